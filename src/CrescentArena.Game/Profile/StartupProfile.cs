using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The profile steps of every start: the per-start resets and the daily refresh.</summary>
public static class StartupProfile
{
    /// <summary>True when the profile has never been started (or was reset).</summary>
    public static bool IsFirstRun(PrefStore prefs) => ProfileKeys.Logins.Get(prefs) <= 0;

    /// <summary>Counts the start and puts the per-start choices back to their defaults.</summary>
    public static void ApplyPerStartResets(PrefStore prefs)
    {
        // Saturates: a count wrapped negative would make every later start a first run.
        ProfileKeys.Logins.Add(prefs, 1);
        ProfileKeys.PlayMode.Set(prefs, "Solo");
        ProfileKeys.Arena.Set(prefs, "Dungeon");
        ProfileKeys.BattleMode.Set(prefs, "Best Killer");
        ProfileKeys.Kills.Set(prefs, 0);
    }

    /// <summary>On a new calendar day (month and day differ): new date, five ads, five more power points.</summary>
    public static void DailyRefresh(PrefStore prefs, string today)
    {
        if (ProfileKeys.Date.Get(prefs) == today)
            return;
        ProfileKeys.Date.Set(prefs, today);
        ProfileKeys.ResidualRewardAds.Set(prefs, 5);
        ProfileKeys.PowerPoints.Add(prefs, 5);
    }
}
