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
            if (!ProfileKeys.TrySet(prefs, key, value, out var problem))
                engine.Log.Warn("Start-up value left out: " + problem);
    }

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
