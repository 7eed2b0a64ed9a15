/*
 * Checks how health and mana potions are drunk, both by a bot that drinks on its own while a match
 * frame runs and by the user through direct calls. Each test starts a match, sets health, mana or
 * potion counts by hand, then compares the stats, the potions left, the floating numbers on the
 * fighter's canvas and the notice text. A fighter starts with five potions of each kind, so a
 * count of 4 means exactly one was drunk.
 */
using CrescentArena.Game.Match;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Match;

public sealed class PotionTests
{
    [Fact]
    public void A_bot_low_on_health_and_mana_drinks_both_in_the_same_frame()
    {
        var match = MatchFixture.Start(players: 2 + 1);
        var bot = match.Fighter(2);
        bot.UpdateTimer = 0f; // keep the visibility check from running this frame
        bot.IsRenderer = true;
        // Exactly 90000 is still low enough to drink, while 90001 in the next test is not, so the
        // two tests pin the threshold from both sides.
        bot.HP = 90000;
        bot.MP = 5000;

        match.Run(1);

        Assert.Equal((100000, 4), (bot.HP, bot.HPDrug));
        Assert.Equal((15000, 4), (bot.MP, bot.MPDrug));
        // Health goes from 90000 to 100000 and mana from 5000 to 15000. Both end exactly full, so
        // neither number is cut short.
        Assert.Equal(["+10000", "+10000"], FloatingNumbers(bot));
    }

    [Fact]
    public void A_bot_above_the_threshold_or_out_of_potions_does_not_drink()
    {
        var match = MatchFixture.Start(players: 3);
        var bot = match.Fighter(2);
        bot.HP = 90001;
        bot.MP = 1000;
        bot.MPDrug = 0;

        match.Run(1);
        // The direct call with no mana potion left must change nothing, and for a bot it must not
        // write the notice that the user would get.
        bot.UseMPDrug();

        Assert.Equal((90001, 5, 1000, 0), (bot.HP, bot.HPDrug, bot.MP, bot.MPDrug));
        Assert.Equal("", match.Notices.msg);
    }

    [Fact]
    public void An_off_screen_bot_drinks_without_the_floating_number()
    {
        var match = MatchFixture.Start(players: 3);
        var bot = match.Fighter(2);
        bot.IsRenderer = false;
        bot.UpdateTimer = 0f;
        bot.HP = 50000;

        match.Run(1);

        Assert.Equal(60000, bot.HP);
        Assert.Empty(FloatingNumbers(bot));
    }

    /// <summary>
    /// A potion gives 10000 but health stops at 100000, so 95000 gains and shows only 5000. At full
    /// health the potion is still spent and the number reads +0.
    /// </summary>
    [Theory]
    [InlineData(95000, 100000, "+5000")]
    [InlineData(100000, 100000, "+0")]
    [InlineData(40000, 50000, "+10000")]
    public void The_user_sees_the_health_actually_gained(int before, int after, string shown)
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        user.HP = before;

        user.UseHPDrug();

        Assert.Equal((after, 4), (user.HP, user.HPDrug));
        Assert.Equal([shown], FloatingNumbers(user));
    }

    [Theory]
    [InlineData("English", "Sorry you dont have drugs")]
    [InlineData("Arabic", "عفواأنت لا تملك عقاقير")]
    [InlineData("French", "earlier")]
    public void The_user_is_told_when_a_potion_is_refused(string language, string expected)
    {
        var match = MatchFixture.Start(players: 2, prefs: p => p.SetString("Language", language));
        var user = match.User;
        match.Notices.msg = "earlier";
        user.HP = 30000;
        user.MPDrug = 0;

        user.UseMPDrug();
        Assert.Equal(expected, match.Notices.msg);

        // The text is put back so that the second refusal has to write it again. That one is
        // refused because the user is dead, although five health potions are left. In French no
        // text is written, so "earlier" stays.
        match.Notices.msg = "earlier";
        user.IsDead = true;
        user.UseHPDrug();
        Assert.Equal(expected, match.Notices.msg);

        Assert.Equal((30000, 5, 15000, 0), (user.HP, user.HPDrug, user.MP, user.MPDrug));
        Assert.Empty(FloatingNumbers(user));
    }

    /// <summary>
    /// Skips the first canvas child, which is the name plate, and reads the text of the others even
    /// if inactive.
    /// </summary>
    private static List<string> FloatingNumbers(Player fighter) =>
        [.. fighter.PlayerCanvas!.Transform.Children.Skip(1).Select(t => t.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value)];
}
