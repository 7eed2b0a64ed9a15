using System.Globalization;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The value type of each profile key, for setting keys from text (the command line's --pref).</summary>
public static class ProfileKeys
{
    private static readonly HashSet<string> IntKeys =
    [
        "Logins", "GraphicQuality", "Graphic", "ResidualRewardAds", "Level", "Rank", "EXP", "Gold", "PowerPoints",
        "Kill", "Victory", "Lose", "Kills", "Golds", "LevelsLimit", "RanksLimit", "CostumesLimit", "MonstersLimit",
        "SwordsLimit", "BowsLimit", "GunsLimit", "MacesLimit",
    ];

    private static readonly HashSet<string> FloatKeys = ["Volume"];

    /// <summary>Stores a value given as text under the key's own type; false when the text does not fit that type.</summary>
    public static bool TrySet(PrefStore prefs, string key, string value)
    {
        if (IntKeys.Contains(key))
        {
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                return false;
            prefs.SetInt(key, number);
        }
        else if (FloatKeys.Contains(key))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                return false;
            prefs.SetFloat(key, number);
        }
        else
        {
            prefs.SetString(key, value);
        }
        return true;
    }
}
