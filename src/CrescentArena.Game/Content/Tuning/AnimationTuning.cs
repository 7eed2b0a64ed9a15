namespace CrescentArena.Game.Content.Tuning;

/// <summary>
/// Clip lengths and key-frame event times of the fighter animations, by state name. Run cycles put a
/// footstep at each foot's contact; the monster's heavier stride is slower.
/// </summary>
public static class AnimationTuning
{
    /// <summary>The event the footsteps call on the fighter.</summary>
    public const string FootstepEvent = "RunSoundEvent";

    /// <summary>A good blend between locomotion states, for callers that cross-fade.</summary>
    public const float LocomotionFadeSeconds = 0.12f;

    /// <summary>Key samples per second of a procedurally posed clip.</summary>
    public const float KeysPerSecond = 24f;

    public static readonly IReadOnlyDictionary<string, ClipTiming> Clips = new Dictionary<string, ClipTiming>(StringComparer.Ordinal)
    {
        ["Idle"] = new(2.4f, Loop: true),
        ["WB"] = new(1.0f, true, 0.02f, 0.52f),
        ["RFSword"] = new(0.56f, true, 0.02f, 0.3f),
        ["RFBow"] = new(0.56f, true, 0.02f, 0.3f),
        ["RFMace"] = new(0.6f, true, 0.02f, 0.32f),
        ["RFGun"] = new(0.56f, true, 0.02f, 0.3f),
        ["RFHand"] = new(0.56f, true, 0.02f, 0.3f),
        ["Dead"] = new(1.2f, Loop: false),
        ["IdleDeathKnight"] = new(3.0f, Loop: true),
        ["WBDeathKnight"] = new(1.4f, true, 0.04f, 0.74f),
        ["RFDeathKnight"] = new(0.84f, true, 0.04f, 0.46f),
        ["DeadDeathKnight"] = new(1.8f, Loop: false),
        ["Stand"] = new(2.4f, Loop: true),
        ["TeamPos1"] = new(2.4f, Loop: true),
        ["TeamPos2"] = new(2.8f, Loop: true),
        ["TeamPos3"] = new(2.2f, Loop: true),
        ["TeamPos4"] = new(2.6f, Loop: true),
    };
}
