using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The profile a new player starts with, written key by key in the key table's order.</summary>
public static class FirstRunProfile
{
    /// <summary>Writes every first-run value; <paramref name="today"/> is the local date as "MM/dd".</summary>
    public static void Write(PrefStore prefs, string today)
    {
        // A first run over keys already there (a hand-edited "Logins" of 0, -3 or a text) would wipe
        // real progress; a reset from the settings empties the store first, so it never gets here.
        if (prefs.Count > 0)
            prefs.KeepCopyAside("a first run writes the new-profile values over a profile that holds progress");
        foreach (var key in ProfileKeys.All)
            key.WriteFirstRunValue(prefs, today);
    }
}
