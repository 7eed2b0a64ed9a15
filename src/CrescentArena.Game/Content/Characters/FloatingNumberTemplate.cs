using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// Numbers that float over a fighter's world-space name plate: the "+" a potion shows, and the
/// damage numbers. The text sits on the template's root; whoever places it writes the number.
/// </summary>
public static class FloatingNumberTemplate
{
    public static readonly Vector4 Health = new(1f, 0.36f, 0.36f, 1f);
    public static readonly Vector4 Mana = new(0.4f, 0.68f, 1f, 1f);

    /// <summary>A potion's number, above the name plate.</summary>
    public static GameObject Build(string name, Vector4 color)
    {
        var root = Build(name, "+0", color, 44f, new Vector2(0f, -70f), new Vector2(320f, 64f));
        var animator = root.GetComponent<UiAnimator>()!;
        animator.AddState(FloatingNumber.PopState, UiClip.Pop with { ScaleFrom = 0.4f, DurationSeconds = EffectTuning.NumberPopSeconds });
        animator.AddState(FloatingNumber.DriftState, UiClip.RiseAndFade(EffectTuning.NumberHoldSeconds, EffectTuning.NumberRise, EffectTuning.NumberFadeSeconds));
        return root;
    }

    /// <summary>
    /// The bare number node: bold, outlined, centred, left to right and never in the pointer's way,
    /// with a <see cref="FloatingNumber"/> and an animator that wants its pop and drift states.
    /// </summary>
    public static GameObject Build(string name, string placeholder, Vector4 color, float fontSize, Vector2 offset, Vector2 size)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().SetAnchor(UiAnchor.Center, offset, size);
        root.AddComponent<CanvasGroup>().BlocksPointer = false;
        var text = root.AddComponent<Text>();
        text.Value = placeholder;
        text.Color = color;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Outline = true;
        text.Alignment = TextAlign.Center;
        text.Direction = TextDirection.LeftToRight;
        root.AddComponent<UiAnimator>();
        root.AddComponent<FloatingNumber>();
        return root;
    }
}
