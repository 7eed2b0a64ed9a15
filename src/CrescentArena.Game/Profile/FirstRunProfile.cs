using System.Globalization;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The profile a new player starts with, written key by key in its fixed order.</summary>
public static class FirstRunProfile
{
    /// <summary>Item kinds with five store items each, in the order their records are written.</summary>
    public static readonly string[] ItemKinds = ["Costume", "Bow", "Sword", "Mace", "Gun"];

    /// <summary>Kill goals and their gold rewards.</summary>
    public static readonly (int Goal, int Reward)[] KillAchievements =
    [
        (1, 500), (5, 2500), (10, 5000), (15, 7500), (25, 12500), (45, 22500),
        (70, 35000), (100, 50000), (140, 70000), (200, 100000), (250, 125000), (350, 175000),
    ];

    /// <summary>Victory goals and their gold rewards; the last pays 250000, not 225000.</summary>
    public static readonly (int Goal, int Reward)[] VictoryAchievements =
    [
        (1, 1000), (3, 3000), (6, 6000), (10, 10000), (15, 15000), (25, 25000),
        (40, 40000), (60, 60000), (90, 90000), (125, 125000), (170, 170000), (225, 250000),
    ];

    /// <summary>Store prices of items 1 to 5 of the costume and weapon kinds.</summary>
    public static readonly int[] ItemPrices = [0, 100000, 350000, 800000, 2500000];

    /// <summary>Store prices of monster forms 1 to 3.</summary>
    public static readonly int[] MonsterPrices = [0, 2500000, 5000000];

    /// <summary>The team-mate record written at first run, odd blank before ",Sword:" included.</summary>
    public const string DefaultTeamRecord = "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword";

    /// <summary>Writes every first-run default; <paramref name="today"/> is the local date as "MM/dd".</summary>
    public static void Write(PrefStore prefs, string today)
    {
        prefs.SetString("FastMode", "true");
        prefs.SetString("HDR", "Off");
        prefs.SetInt("GraphicQuality", 2);
        prefs.SetInt("Graphic", 0);
        prefs.SetFloat("Volume", 1f);
        prefs.SetString("BackgroundMusic", "On");
        prefs.SetString("Language", "English");
        prefs.SetString("Arena", "Dungeon");
        prefs.SetString("PlayMode", "Solo");
        prefs.SetString("BattleMode", "Best Killer");
        prefs.SetInt("ResidualRewardAds", 5);
        prefs.SetString("Date", today);
        prefs.SetInt("Level", 1);
        prefs.SetInt("Rank", 1);
        prefs.SetInt("EXP", 0);
        prefs.SetInt("Gold", 50000);
        prefs.SetInt("PowerPoints", 5);
        prefs.SetInt("Kill", 0);
        prefs.SetInt("Victory", 0);
        prefs.SetInt("Lose", 0);
        prefs.SetInt("LevelsLimit", 55);
        prefs.SetInt("RanksLimit", 12);
        prefs.SetString("Costume", "1");
        prefs.SetString("Weapon", "Sword");
        prefs.SetString("Monster", "1");
        prefs.SetString("Sword", "1");
        prefs.SetString("Bow", "1");
        prefs.SetString("Gun", "1");
        prefs.SetString("Mace", "1");
        prefs.SetInt("CostumesLimit", 5);
        prefs.SetInt("MonstersLimit", 3);
        prefs.SetInt("SwordsLimit", 5);
        prefs.SetInt("BowsLimit", 5);
        prefs.SetInt("GunsLimit", 5);
        prefs.SetInt("MacesLimit", 3);
        foreach (var (goal, reward) in KillAchievements)
            prefs.SetString("Kill" + Number(goal), "State:Not Yet, Gold:" + Number(reward));
        foreach (var (goal, reward) in VictoryAchievements)
            prefs.SetString("Victory" + Number(goal), "State:Not Yet, Gold:" + Number(reward));
        foreach (var kind in ItemKinds)
            for (var n = 1; n <= ItemPrices.Length; n++)
                prefs.SetString(kind + Number(n), ItemRecord(n, ItemPrices[n - 1]));
        for (var n = 1; n <= MonsterPrices.Length; n++)
            prefs.SetString("Monster" + Number(n), ItemRecord(n, MonsterPrices[n - 1]) + ", Type:DeathKnight");
        for (var slot = 1; slot <= 4; slot++)
            prefs.SetString("Team" + Number(slot), DefaultTeamRecord);
    }

    private static string ItemRecord(int number, int price) =>
        $"Name:{Number(number)}, Number:{Number(number)}, State:{(number == 1 ? "Purchased" : "NotPurchased")}, Price:{Number(price)}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
