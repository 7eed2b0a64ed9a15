namespace CrescentArena.Platform.Animation;

/// <summary>A named state of a controller: the clip it plays, how fast, and where a clip that plays once goes when it ends.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed, bool loop, string? nextState, float nextFadeSeconds)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
        NextState = nextState;
        NextFadeSeconds = nextFadeSeconds;
    }

    /// <summary>The state's name, as played.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Multiplier of the clip's own speed.</summary>
    public float Speed { get; }

    /// <summary>Whether the state repeats its clip.</summary>
    public bool Loop { get; }

    /// <summary>The state entered when a clip that plays once ends; null holds the last pose.</summary>
    public string? NextState { get; }

    /// <summary>Blend time into <see cref="NextState"/>.</summary>
    public float NextFadeSeconds { get; }

    /// <summary>Length of one pass at the state's speed.</summary>
    public float LengthSeconds => Speed > 0f ? Clip.LengthSeconds / Speed : float.PositiveInfinity;

    internal List<AnimatorTransition> Transitions { get; } = [];
}
