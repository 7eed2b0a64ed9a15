using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The profile steps of every start: the per-start resets and the daily refresh.</summary>
public static class StartupProfile
{
    /// <summary>
    /// The start-up routine of every start, whichever scene comes first: the first-run defaults when
    /// the profile is new, the per-start resets, the daily refresh, then the values the host was given
    /// for this start, which win over all of these.
    /// </summary>
    public static void Begin(Engine engine)
    {
        var prefs = engine.Prefs;
        var today = LocalDate.MonthDay(engine.Device.LocalNow);
        if (IsFirstRun(prefs))
            FirstRunProfile.Write(prefs, today);
        ApplyPerStartResets(prefs);
        DailyRefresh(prefs, today);
        foreach (var (key, value) in engine.LaunchPrefs.Take())
            if (!ProfileKeys.TrySet(prefs, key, value))
                engine.Log.Warn($"Start-up value {key}=\"{value}\" does not fit that key; left as it was");
    }

    /// <summary>True when the profile has never been started (or was reset).</summary>
    public static bool IsFirstRun(PrefStore prefs) => prefs.GetInt("Logins") <= 0;

    /// <summary>Counts the start and puts the per-start choices back to their defaults.</summary>
    public static void ApplyPerStartResets(PrefStore prefs)
    {
        prefs.SetInt("Logins", prefs.GetInt("Logins") + 1);
        prefs.SetString("PlayMode", "Solo");
        prefs.SetString("Arena", "Dungeon");
        prefs.SetString("BattleMode", "Best Killer");
        prefs.SetInt("Kills", 0);
    }

    /// <summary>On a new calendar day (month and day differ): new date, five ads, five more power points.</summary>
    public static void DailyRefresh(PrefStore prefs, string today)
    {
        if (prefs.GetString("Date") == today)
            return;
        prefs.SetString("Date", today);
        prefs.SetInt("ResidualRewardAds", 5);
        prefs.SetInt("PowerPoints", prefs.GetInt("PowerPoints") + 5);
    }
}
