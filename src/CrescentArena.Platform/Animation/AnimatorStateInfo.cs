namespace CrescentArena.Platform.Animation;

/// <summary>What an animator plays now.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(string name, float normalizedTime, float lengthSeconds, bool loop)
    {
        _name = name;
        NormalizedTime = normalizedTime;
        LengthSeconds = lengthSeconds;
        Loop = loop;
    }

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string Name => _name ?? "";

    /// <summary>Progress through the clip: 0 at the start, 1 at the end; a looping state adds 1 per completed pass.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass at the state's speed.</summary>
    public float LengthSeconds { get; }

    /// <summary>Whether the state repeats.</summary>
    public bool Loop { get; }

    /// <summary>True when the state has this name.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
