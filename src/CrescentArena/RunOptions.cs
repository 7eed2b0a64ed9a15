namespace CrescentArena;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The interface language for this run; null leaves the profile's own.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// A list of pairs rather than a dictionary, so order and repeated keys are kept for whoever
    /// applies them.
    /// </summary>
    public List<(string Key, string Value)> Prefs { get; init; } = [];

    public int? Players { get; init; }

    /// <summary>The Dungeon's field grows with the crowd instead of staying one square.</summary>
    public bool Spread { get; init; }

    public float? BattleTime { get; init; }

    public int? Quality { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? ScreenshotDir { get; init; }

    public double? ScreenshotEvery { get; init; }

    public string? Report { get; init; }
}
