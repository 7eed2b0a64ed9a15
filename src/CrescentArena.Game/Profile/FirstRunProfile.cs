using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The profile a new player starts with, written key by key in the key table's order.</summary>
public static class FirstRunProfile
{
    /// <summary>Writes every first-run value; <paramref name="today"/> is the local date as "MM/dd".</summary>
    public static void Write(PrefStore prefs, string today)
    {
        foreach (var key in ProfileKeys.All)
            key.WriteFirstRunValue(prefs, today);
    }
}
