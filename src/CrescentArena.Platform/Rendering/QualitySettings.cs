namespace CrescentArena.Platform.Rendering;

/// <summary>The graphics level: 0 low, 1 medium, 2 high.</summary>
public sealed class QualitySettings
{
    /// <summary>The level a fresh start uses until the game picks one.</summary>
    public const int DefaultLevel = 1;

    /// <summary>The current level.</summary>
    public int Level { get; private set; } = DefaultLevel;

    /// <summary>Raised when the level changes.</summary>
    public event Action<int>? Changed;

    /// <summary>Selects a level; values outside 0 to 2 are ignored.</summary>
    public void SetLevel(int level)
    {
        if (Forced || level is < 0 or > 2 || level == Level)
            return;
        Level = level;
        Changed?.Invoke(level);
    }

    /// <summary>Locks the level for a run (the command line's choice), ignoring later requests.</summary>
    public void Force(int level)
    {
        SetLevel(level);
        Forced = true;
    }

    internal bool Forced { get; private set; }
}
