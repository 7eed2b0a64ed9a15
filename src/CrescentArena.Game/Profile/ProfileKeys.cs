using System.Globalization;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>
/// Every key of the profile once, with its type, its first-run value and its range, in the order a
/// new profile writes them; the keys a new profile leaves unwritten come last. Code names a key
/// through this table, never by its text.
/// </summary>
public static class ProfileKeys
{
    /// <summary>The item kinds of the store with five items each, in the order their records are written.</summary>
    public static readonly string[] ItemKinds = ["Costume", "Bow", "Sword", "Mace", "Gun"];

    /// <summary>The weapon kinds, which are also the values of "Weapon".</summary>
    public static readonly string[] WeaponKinds = ["Sword", "Bow", "Mace", "Gun"];

    /// <summary>Store prices of items 1 to 5 of the costume and weapon kinds.</summary>
    public static readonly int[] ItemPrices = [0, 100000, 350000, 800000, 2500000];

    /// <summary>Store prices of monster forms 1 to 3.</summary>
    public static readonly int[] MonsterPrices = [0, 2500000, 5000000];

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

    /// <summary>The team-mate record a new profile writes, odd blank before ",Sword:" included.</summary>
    public const string DefaultTeamRecord = "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword";

    /// <summary>The fields of an item record, in order; monster forms add <see cref="RecordFields.Type"/>.</summary>
    public static readonly string[] ItemFields = [RecordFields.Name, RecordFields.Number, RecordFields.State, RecordFields.Price];

    /// <summary>The fields of a monster form's item record, in order.</summary>
    public static readonly string[] MonsterFields = [.. ItemFields, RecordFields.Type];

    /// <summary>The fields of an achievement record, in order.</summary>
    public static readonly string[] AchievementFields = [RecordFields.State, RecordFields.Gold];

    /// <summary>The fields of a team record, in order.</summary>
    public static readonly string[] TeamFields =
    [
        RecordFields.Name, RecordFields.Level, RecordFields.Costume, RecordFields.Monster, RecordFields.Sword,
        RecordFields.Bow, RecordFields.Mace, RecordFields.Gun, RecordFields.Weapon,
    ];

    /// <summary>"true" selects the camera's cheap bloom path.</summary>
    public static readonly TextKey FastMode = TextKey.OneOf("FastMode", "true", "true", "false");

    /// <summary>High-dynamic-range post-processing.</summary>
    public static readonly TextKey HDR = TextKey.OneOf("HDR", "Off", "On", "Off");

    /// <summary>Graphics level: 0 low, 1 medium, 2 high.</summary>
    public static readonly IntKey GraphicQuality = new("GraphicQuality", 2, 0, 2);

    /// <summary>Written by a new profile and read by nothing.</summary>
    public static readonly IntKey Graphic = new("Graphic", 0, 0, 2);

    /// <summary>Master volume.</summary>
    public static readonly FloatKey Volume = new("Volume", 1f, 0f, 1f);

    /// <summary>Whether background music plays.</summary>
    public static readonly TextKey BackgroundMusic = TextKey.OneOf("BackgroundMusic", "On", "On", "Off");

    /// <summary>The interface language.</summary>
    public static readonly TextKey Language = TextKey.OneOf("Language", "English", "English", "Arabic");

    /// <summary>The match scene the next match loads.</summary>
    public static readonly TextKey Arena = TextKey.OneOf("Arena", "Dungeon", "Dungeon", "Arena");

    /// <summary>Whether the next match is played with team-mates.</summary>
    public static readonly TextKey PlayMode = TextKey.OneOf("PlayMode", "Solo", "Solo", "Team");

    /// <summary>The next match's battle mode.</summary>
    public static readonly TextKey BattleMode = TextKey.OneOf("BattleMode", "Best Killer", "Best Killer", "Battle Royal");

    /// <summary>Rewarded ads the player may still watch today.</summary>
    public static readonly IntKey ResidualRewardAds = new("ResidualRewardAds", 5, 0, 5);

    /// <summary>The local date of the last daily refresh, "MM/dd".</summary>
    public static readonly TextKey Date = new("Date", today => today, "a date as MM/dd", IsMonthDay);

    /// <summary>Player level.</summary>
    public static readonly IntKey Level = new("Level", 1, 1, 55);

    /// <summary>Player rank; promotions stop at 9.</summary>
    public static readonly IntKey Rank = new("Rank", 1, 1, 9);

    /// <summary>Experience points, cumulative.</summary>
    public static readonly IntKey EXP = new("EXP", 0, 0);

    /// <summary>Coins.</summary>
    public static readonly IntKey Gold = new("Gold", 50000, 0);

    /// <summary>Match tokens; a match costs one.</summary>
    public static readonly IntKey PowerPoints = new("PowerPoints", 5, 0);

    /// <summary>Kills over all matches.</summary>
    public static readonly IntKey Kill = new("Kill", 0, 0);

