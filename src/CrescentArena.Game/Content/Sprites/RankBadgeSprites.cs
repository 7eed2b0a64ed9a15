/*
 * Draws the rank badges as layered shapes and offers each to the asset catalog by path. Register
 * adds one lazy entry per rank, whose callback runs Build; Build splits the rank into a metal and
 * a chevron count and paints from back to front. The laurels and glow must precede the shield,
 * which covers their inner parts, while the chevrons, top ornament and glint go over it.
 */
using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// The twelve rank badges: shields in bronze (ranks 1–3), silver (4–6), gold (7–9) and crystal
/// (10–12) with one to three chevrons inside each metal; silver adds a star on top, gold laurels at
/// the sides, crystal a glow and a jewelled crown.
/// </summary>
public static class RankBadgeSprites
{
    public const int Ranks = 12;

    /// <summary>
    /// Indexed by tier, so four rows serve twelve ranks; raising Ranks above 12 needs another row.
    /// </summary>
    private static readonly (Vector4 Light, Vector4 Dark)[] Metals =
    [
        (Rgb(238, 164, 102), Rgb(132, 70, 34)),
        (Rgb(236, 240, 250), Rgb(112, 122, 144)),
        (Rgb(255, 224, 106), Rgb(186, 118, 20)),
        (Rgb(196, 160, 255), Rgb(70, 40, 150)),
    ];

    private static readonly Vector4 Field = Rgb(26, 32, 58);

    public static string Path(int rank) => $"System/UI/Ranks/{rank}";

    public static void Register(AssetCatalog assets)
    {
        for (var rank = 1; rank <= Ranks; rank++)
        {
            // Each callback keeps its own copy, since the shared loop variable reads 13 once the
            // loop is over.
            var n = rank;
            assets.RegisterLazy(Path(n), () => Build(n));
        }
    }

    private static Sprite Build(int rank)
    {
        // Rank 8 gives 7 / 3 = 2, gold, and 7 % 3 + 1 = 2 chevrons.
        var tier = (rank - 1) / 3;
        var chevrons = (rank - 1) % 3 + 1;
        var (light, dark) = Metals[tier];
        var canvas = IconArt.Canvas(256);
        var ink = IconArt.Ink;

        var shield = Shape.Polygon(new(22f, 18f), new(78f, 18f), new(78f, 52f), new(50f, 90f), new(22f, 52f)).Grow(3f);
        if (tier >= 2)
        {
            var laurel = Laurel();
            canvas.Fill(laurel.Union(laurel.MirrorX(50f)).Grow(1.6f), ink);
            canvas.Fill(laurel.Union(laurel.MirrorX(50f)), SpriteCanvas.Vertical(light, dark, 30f, 92f));
        }
        if (tier == 3)
            canvas.Glow(shield, light with { W = 0.8f }, 9f);
        canvas.Fill(shield.Grow(2.2f), ink);
        canvas.Fill(shield, SpriteCanvas.Vertical(light, dark, 14f, 94f));
        var inner = shield.Grow(-6f);
        // The product also scales alpha to 0.6, so W is set back to 1 to keep the field opaque.
        canvas.Fill(inner, SpriteCanvas.Vertical(Field, (Field * 0.6f) with { W = 1f }, 20f, 86f));
        canvas.Fill(inner.Outline(1.5f), ink with { W = 0.6f });

        for (var i = 0; i < chevrons; i++)
        {
            // The last term centres the stack: one chevron starts at 45, two at 37.5 and 52.5,
            // three at 30, 45 and 60, and each stack has its middle at 54.5.
            var y = 30f + i * 15f + (3 - chevrons) * 7.5f;
            var chevron = Shape.Polygon(new(32f, y), new(50f, y + 11f), new(68f, y), new(68f, y + 8f), new(50f, y + 19f), new(32f, y + 8f));
            canvas.Fill(chevron.Grow(1.5f), ink);
            canvas.Fill(chevron, SpriteCanvas.Vertical(Vector4.One, light, y, y + 19f));
        }

        if (tier == 1)
            Emblem(canvas, Shape.Star(new Vector2(50f, 14f), 11f, 4.8f), light, dark);
        if (tier == 3)
        {
            var crown = Shape.Polygon(new(34f, 20f), new(33f, 6f), new(42f, 12f), new(50f, 1f), new(58f, 12f), new(67f, 6f), new(66f, 20f));
            Emblem(canvas, crown, light, dark);
            canvas.Fill(Shape.Circle(new Vector2(50f, 14f), 3f), new Vector4(0.4f, 1f, 0.95f, 1f));
        }
        canvas.Fill(Shape.Arc(new Vector2(50f, 60f), 40f, 2f, 220f, 258f), Vector4.One with { W = 0.6f });
        return canvas.ToSprite(Path(rank), pixelsPerUnit: 2f);
    }

    /// <summary>
    /// Takes the gradient's span from the shape's bounds, so the star and the crown each run from
    /// white at their own top to light at their own bottom.
    /// </summary>
    private static void Emblem(SpriteCanvas canvas, Shape shape, Vector4 light, Vector4 dark)
    {
        canvas.Fill(shape.Grow(1.8f), IconArt.Ink);
        canvas.Fill(shape, SpriteCanvas.Vertical(Vector4.One, light, shape.Min.Y, shape.Max.Y));
        canvas.Fill(shape.Outline(0.8f), dark with { W = 0.5f });
    }

    // Five leaves up the left side of the shield, on a curved stem.
    private static Shape Laurel()
    {
        var center = new Vector2(50f, 50f);
        var leaves = new List<Shape> { Shape.Arc(center, 42f, 2.2f, 100f, 200f) };
        for (var i = 0; i < 5; i++)
        {
            var angle = 110f + i * 22f;
            var at = IconGlyphs.Toward(center, angle, 42f);
            // An unturned leaf stands upright, and a turn by angle alone would lay it along the
            // stem; taking off 60 degrees tilts it across. Turning about its own centre keeps it
            // on the stem.
            leaves.Add(Shape.Ellipse(at, new Vector2(3.4f, 7.5f)).Rotate(at, angle - 60f));
        }
        return Shape.Union([.. leaves]);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
