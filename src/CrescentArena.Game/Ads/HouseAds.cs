/*
 * Supplies the offline ad network with its timing settings and with ads for the game's own store
 * items. Install hands the network a callback, and each call of it runs Next, which lists the
 * items, filters them by the purchase state in the preferences, picks one by a random draw and has
 * Creative word it. Nothing is cached here, so an ad reflects the preferences at the moment it is
 * made.
 */
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Sprites;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Ads;

/// <summary>
/// The offline network's ads are our own: each shows a store item the player has not bought yet
/// (any item once everything is bought), with its picture and price, in the player's language.
/// </summary>
public static class HouseAds
{
    /// <summary>
    /// These names serve as profile key kinds, icon path parts and the English title, so a rename
    /// touches all three.
    /// </summary>
    private static readonly string[] Weapons = ["Sword", "Bow", "Mace", "Gun"];

    /// <summary>Gives the engine's ad network the build settings and these ads.</summary>
    public static void Install(Engine engine)
    {
        var settings = engine.Ads.Settings;
        settings.FillRate = BuildSettings.AdFillRate;
        settings.LoadDelaySeconds = BuildSettings.AdLoadSeconds;
        settings.NoFill = BuildSettings.AdNoFill;
        settings.InterstitialSeconds = BuildSettings.InterstitialSeconds;
        settings.RewardedSeconds = BuildSettings.RewardedSeconds;
        // The lambda reads the preferences and takes a fresh random value on each call, so an item
        // bought meanwhile drops out of the next pick.
        engine.Ads.Creatives = () => Next(engine.Prefs, engine.Assets, engine.Random.Value);
    }

    /// <summary>The ad for the item a draw of 0 to 1 picks among those not bought.</summary>
    public static AdCreative Next(PrefStore prefs, AssetCatalog assets, float draw)
    {
        var items = Items().ToList();
        // Only the exact state "NotPurchased" keeps an item in; any other text counts as bought.
        var unbought = items.Where(i => ProfileKeys.Item(i.Kind, i.Number).Get(prefs).Field(RecordFields.State) == "NotPurchased").ToList();
        var pool = unbought.Count > 0 ? unbought : items;
        // Truncation gives each item an equal share of the draw: with 20 items, 0.5 picks index
        // 10. A draw of exactly 1 would give 20, so the minimum brings it back to 19.
        var (kind, number) = pool[Math.Min(pool.Count - 1, (int)(draw * pool.Count))];
        var price = ProfileKeys.Item(kind, number).Get(prefs).IntField(RecordFields.Price);
        return Creative(prefs, assets, kind, number, price);
    }

    private static IEnumerable<(string Kind, int Number)> Items()
    {
        // Numbers are 1-based and start at 2, so number 1 of a kind is never advertised; the price
        // table's length is the last number.
        for (var n = 2; n <= ProfileKeys.ItemPrices.Length; n++)
        {
            yield return ("Costume", n);
            foreach (var weapon in Weapons)
                yield return (weapon, n);
        }
        for (var n = 2; n <= ProfileKeys.MonsterPrices.Length; n++)
            yield return ("Monster", n);
    }

    private static AdCreative Creative(PrefStore prefs, AssetCatalog assets, string kind, int number, int price)
    {
        var arabic = Language.IsRightToLeft(prefs);
        // The invariant culture groups digits the same way in both languages: 12000 becomes
        // "12,000".
        var gold = price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // The last arm takes every kind other than costume and monster as a weapon, so a new kind
        // in Items needs its own arm here.
        var (title, body, picture) = kind switch
        {
            "Costume" => arabic
                ? ($"الزي {number} في المتجر", $"تميّز في الساحة بزي جديد. {gold} ذهب فقط.", AvatarSprites.Path(number))
                : ($"Costume {number} is in the store", $"Stand out in the arena in a new look. Only {gold} gold.", AvatarSprites.Path(number)),
            "Monster" => arabic
                ? ($"هيئة الوحش {number}", $"تحوّل وتفوّق على كل سلاح. {gold} ذهب في المتجر.", SkillIconSprites.Path("DeathKnight", 2))
                : ($"Monster form {number}", $"Transform and out-fight any weapon. {gold} gold in the store.", SkillIconSprites.Path("DeathKnight", 2)),
            _ => arabic
                ? ($"{WeaponArabic(kind)} {number} في المتجر", $"ضربات أقوى بخمس مهارات. {gold} ذهب فقط.", SkillIconSprites.Path(kind, 4))
                : ($"{kind} {number} is in the store", $"Five skills that hit harder. Only {gold} gold.", SkillIconSprites.Path(kind, 4)),
        };
        // A picture missing from the catalog leaves a text-only ad instead of a failed load. The
        // {0} stays literal, as these strings are not interpolated.
        return new AdCreative(title, body, arabic ? "شاهده في المتجر" : "See it in the store", arabic ? "إعلان" : "Ad",
            assets.Contains(picture) ? assets.Load<Sprite>(picture) : null, arabic ? "المكافأة بعد {0} ثانية" : "Reward in {0} s");
    }

    private static string WeaponArabic(string kind) => kind switch
    {
        "Sword" => "السيف",
        "Bow" => "القوس",
        "Mace" => "الصولجان",
        _ => "المسدس",
    };
}