    /// <summary>Victories over all matches.</summary>
    public static readonly IntKey Victory = new("Victory", 0, 0);

    /// <summary>Lost matches.</summary>
    public static readonly IntKey Lose = new("Lose", 0, 0);

    /// <summary>Highest level; computer fighters draw their level from 1 to this.</summary>
    public static readonly IntKey LevelsLimit = new("LevelsLimit", 55, 1, 55);

    /// <summary>Number of ranks; written and never read.</summary>
    public static readonly IntKey RanksLimit = new("RanksLimit", 12, 1, 12);

    /// <summary>The equipped costume's number.</summary>
    public static readonly TextKey Costume = ItemNumber("Costume", 5);

    /// <summary>The weapon kind the player starts a match with.</summary>
    public static readonly TextKey Weapon = TextKey.OneOf("Weapon", "Sword", WeaponKinds);

    /// <summary>The equipped monster form's number.</summary>
    public static readonly TextKey Monster = ItemNumber("Monster", MonsterPrices.Length);

    /// <summary>The equipped sword's number.</summary>
    public static readonly TextKey Sword = ItemNumber("Sword", 5);

    /// <summary>The equipped bow's number.</summary>
    public static readonly TextKey Bow = ItemNumber("Bow", 5);

    /// <summary>The equipped gun's number.</summary>
    public static readonly TextKey Gun = ItemNumber("Gun", 5);

    /// <summary>The equipped mace's number.</summary>
    public static readonly TextKey Mace = ItemNumber("Mace", 5);

    /// <summary>Costumes computer fighters and team-mates draw from.</summary>
    public static readonly IntKey CostumesLimit = new("CostumesLimit", 5, 1, 5);

    /// <summary>Monster forms computer fighters and team-mates draw from.</summary>
    public static readonly IntKey MonstersLimit = new("MonstersLimit", 3, 1, 3);

    /// <summary>Swords computer fighters and team-mates draw from.</summary>
    public static readonly IntKey SwordsLimit = new("SwordsLimit", 5, 1, 5);

    /// <summary>Bows computer fighters and team-mates draw from.</summary>
    public static readonly IntKey BowsLimit = new("BowsLimit", 5, 1, 5);

    /// <summary>Guns computer fighters and team-mates draw from.</summary>
    public static readonly IntKey GunsLimit = new("GunsLimit", 5, 1, 5);

    /// <summary>Maces computer fighters and team-mates draw from: 3, although the store has five.</summary>
    public static readonly IntKey MacesLimit = new("MacesLimit", 3, 1, 5);

    /// <summary>Starts of the start scene; 0 or less means a profile that has never started.</summary>
    public static readonly IntKey Logins = new("Logins", null, 0);

    /// <summary>The player's name; empty until the first-run windows ask for it.</summary>
    public static readonly TextKey Username = new("Username", null, "any text", _ => true);

    /// <summary>Kills since this start.</summary>
    public static readonly IntKey Kills = new("Kills", null, 0);

    /// <summary>The window fills the screen.</summary>
    public static readonly TextKey FullScreen = TextKey.OneOf("FullScreen", "Off", "On", "Off");

    /// <summary>How frames are paced: held to the display's rate, or capped at a rate, or not held.</summary>
    public static readonly TextKey FramePacing = TextKey.OneOf("FramePacing", "VSync", "VSync", "30", "60", "144", "None");

    /// <summary>The keyboard key and gamepad button of every shortcut of the lobby and the match.</summary>
    public static readonly ControlsKey Controls = new("Controls");

    /// <summary>Gold collected from achievements so far.</summary>
    public static readonly IntKey Golds = new("Golds", null, 0);

    private static readonly char[] Digits = "0123456789".ToCharArray();

    private static readonly Dictionary<string, RecordKey> Records = BuildRecords();

    /// <summary>Every key: first the ones a new profile writes, in its order, then the rest.</summary>
    public static readonly IReadOnlyList<ProfileKey> All =
    [
        FastMode, HDR, GraphicQuality, Graphic, Volume, BackgroundMusic, Language, Arena, PlayMode, BattleMode,
        ResidualRewardAds, Date, Level, Rank, EXP, Gold, PowerPoints, Kill, Victory, Lose, LevelsLimit, RanksLimit,
        Costume, Weapon, Monster, Sword, Bow, Gun, Mace,
        CostumesLimit, MonstersLimit, SwordsLimit, BowsLimit, GunsLimit, MacesLimit,
        .. Records.Values.Where(record => record.HasFirstRunValue),
        FullScreen, FramePacing, Controls,
        Logins, Username, Kills, Golds,
        .. Records.Values.Where(record => !record.HasFirstRunValue),
    ];

    private static readonly Dictionary<string, ProfileKey> ByName = All.ToDictionary(key => key.Name, StringComparer.Ordinal);

