/*
 * Checks the profile's life around a start: the values a first run writes, the daily refresh, the
 * start counter, and the checks on values given as text. Each test works on its own in-memory
 * store and passes dates in as month/day text, so results do not depend on the clock or the disk.
 * The tables double as the reference for key names, types and ranges, which other tests in this
 * namespace and the running game rely on.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Tests.Profile;

public sealed class StartupProfileTests
{
    /// <summary>Every key a new profile writes, in the order it writes them, with its value and type.</summary>
    private static readonly (string Key, object Value)[] FirstRunTable =
    [
        ("FastMode", "true"),
        ("HDR", "Off"),
        ("GraphicQuality", 2),
        ("Graphic", 0),
        ("Volume", 1f),
        ("BackgroundMusic", "On"),
        ("Language", "English"),
        ("Arena", "Dungeon"),
        ("PlayMode", "Solo"),
        ("BattleMode", "Best Killer"),
        ("ResidualRewardAds", 5),
        ("Date", "12/23"),
        ("Level", 1),
        ("Rank", 1),
        ("EXP", 0),
        ("Gold", 50000),
        ("PowerPoints", 5),
        ("Kill", 0),
        ("Victory", 0),
        ("Lose", 0),
        ("LevelsLimit", 55),
        ("RanksLimit", 12),
        ("Costume", "1"),
        ("Weapon", "Sword"),
        ("Monster", "1"),
        ("Sword", "1"),
        ("Bow", "1"),
        ("Gun", "1"),
        ("Mace", "1"),
        ("CostumesLimit", 5),
        ("MonstersLimit", 3),
        ("SwordsLimit", 5),
        ("BowsLimit", 5),
        ("GunsLimit", 5),
        ("MacesLimit", 3),
        ("Kill1", "State:Not Yet, Gold:500"),
        ("Kill5", "State:Not Yet, Gold:2500"),
        ("Kill10", "State:Not Yet, Gold:5000"),
        ("Kill15", "State:Not Yet, Gold:7500"),
        ("Kill25", "State:Not Yet, Gold:12500"),
        ("Kill45", "State:Not Yet, Gold:22500"),
        ("Kill70", "State:Not Yet, Gold:35000"),
        ("Kill100", "State:Not Yet, Gold:50000"),
        ("Kill140", "State:Not Yet, Gold:70000"),
        ("Kill200", "State:Not Yet, Gold:100000"),
        ("Kill250", "State:Not Yet, Gold:125000"),
        ("Kill350", "State:Not Yet, Gold:175000"),
        ("Victory1", "State:Not Yet, Gold:1000"),
        ("Victory3", "State:Not Yet, Gold:3000"),
        ("Victory6", "State:Not Yet, Gold:6000"),
        ("Victory10", "State:Not Yet, Gold:10000"),
        ("Victory15", "State:Not Yet, Gold:15000"),
        ("Victory25", "State:Not Yet, Gold:25000"),
        ("Victory40", "State:Not Yet, Gold:40000"),
        ("Victory60", "State:Not Yet, Gold:60000"),
        ("Victory90", "State:Not Yet, Gold:90000"),
        ("Victory125", "State:Not Yet, Gold:125000"),
        ("Victory170", "State:Not Yet, Gold:170000"),
        ("Victory225", "State:Not Yet, Gold:250000"),
        ("Costume1", "Name:1, Number:1, State:Purchased, Price:0"),
        ("Costume2", "Name:2, Number:2, State:NotPurchased, Price:100000"),
        ("Costume3", "Name:3, Number:3, State:NotPurchased, Price:350000"),
        ("Costume4", "Name:4, Number:4, State:NotPurchased, Price:800000"),
        ("Costume5", "Name:5, Number:5, State:NotPurchased, Price:2500000"),
        ("Bow1", "Name:1, Number:1, State:Purchased, Price:0"),
        ("Bow2", "Name:2, Number:2, State:NotPurchased, Price:100000"),
        ("Bow3", "Name:3, Number:3, State:NotPurchased, Price:350000"),
        ("Bow4", "Name:4, Number:4, State:NotPurchased, Price:800000"),
        ("Bow5", "Name:5, Number:5, State:NotPurchased, Price:2500000"),
        ("Sword1", "Name:1, Number:1, State:Purchased, Price:0"),
        ("Sword2", "Name:2, Number:2, State:NotPurchased, Price:100000"),
        ("Sword3", "Name:3, Number:3, State:NotPurchased, Price:350000"),
        ("Sword4", "Name:4, Number:4, State:NotPurchased, Price:800000"),
        ("Sword5", "Name:5, Number:5, State:NotPurchased, Price:2500000"),
        ("Mace1", "Name:1, Number:1, State:Purchased, Price:0"),
        ("Mace2", "Name:2, Number:2, State:NotPurchased, Price:100000"),
        ("Mace3", "Name:3, Number:3, State:NotPurchased, Price:350000"),
        ("Mace4", "Name:4, Number:4, State:NotPurchased, Price:800000"),
        ("Mace5", "Name:5, Number:5, State:NotPurchased, Price:2500000"),
        ("Gun1", "Name:1, Number:1, State:Purchased, Price:0"),
        ("Gun2", "Name:2, Number:2, State:NotPurchased, Price:100000"),
        ("Gun3", "Name:3, Number:3, State:NotPurchased, Price:350000"),
        ("Gun4", "Name:4, Number:4, State:NotPurchased, Price:800000"),
        ("Gun5", "Name:5, Number:5, State:NotPurchased, Price:2500000"),
        ("Monster1", "Name:1, Number:1, State:Purchased, Price:0, Type:DeathKnight"),
        ("Monster2", "Name:2, Number:2, State:NotPurchased, Price:2500000, Type:DeathKnight"),
        ("Monster3", "Name:3, Number:3, State:NotPurchased, Price:5000000, Type:DeathKnight"),
        ("Team1", "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword"),
        ("Team2", "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword"),
        ("Team3", "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword"),
        ("Team4", "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword"),
        ("FullScreen", "Off"),
        ("FramePacing", "VSync"),
        ("Controls", Controls.Defaults.Text),
    ];

    /// <summary>
    /// A key added to the first-run profile has to be added to the table at the same position, or
    /// this test fails.
    /// </summary>
    [Fact]
    public void First_run_writes_every_key_of_the_table_in_order_with_its_value_and_type()
    {
        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");

        var written = prefs.Snapshot().Select(entry => (entry.Key, entry.Value)).ToArray();
        // Compares the arrays element by element, so order, length, value and boxed type count:
        // Volume must be the float 1f, since a boxed int 1 is not equal to it, and Costume must be
        // the string "1".
        Assert.Equal(FirstRunTable, written);
        // Username and Logins are not in the table, so these reads return the defaults for absent
        // keys. The start is counted separately, by ApplyPerStartResets.
        Assert.Equal("", prefs.GetString("Username"));
        Assert.Equal(0, prefs.GetInt("Logins"));
    }

    /// <summary>
    /// On a new day 2 points become 7, a gain of 5, and the ads go from 0 to 5. On the same day
    /// nothing moves, whether the values are used up (2 and 0) or not (5 and 5). Date holds no
    /// year, so only month and day decide.
    /// </summary>
    [Theory]
    [InlineData("12/22", "12/23", 2, 0, 7, 5)]
    [InlineData("12/23", "12/23", 2, 0, 2, 0)]
    [InlineData("12/23", "12/23", 5, 5, 5, 5)]
    public void Daily_refresh_runs_only_when_month_and_day_differ(string stored, string today, int points, int ads, int expectedPoints, int expectedAds)
    {
        var prefs = PrefStore.InMemory();
        prefs.SetString("Date", stored);
        prefs.SetInt("PowerPoints", points);
        prefs.SetInt("ResidualRewardAds", ads);
        StartupProfile.DailyRefresh(prefs, today);
        Assert.Equal(expectedPoints, prefs.GetInt("PowerPoints"));
        Assert.Equal(expectedAds, prefs.GetInt("ResidualRewardAds"));
        // The new date must be stored along with the gains; otherwise the next start on the same
        // day would see a different date and grant them again.
        Assert.Equal(today, prefs.GetString("Date"));
    }

    /// <summary>
    /// Parsing alone is not enough: .NET reads "NaN" and "Infinity" as floats, and NaN compares
    /// false with both bounds, so a range check has to refuse them explicitly. Level takes its top
    /// value 55 but not 99999. "02/29" passes because the date has no year that could rule it out.
    /// A Team0 record with nothing but Name is refused although the field itself is well formed.
    /// </summary>
    [Theory]
    [InlineData("Gold", "900000", true)]
    [InlineData("Gold", "lots", false)]
    [InlineData("Gold", "-100", false)]
    [InlineData("Level", "55", true)]
    [InlineData("Level", "99999", false)]
    [InlineData("GraphicQuality", "7", false)]
    [InlineData("Volume", "0.25", true)]
    [InlineData("Volume", "NaN", false)]
    [InlineData("Volume", "Infinity", false)]
    [InlineData("BattleMode", "Battle Royal", true)]
    [InlineData("BattleMode", "Deathmatch", false)]
    [InlineData("Costume", "5", true)]
    [InlineData("Monster", "4", false)]
    [InlineData("Date", "02/29", true)]
    [InlineData("Date", "13/01", false)]
    [InlineData("Username", "عمر", true)]
    [InlineData("Team0", "Name:Omar,Level:7,Costume:3,Monster:1,Sword:2,Bow:5,Mace:1,Gun:4,Weapon:Sword", true)]
    [InlineData("Team0", "Name:Omar", false)]
    [InlineData("Costume6", "Name:6, Number:6, State:Purchased, Price:0", false)]
    [InlineData("Controls", "Fight:J/GamepadNorth, Match.S0:Q/GamepadSouth, Match.S1:Space/GamepadWest", true)]
    [InlineData("Controls", "Match.S0:Q/GamepadSouth", false)]
    [InlineData("Controls", "Fight:W/GamepadNorth", false)]
    [InlineData("Cheat", "1", false)]
    public void Command_line_prefs_take_known_keys_with_values_of_their_type_and_range(string key, string value, bool accepted)
    {
        var prefs = PrefStore.InMemory();
        Assert.Equal(accepted, ProfileKeys.TrySet(prefs, key, value, out var problem));
        if (!accepted)
        {
            // A refused value must leave no trace, so the check has to finish before anything is
            // written.
            Assert.Empty(prefs.Snapshot());
            // An unknown key is answered with the list of known keys, of which "Gold, " is a
            // piece; a known key with a bad value is told what it takes.
            Assert.Contains(ProfileKeys.Find(key) is null ? "Gold, " : "takes", problem, StringComparison.Ordinal);
            return;
        }
        // The indexer throws when the key is absent, so this also proves that the value went in
        // under the name given.
        var stored = prefs.Snapshot()[key];
        // Input is text, but the stored type must be the one the first run uses: "900000" for Gold
        // becomes an int and "0.25" for Volume a float, while records, dates and names stay
        // strings.
        Assert.Equal(key switch { "Gold" or "Level" => typeof(int), "Volume" => typeof(float), _ => typeof(string) }, stored.GetType());
    }

    /// <summary>
    /// Adding 1 to int.MaxValue unchecked would wrap to a negative number, and a profile with a
    /// negative count is treated as new at the next start, which replaces its progress. The count
    /// therefore stays at the maximum. A negative count is lifted straight to 1, so -3 does not
    /// become -2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Counting_a_start_saturates_and_lifts_a_negative_count(int stored, int expected)
    {
        var prefs = PrefStore.InMemory();
        // Written through the typed key, which takes -3 as it is; the correction happens in the
        // per-start step and not on storing.
        ProfileKeys.Logins.Set(prefs, stored);
        StartupProfile.ApplyPerStartResets(prefs);
        Assert.Equal(expected, ProfileKeys.Logins.Get(prefs));
    }
}
