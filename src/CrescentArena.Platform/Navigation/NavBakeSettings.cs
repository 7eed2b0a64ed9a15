namespace CrescentArena.Platform.Navigation;

/// <summary>How a <see cref="NavGrid"/> is baked and searched; fixed for the life of a grid.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Side of one square cell, in metres.</summary>
    public float CellSize { get; init; } = 0.3f;

    /// <summary>Cells closer than this to a blocking box are not walkable, so an agent's body clears walls.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Lowest height above the floor at which a box blocks; anything lower is stepped over.</summary>
    public float ClearanceBottom { get; init; } = 0.1f;

    /// <summary>Highest height above the floor at which a box still blocks; anything higher is walked under.</summary>
    public float ClearanceTop { get; init; } = 1.8f;

    /// <summary>Largest change of floor height between neighbouring cells an agent walks over.</summary>
    public float MaxStepHeight { get; init; } = 0.4f;

    /// <summary>Most cells one path search expands before it settles for the closest cell it reached.</summary>
    public int MaxSearchExpansions { get; init; } = 8000;
}
