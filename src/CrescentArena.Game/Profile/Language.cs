using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The one rule for texts shown in the player's language.</summary>
public static class Language
{
    /// <summary>
    /// The English text when "Language" is "English", the Arabic text when it is "Arabic";
    /// false for any other value, and the caller then leaves what it shows unchanged.
    /// </summary>
    public static bool TryPick(PrefStore prefs, string english, string arabic, out string text)
    {
        switch (ProfileKeys.Language.Get(prefs))
        {
            case "English":
                text = english;
                return true;
            case "Arabic":
                text = arabic;
                return true;
            default:
                text = "";
                return false;
        }
    }

    /// <summary>True when the interface reads right to left.</summary>
    public static bool IsRightToLeft(PrefStore prefs) => ProfileKeys.Language.Get(prefs) == "Arabic";
}
