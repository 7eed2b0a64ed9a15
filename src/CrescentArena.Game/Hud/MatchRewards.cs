namespace CrescentArena.Game.Hud;

/// <summary>The bonuses a placing pays on top of the kills.</summary>
public static class MatchRewards
{
    /// <summary>Gold bonus of a placing; 0 outside 1–3.</summary>
    public static int GoldBonus(int placing) => placing switch { 1 => 1000, 2 => 500, 3 => 250, _ => 0 };

    /// <summary>Experience bonus of a placing; 0 outside 1–3.</summary>
    public static int ExpBonus(int placing) => placing switch { 1 => 2000, 2 => 1000, 3 => 500, _ => 0 };

    /// <summary>Rank points shown for a placing (never stored); 0 outside 1–3.</summary>
    public static int RankPointBonus(int placing) => placing switch { 1 => 50, 2 => 25, 3 => 10, _ => 0 };

    /// <summary>A victory: first place alone, any of the first three in a team.</summary>
    public static bool IsVictory(string playMode, int placing) => playMode == "Solo" ? placing == 1 : placing is >= 1 and <= 3;
}
