namespace CrescentArena.Game.Hud;

/// <summary>What the end of a match paid the user: the placing, the kills, and the gold and experience added.</summary>
public sealed record MatchResult(int Placing, int Kills, int Gold, int Exp);
