/*
 * Checks the player's stored profile against an in-memory preference store, so nothing reaches the
 * real one. The first test runs the first-run writer and pins the order of the keys as well as
 * their values. The second drives the daily refresh through pairs of stored and current dates, and
 * the third sends text values through the key table and looks at the type that ends up stored.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Tests.Profile;

public sealed class StartupProfileTests
{
    [Fact]
    public void First_run_writes_every_default_in_order_with_the_exact_records()
    {
        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");
        var snapshot = prefs.Snapshot();
        var keys = snapshot.Keys.ToList();

        // Positions matter here: 35 general keys fill 0 to 34, 12 Kill records start at 35, 12
        // Victory records at 47, 28 items at 59 and 4 teams at 87, 91 in all. A key inserted
        // anywhere shifts the later checks.
        Assert.Equal(["FastMode", "HDR", "GraphicQuality", "Graphic", "Volume"], keys.Take(5));
        Assert.Equal(35 + 24 + 28 + 4, keys.Count);
        Assert.Equal("Kill1", keys[35]);
        Assert.Equal("Victory1", keys[47]);
        Assert.Equal(["Costume1", "Costume2", "Costume3", "Costume4", "Costume5", "Bow1"], keys.Skip(59).Take(6));
        Assert.Equal(["Monster1", "Monster2", "Monster3", "Team1", "Team2", "Team3", "Team4"], keys.TakeLast(7));

        Assert.Equal(50000, prefs.GetInt("Gold"));
        Assert.Equal(1f, prefs.GetFloat("Volume"));
        Assert.Equal("12/23", prefs.GetString("Date"));
        Assert.Equal("Name:1, Number:1, State:Purchased, Price:0", prefs.GetString("Costume1"));
        Assert.Equal("Name:5, Number:5, State:NotPurchased, Price:2500000", prefs.GetString("Gun5"));
        Assert.Equal("Name:3, Number:3, State:NotPurchased, Price:5000000, Type:DeathKnight", prefs.GetString("Monster3"));
        Assert.Equal("State:Not Yet, Gold:175000", prefs.GetString("Kill350"));
        Assert.Equal("State:Not Yet, Gold:250000", prefs.GetString("Victory225"));
        Assert.Equal("Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword", prefs.GetString("Team4"));
        Assert.Equal("", prefs.GetString("Username"));
        Assert.Equal(0, prefs.GetInt("Logins"));
    }

    /// <summary>
    /// In the first row the dates differ, so 2 points become 7 and 0 ads become 5. The other rows
    /// have equal dates and must leave both numbers alone, whether they start low or at 5.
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
        Assert.Equal(today, prefs.GetString("Date"));
    }

    [Theory]
    [InlineData("Gold", "900000", true)]
    [InlineData("Gold", "lots", false)]
    [InlineData("Volume", "0.25", true)]
    [InlineData("BattleMode", "Battle Royal", true)]
    public void Command_line_prefs_are_typed_by_their_key(string key, string value, bool accepted)
    {
        var prefs = PrefStore.InMemory();
        // Text that does not parse as the key's type, such as "lots" for the integer Gold, is
        // reported by a false result and not by an exception.
        Assert.Equal(accepted, ProfileKeys.TrySet(prefs, key, value));
        if (!accepted)
            return;
        // The snapshot holds boxed values, so their runtime type shows which setter was used.
        var stored = prefs.Snapshot()[key];
        Assert.Equal(key switch { "Gold" => typeof(int), "Volume" => typeof(float), _ => typeof(string) }, stored.GetType());
    }
}