    /// <summary>The store record of item <paramref name="number"/> of <paramref name="kind"/> ("Costume", "Monster", a weapon kind).</summary>
    public static RecordKey Item(string kind, int number) => RecordNamed(kind + Number(number));

    /// <summary>The store record of monster form <paramref name="number"/> as a fighter holds it ("1"), or null when there is no such form.</summary>
    public static RecordKey? MonsterItem(string number) => Records.GetValueOrDefault("Monster" + number);

    /// <summary>The record of the "Kill" achievement with this goal.</summary>
    public static RecordKey KillAchievement(int goal) => RecordNamed("Kill" + Number(goal));

    /// <summary>The record of the "Victory" achievement with this goal.</summary>
    public static RecordKey VictoryAchievement(int goal) => RecordNamed("Victory" + Number(goal));

    /// <summary>The record of team slot <paramref name="slot"/>: 0 to 3 in play, 1 to 4 written by a new profile.</summary>
    public static RecordKey Team(int slot) => RecordNamed("Team" + Number(slot));

    /// <summary>The key named <paramref name="name"/>, or null when the profile has no such key.</summary>
    public static ProfileKey? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// True when <paramref name="name"/> is a profile key and <paramref name="value"/> a value of its
    /// type and range (the command line's --pref); otherwise false, with the reason in one line.
    /// </summary>
    public static bool Accepts(string name, string value, out string problem)
    {
        var key = Find(name);
        problem = key is null ? $"unknown profile key \"{name}\"; keys: {KeyList()}"
            : key.AcceptsText(value) ? ""
            : $"{name} takes {key.Range}, not \"{value}\"";
        return problem.Length == 0;
    }

    /// <summary>Stores a value given as text under the key's own type; false, with the reason, when <see cref="Accepts"/> refuses it.</summary>
    public static bool TrySet(PrefStore prefs, string name, string value, out string problem) =>
        Accepts(name, value, out problem) && Find(name)!.TrySetText(prefs, value);

    /// <summary>Every key name, each numbered record family written once with its numbers ("Costume{1,2,3,4,5}").</summary>
    public static string KeyList()
    {
        var scalars = All.Where(key => key is not RecordKey).Select(key => key.Name);
        var families = Records.Keys
            .GroupBy(name => name.TrimEnd(Digits))
            .Select(family => family.Key + "{" + string.Join(",", family.Select(name => name[family.Key.Length..]).OrderBy(number => number.Length).ThenBy(number => number, StringComparer.Ordinal)) + "}");
        return string.Join(", ", scalars.Concat(families));
    }

    private static RecordKey RecordNamed(string name) =>
        Records.TryGetValue(name, out var key) ? key : throw new ArgumentException($"the profile has no record \"{name}\"", nameof(name));

    private static Dictionary<string, RecordKey> BuildRecords()
    {
        var records = new List<RecordKey>();
        foreach (var (goal, reward) in KillAchievements)
            records.Add(new("Kill" + Number(goal), AchievementRecord(reward), AchievementFields));
        foreach (var (goal, reward) in VictoryAchievements)
            records.Add(new("Victory" + Number(goal), AchievementRecord(reward), AchievementFields));
        foreach (var kind in ItemKinds)
            for (var n = 1; n <= ItemPrices.Length; n++)
                records.Add(new(kind + Number(n), ItemRecord(n, ItemPrices[n - 1]), ItemFields));
        for (var n = 1; n <= MonsterPrices.Length; n++)
            records.Add(new("Monster" + Number(n), ItemRecord(n, MonsterPrices[n - 1]).With(RecordFields.Type, "DeathKnight"), MonsterFields));
        for (var slot = 1; slot <= 4; slot++)
            records.Add(new("Team" + Number(slot), new RecordString(DefaultTeamRecord), TeamFields));
        records.Add(new("Team0", null, TeamFields));
        return records.ToDictionary(record => record.Name, StringComparer.Ordinal);
    }

    private static RecordString AchievementRecord(int reward) =>
        RecordString.Of(RecordString.CommaBlank, (RecordFields.State, "Not Yet"), (RecordFields.Gold, Number(reward)));

    private static RecordString ItemRecord(int number, int price) => RecordString.Of(
        RecordString.CommaBlank,
        (RecordFields.Name, Number(number)),
        (RecordFields.Number, Number(number)),
        (RecordFields.State, number == 1 ? "Purchased" : "NotPurchased"),
        (RecordFields.Price, Number(price)));

    private static TextKey ItemNumber(string name, int count)
    {
        var numbers = Enumerable.Range(1, count).Select(Number).ToArray();
        return new TextKey(name, _ => "1", $"an item number from 1 to {Number(count)}", numbers.Contains);
    }

    private static bool IsMonthDay(string text) =>
        text.Length == 5 && text[2] == '/'
        && int.TryParse(text.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var month) && month is >= 1 and <= 12
        && int.TryParse(text.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var day) && day is >= 1 and <= 31;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
