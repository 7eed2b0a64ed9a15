namespace CrescentArena.Game.Hud;

/// <summary>The user's placing at the end of a match, 1 = best.</summary>
public static class MatchPlacing
{
    /// <summary>
    /// "Battle Royal": a fallen user places as the number of fighters still in the scene; a living one wins
    /// alone, or in a team stands behind every other remaining fighter with at least as many kills.
    /// "Best Killer": behind every other fighter with at least as many kills, so ties place the user behind.
    /// </summary>
    /// <param name="fightersInScene">The user and every fighter not yet removed.</param>
    /// <param name="otherKills">The kills of every fighter in the scene but the user.</param>
    public static int Of(string battleMode, string playMode, bool userDead, int userKills, int fightersInScene, IEnumerable<int> otherKills)
    {
        if (battleMode == "Battle Royal")
        {
            if (userDead)
                return fightersInScene;
            if (playMode == "Solo")
                return 1;
        }
        return 1 + otherKills.Count(kills => kills >= userKills);
    }
}
