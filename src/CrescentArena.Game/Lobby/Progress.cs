namespace CrescentArena.Game.Lobby;

/// <summary>How full the lobby's progress bars are, always within their frames.</summary>
public static class Progress
{
    /// <summary>
    /// The part of the current level already earned: 0 at the level's start, 1 when its threshold
    /// is reached (or at the top level).
    /// </summary>
    public static float WithinLevel(int[] levels, int level, int exp)
    {
        if (level >= levels.Length - 1)
            return 1f;
        var from = levels[Math.Max(level - 1, 0)];
        var to = levels[Math.Max(level, 0)];
        return Fraction(exp - from, to - from);
    }

    /// <summary>A value over a goal, clamped to 0..1; a goal of 0 or less counts as reached.</summary>
    public static float Fraction(int value, int goal) => goal <= 0 ? 1f : Math.Clamp((float)value / goal, 0f, 1f);
}
