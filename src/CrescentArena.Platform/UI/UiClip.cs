using System.Numerics;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A short UI tween: after <see cref="DelaySeconds"/> at its start values, alpha, offset (reference
/// units, y down) and scale move from their From to their To values over
/// <see cref="DurationSeconds"/> along <see cref="Easing"/>; then <see cref="End"/> says what
/// becomes of the object. Build variants with <c>with</c>.
/// </summary>
public sealed record UiClip
{
    /// <summary>Seconds the values take to move.</summary>
    public float DurationSeconds { get; init; } = 0.2f;

    /// <summary>Seconds held at the start values first.</summary>
    public float DelaySeconds { get; init; }

    /// <summary>The easing curve.</summary>
    public UiEasing Easing { get; init; } = UiEasing.OutCubic;

    /// <summary>Opacity at the start.</summary>
    public float AlphaFrom { get; init; } = 1f;

    /// <summary>Opacity at the end.</summary>
    public float AlphaTo { get; init; } = 1f;

    /// <summary>Displacement at the start.</summary>
    public Vector2 OffsetFrom { get; init; }

    /// <summary>Displacement at the end.</summary>
    public Vector2 OffsetTo { get; init; }

    /// <summary>Scale at the start.</summary>
    public float ScaleFrom { get; init; } = 1f;

    /// <summary>Scale at the end.</summary>
    public float ScaleTo { get; init; } = 1f;

    /// <summary>What happens to the object at the end.</summary>
    public UiClipEnd End { get; init; } = UiClipEnd.Stay;

    /// <summary>Seconds from start to end, delay included.</summary>
    public float TotalSeconds => DelaySeconds + DurationSeconds;

    /// <summary>A window arriving: fades in while sliding up 24 units, 0.2 s.</summary>
    public static UiClip Show { get; } = new() { AlphaFrom = 0f, OffsetFrom = new Vector2(0f, 24f), Easing = UiEasing.OutCubic };

    /// <summary>A window leaving: fades out while sliding down 24 units, 0.2 s, then deactivates.</summary>
    public static UiClip Hide { get; } = new() { AlphaTo = 0f, OffsetTo = new Vector2(0f, 24f), Easing = UiEasing.InCubic, End = UiClipEnd.Deactivate };

    /// <summary>A number or badge popping in: grows from 60 % with a small overshoot.</summary>
    public static UiClip Pop { get; } = new() { ScaleFrom = 0.6f, DurationSeconds = 0.18f, Easing = UiEasing.OutBack };

    /// <summary>A toast: held for <paramref name="holdSeconds"/>, then rises <paramref name="rise"/> units and fades out, then is destroyed.</summary>
    public static UiClip RiseAndFade(float holdSeconds = 1.5f, float rise = 60f, float fadeSeconds = 0.5f) => new()
    {
        DelaySeconds = holdSeconds,
        DurationSeconds = fadeSeconds,
        AlphaTo = 0f,
        OffsetTo = new Vector2(0f, -rise),
        Easing = UiEasing.OutCubic,
        End = UiClipEnd.Destroy,
    };

    /// <summary>The values <paramref name="elapsedSeconds"/> after the start.</summary>
    public (float Alpha, Vector2 Offset, float Scale) Sample(float elapsedSeconds)
    {
        var linear = DurationSeconds <= 0f ? 1f : Math.Clamp((elapsedSeconds - DelaySeconds) / DurationSeconds, 0f, 1f);
        var t = Ease(Easing, linear);
        return (float.Lerp(AlphaFrom, AlphaTo, t), Vector2.Lerp(OffsetFrom, OffsetTo, t), float.Lerp(ScaleFrom, ScaleTo, t));
    }

    /// <summary>An easing curve at <paramref name="t"/> in 0..1.</summary>
    public static float Ease(UiEasing easing, float t) => easing switch
    {
        UiEasing.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        UiEasing.InCubic => t * t * t,
        UiEasing.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
        UiEasing.OutBack => 1f + (2.70158f * MathF.Pow(t - 1f, 3f)) + (1.70158f * MathF.Pow(t - 1f, 2f)),
        _ => t,
    };
}
