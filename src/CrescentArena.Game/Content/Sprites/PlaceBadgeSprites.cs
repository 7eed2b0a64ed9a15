/*
 * Paints the placing medals at 256 pixels and offers them to the asset catalog by path. Register
 * makes one lazy entry for each row of Looks, and the entry's callback runs Build, which takes
 * that row's tones and layers the picture from back to front in the 100-unit design square. The
 * ribbons go down first so the medal hides their lower ends, and the star and sheen come last
 * because later fills lie over earlier ones.
 */
using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// The result window's placing badges: gold, silver and bronze medals with their ribbons for
/// placings 1 to 3, and a plain steel medal for every other placing.
/// </summary>
public static class PlaceBadgeSprites
{
    public static string Path(int placing) => $"System/UI/PlayRanks/{placing}";

    /// <summary>Light and dark tone of each badge's metal, and its ribbon's two colours.</summary>
    private static readonly (Vector4 Light, Vector4 Dark, Vector4 RibbonA, Vector4 RibbonB)[] Looks =
    [
        (Rgb(255, 226, 110), Rgb(196, 128, 24), Rgb(210, 40, 48), Rgb(36, 86, 200)),
        (Rgb(240, 244, 252), Rgb(128, 138, 158), Rgb(36, 86, 200), Rgb(230, 232, 240)),
        (Rgb(246, 170, 104), Rgb(150, 80, 36), Rgb(32, 140, 96), Rgb(230, 232, 240)),
        (Rgb(150, 160, 176), Rgb(62, 68, 82), Rgb(70, 76, 92), Rgb(110, 118, 134)),
    ];

    public static void Register(AssetCatalog assets)
    {
        for (var placing = 1; placing <= Looks.Length; placing++)
        {
            // The for variable is shared by the callbacks, so each needs its own copy; one run
            // after the loop would otherwise see 5 and index past the four rows of Looks.
            var n = placing;
            assets.RegisterLazy(Path(n), () => Build(n));
        }
    }

    private static Sprite Build(int placing)
    {
        var (light, dark, ribbonA, ribbonB) = Looks[placing - 1];
        var canvas = IconArt.Canvas(256);
        var ink = IconArt.Ink;

        var left = Shape.Polygon(new(26f, 2f), new(44f, 2f), new(60f, 40f), new(42f, 40f));
        var right = left.MirrorX(50f);
        canvas.Fill(left.Union(right).Grow(1.5f), ink);
        canvas.Fill(left, ribbonA);
        canvas.Fill(right, ribbonB);
        // Intersecting with the strip trims the stripe to the ribbon's edge; each strip's stripe
        // takes the other strip's colour.
        canvas.Fill(Shape.Capsule(new(30f, 8f), new(46f, 44f), 2f).Intersect(left), ribbonB with { W = 0.7f });
        canvas.Fill(Shape.Capsule(new(70f, 8f), new(54f, 44f), 2f).Intersect(right), ribbonA with { W = 0.7f });

        var center = new Vector2(50f, 62f);
        var medal = Shape.Circle(center, 34f);
        canvas.Glow(medal, light with { W = placing <= 3 ? 0.55f : 0.25f }, 6f);
        canvas.Fill(medal.Grow(2.2f), ink);
        canvas.Fill(medal, SpriteCanvas.Vertical(light, dark, 28f, 96f));
        // The tones are swapped against the rim, dark at the top, so the inner disc looks sunk; 36
        // to 88 is its own span, 62 plus or minus 26.
        canvas.Fill(Shape.Circle(center, 26f), SpriteCanvas.Vertical(dark, light, 36f, 88f));
        canvas.Fill(Shape.Ring(center, 26f, 1.6f), ink with { W = 0.5f });
        if (placing <= 3)
        {
            var star = Shape.Star(center + new Vector2(0f, 1f), 19f, 8f);
            canvas.Fill(star.Grow(1.8f), dark);
            canvas.Fill(star, SpriteCanvas.Vertical(Vector4.One, light, 42f, 80f));
        }
        // A sheen across the upper rim.
        canvas.Fill(Shape.Arc(center, 30f, 2.5f, 200f, 250f), Vector4.One with { W = 0.7f });
        return canvas.ToSprite(Path(placing), pixelsPerUnit: 2f);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
