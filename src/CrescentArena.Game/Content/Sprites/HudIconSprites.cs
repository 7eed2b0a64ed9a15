using System.Numerics;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Sprites.IconGlyphs;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// The match buttons' own pictures: each weapon kind's silhouette in its glow colour, and the two
/// potion flasks, red for health and blue for mana, on the round tile of the skill icons.
/// </summary>
public static class HudIconSprites
{
    private const int Pixels = 160;

    private static readonly Vector3 HealthRed = new(0.95f, 0.25f, 0.3f);
    private static readonly Vector3 ManaBlue = new(0.3f, 0.55f, 1f);

    public static string WeaponPath(string kind) => "Game/UI/Icons/Weapons/" + kind;

    public static string PotionPath(string drug) => "Game/UI/Icons/Potions/" + drug;

    public static void Register(AssetCatalog assets)
    {
        foreach (var kind in ProfileKeys.WeaponKinds)
            assets.RegisterLazy(WeaponPath(kind), () => Build(WeaponPath(kind), WeaponGlow.Of(kind), Weapon(kind)));
        assets.RegisterLazy(PotionPath("HP"), () => Build(PotionPath("HP"), HealthRed, Flask()));
        assets.RegisterLazy(PotionPath("MP"), () => Build(PotionPath("MP"), ManaBlue, Flask()));
    }

    private static Sprite Build(string path, Vector3 glow, Shape glyph)
    {
        var canvas = IconArt.Canvas(Pixels);
        IconArt.Tile(canvas, IconArt.RoundTile, glow);
        IconArt.Emblem(canvas, glyph.Scale(new Vector2(50f), 0.78f), glow);
        return canvas.ToSprite(path, pixelsPerUnit: 2f);
    }

    private static Shape Weapon(string kind) => kind switch
    {
        "Sword" => Sword(new(30f, 72f), new(76f, 24f), 12f),
        "Bow" => Bow(new(58f, 50f), 80f).Union(Arrow(new(18f, 50f), new(88f, 50f), 14f)),
        "Mace" => Mace(new(28f, 76f), new(62f, 40f), 17f),
        _ => Gun(new(80f, 50f), 66f),
    };

    // A round-bellied bottle with a neck, a cork and the liquid's surface cut across it.
    private static Shape Flask()
    {
        var belly = Shape.Circle(new(50f, 62f), 27f);
        var neck = Shape.Box(new(50f, 31f), new(9f, 10f), 2f);
        var cork = Shape.Box(new(50f, 18f), new(12f, 5f), 2.5f);
        var surface = Shape.Capsule(new(28f, 56f), new(72f, 56f), 1.8f);
        var shine = Shape.Capsule(new(38f, 66f), new(36f, 74f), 2.5f);
        return Shape.Union(belly, neck, cork).Cut(surface).Cut(shine);
    }
}
