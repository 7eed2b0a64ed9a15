namespace CrescentArena.Platform.Navigation;

/// <summary>Outcome of a path search.</summary>
public enum NavPathStatus
{
    /// <summary>No path: nothing was asked, or there is no walkable ground near either end.</summary>
    Invalid,

    /// <summary>The path ends at the (snapped) destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the closest point that can.</summary>
    Partial,
}
