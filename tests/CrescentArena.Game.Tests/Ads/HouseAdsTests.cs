/*
 * Checks that HouseAds.Next advertises something the profile does not own yet, worded in the
 * stored language. The test buys the rest of the stock through Buy, so only one answer is right,
 * then buys that too and expects an ad all the same.
 */
using CrescentArena.Game.Ads;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Tests.Ads;

public sealed class HouseAdsTests
{
    [Fact]
    public void A_house_ad_offers_an_item_not_bought_yet_in_the_players_language_with_its_picture()
    {
        var game = new TestGame();
        var prefs = game.Engine.Prefs;
        FirstRunProfile.Write(prefs, "12/23");
        // Everything bought but the fifth gun.
        foreach (var kind in new[] { "Costume", "Sword", "Bow", "Mace", "Gun" })
            for (var n = 2; n <= 5; n++)
                if (kind != "Gun" || n != 5)
                    Buy(prefs, kind, n);
        for (var n = 2; n <= 3; n++)
            Buy(prefs, "Monster", n);

        // Draws from the bottom to almost the top of the range must land on the one item left.
        foreach (var draw in new[] { 0f, 0.5f, 0.999f })
        {
            var english = HouseAds.Next(prefs, game.Engine.Assets, draw);
            Assert.Equal("Gun 5 is in the store", english.Title);
            Assert.Contains("2,500,000 gold", english.Body);
            Assert.NotNull(english.Picture);
        }
        // The language is read from the prefs at the call, so the next ad is already Arabic.
        prefs.SetString("Language", "Arabic");
        Assert.Equal("المسدس 5 في المتجر", HouseAds.Next(prefs, game.Engine.Assets, 0.3f).Title);

        Buy(prefs, "Gun", 5);
        Assert.NotEmpty(HouseAds.Next(prefs, game.Engine.Assets, 0.3f).Title);
    }

    private static void Buy(PrefStore prefs, string kind, int number)
    {
        var key = ProfileKeys.Item(kind, number);
        key.Set(prefs, key.Get(prefs).With(RecordFields.State, "Purchased"));
    }
}
