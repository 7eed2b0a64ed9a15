/*
 * Registers one lazily built portrait per costume and paints each from back to front on a single
 * canvas. Build lays the tile, then Behind, the body, the head, Face and Front follow, each over
 * what came before, so the order of calls decides what stays visible. Behind and Front choose
 * their shapes by the costume's Signature and draw only through the two callbacks Build hands
 * them, which keep the figure inside the tile. The shapes share one layout, with x = 50 as the
 * middle line and y growing downwards.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// A portrait of each costume for the HUD, the team slots and the lobby: the chunky head and
/// shoulders in the costume's colours with its signature piece, on a round slate tile rimmed in its
/// trim, for the round frames of the interface.
/// </summary>
public static class AvatarSprites
{
    private const int Pixels = 192;

    private static readonly Vector4 BackLight = new(0.26f, 0.31f, 0.42f, 1f);
    private static readonly Vector4 BackDark = new(0.07f, 0.08f, 0.13f, 1f);

    public static string Path(int costume) => $"Game/Player/Models/Costumes/{costume}/Avatar";

    /// <summary>
    /// Costume numbers start at 1, both in the path and in the style lookup, so the loop runs up to
    /// and including Count.
    /// </summary>
    public static void Register(AssetCatalog assets)
    {
        for (var n = 1; n <= CostumeStyles.All.Count; n++)
        {
            // The builder runs later, and a for loop has a single variable shared by all its
            // lambdas. Without this copy each would see n as the loop left it, Count + 1.
            var number = n;
            assets.RegisterLazy(Path(number), () => Build(Path(number), CostumeStyles.Of(number)));
        }
    }

    private static Sprite Build(string path, CostumeStyle style)
    {
        var canvas = IconArt.Canvas(Pixels);
        var tile = IconArt.RoundTile;
        // The ink disc is 2 units larger than the tile, so a dark edge remains around it once the
        // tile is filled on top.
        canvas.Fill(tile.Grow(2f), IconArt.Ink);
        canvas.Fill(tile, SpriteCanvas.Radial(new Vector2(50f, 40f), 64f, BackLight, BackDark));

        // Everything of the figure is cut to the tile, so the shoulders end at its rounded edge.
        void Paint(Shape shape, Vector4 color) => canvas.Fill(shape.Intersect(tile), color);
        // The gradient spans the height of the uncut shape, from its full colour at the top to 70%
        // at the bottom. A shape whose lower part the tile trims therefore ends before its darkest
        // tone: the tunic's gradient runs from y 74 to 130.
        void Shade(Shape shape, Vector4 color) =>
            canvas.Fill(shape.Intersect(tile), SpriteCanvas.Vertical(color, Darker(color, 0.7f), shape.Min.Y, shape.Max.Y));

        Behind(style, Paint, Shade);
        Shade(Shape.Ellipse(new Vector2(50f, 102f), new Vector2(42f, 28f)), style.Tunic);
        // Collar, neck and head overlap on purpose: the neck covers the top of the collar and the
        // head covers the top of the neck. The neck's darker skin keeps the chin readable.
        Paint(Shape.Polygon(new(38f, 76f), new(62f, 76f), new(50f, 92f)).Outline(3.5f), style.Trim);
        Paint(Shape.Box(new Vector2(50f, 72f), new Vector2(8f, 7f), 3f), Darker(style.Skin, 0.85f));
        Shade(Shape.Circle(new Vector2(50f, 47f), 24f), style.Skin);
        Face(style, Paint);
        Front(style, Paint, Shade);
        // The rim goes on last, so no hood, horn or shoulder can cover it.
        canvas.Fill(tile.Grow(-1.5f).Outline(3f), style.Trim with { W = 0.95f });
        return canvas.ToSprite(path, pixelsPerUnit: 2f);
    }

    /// <summary>
    /// Drawn after the bare head and before Front, so a hood or helmet can overlap the features.
    /// Both highlights sit 1 unit right of and 1.4 above their eye's centre; mirroring them instead
    /// would make the eyes look lit from two sides.
    /// </summary>
    private static void Face(CostumeStyle style, Action<Shape, Vector4> paint)
    {
        var eye = IconArt.Ink with { W = 0.9f };
        paint(Shape.Ellipse(new Vector2(41f, 51f), new Vector2(3.2f, 4.2f)), eye);
        paint(Shape.Ellipse(new Vector2(59f, 51f), new Vector2(3.2f, 4.2f)), eye);
        paint(Shape.Circle(new Vector2(42f, 49.6f), 1.1f), Vector4.One);
        paint(Shape.Circle(new Vector2(60f, 49.6f), 1.1f), Vector4.One);
        paint(Shape.Capsule(new Vector2(36.5f, 43.5f), new Vector2(45f, 42.5f), 1.4f), Darker(style.Hair, 0.8f));
        paint(Shape.Capsule(new Vector2(55f, 42.5f), new Vector2(63.5f, 43.5f), 1.4f), Darker(style.Hair, 0.8f));
        paint(Shape.Arc(new Vector2(50f, 56f), 6f, 2f, 30f, 150f), Darker(style.Skin, 0.6f));
    }

    /// <summary>
    /// The circle is slightly larger than the head (radius 25.5 against 24) and 1 unit higher, so
    /// hair shows past the skull. The box keeps only its upper part, leaving the face clear.
    /// </summary>
    private static Shape HairCap() =>
        Shape.Circle(new Vector2(50f, 46f), 25.5f).Intersect(Shape.Box(new Vector2(50f, 27f), new Vector2(30f, 14f)));

    // What lies behind the body: capes, long hair, a hood's drape.
    private static void Behind(CostumeStyle style, Action<Shape, Vector4> paint, Action<Shape, Vector4> shade)
    {
        // The horned helmet and the pauldrons have no case because they put nothing behind the
        // body.
        switch (style.Signature)
        {
            case Signature.Hood:
                shade(Shape.Polygon(new(24f, 56f), new(76f, 56f), new(90f, 100f), new(10f, 100f)), style.Piece);
                break;
            case Signature.Cape:
                shade(Shape.Polygon(new(20f, 70f), new(80f, 70f), new(98f, 100f), new(2f, 100f)), style.Piece);
                break;
            case Signature.Crown:
                shade(Shape.Box(new Vector2(50f, 56f), new Vector2(27f, 20f), 10f), style.Hair);
                break;
        }
    }

    // The signature piece and hair, over the head.
    private static void Front(CostumeStyle style, Action<Shape, Vector4> paint, Action<Shape, Vector4> shade)
    {
        var center = new Vector2(50f, 47f);
        switch (style.Signature)
        {
            case Signature.Hood:
                // The face opening is cut after the peak is joined on, so the hole goes through
                // the whole hood. Hair is not drawn for this signature.
                var hood = Shape.Circle(center + new Vector2(0f, -2f), 30f)
                    .Union(Shape.Polygon(new(34f, 24f), new(50f, 8f), new(66f, 24f)))
                    .Cut(Shape.Ellipse(center + new Vector2(0f, 6f), new Vector2(20f, 23f)));
                shade(hood, style.Piece);
                paint(Shape.Circle(new Vector2(50f, 80f), 4f), style.PieceAccent);
                break;
            case Signature.HornedHelmet:
                // Beard and side hair come first, then the horns, then the dome over the horns'
                // roots. The trim band hides the dome's lower edge, and the nose guard runs
                // between the eyes, which lie at x 41 and 59.
                paint(Shape.Ellipse(new Vector2(50f, 66f), new Vector2(15f, 8f)), style.Hair);
                paint(Shape.Ellipse(new Vector2(26.5f, 54f), new Vector2(5f, 10f)), style.Hair);
                paint(Shape.Ellipse(new Vector2(73.5f, 54f), new Vector2(5f, 10f)), style.Hair);
                var horn = Shape.Polygon(new(30f, 36f), new(32f, 26f), new(23f, 21f), new(18f, 11f), new(16f, 23f), new(23f, 32f));
                shade(horn.Union(horn.MirrorX(50f)), style.PieceAccent);
                shade(Shape.Circle(center, 26f).Intersect(Shape.Box(new Vector2(50f, 30f), new Vector2(30f, 14f))), style.Piece);
                paint(Shape.Box(new Vector2(50f, 43f), new Vector2(27f, 3.2f), 1.5f), style.Trim);
                paint(Shape.Box(new Vector2(50f, 50f), new Vector2(2.4f, 7f), 1f), style.Piece);
                break;
            case Signature.Cape:
                shade(HairCap(), style.Hair);
                paint(Shape.Capsule(new Vector2(28f, 80f), new Vector2(72f, 80f), 4f), style.PieceAccent);
                paint(Shape.Circle(new Vector2(34f, 80f), 4.5f), style.PieceAccent);
                paint(Shape.Circle(new Vector2(66f, 80f), 4.5f), style.PieceAccent);
                break;
            case Signature.Pauldrons:
                // The second box has the same centre as the cap's own but is lower in height (9
                // against 14), which crops the hair shorter than on the other costumes.
                shade(HairCap().Intersect(Shape.Box(new Vector2(50f, 27f), new Vector2(30f, 9f))), style.Hair);
                paint(Shape.Box(new Vector2(50f, 20f), new Vector2(4f, 7f), 3f), style.Hair);
                var pad = Shape.Ellipse(new Vector2(27f, 82f), new Vector2(15f, 10f));
                shade(pad.Union(pad.MirrorX(50f)), style.Piece);
                var band = Shape.Ellipse(new Vector2(27f, 87f), new Vector2(13f, 4f));
                paint(band.Union(band.MirrorX(50f)), style.PieceAccent);
                break;
            case Signature.Crown:
                shade(HairCap(), style.Hair);
                shade(Shape.Polygon(new(30f, 31f), new(29f, 12f), new(39f, 21f), new(50f, 6f), new(61f, 21f), new(71f, 12f), new(70f, 31f)), style.Piece);
                paint(Shape.Circle(new Vector2(50f, 24f), 3.5f), style.PieceAccent);
                paint(Shape.Circle(new Vector2(36f, 27f), 2.2f), style.PieceAccent);
                paint(Shape.Circle(new Vector2(64f, 27f), 2.2f), style.PieceAccent);
                break;
        }
    }

    /// <summary>
    /// Scales only the colour and keeps W, so a shaded shape stays as opaque as it was: a red of
    /// 0.5 at factor 0.7 becomes 0.35.
    /// </summary>
    private static Vector4 Darker(Vector4 color, float factor) => new(color.X * factor, color.Y * factor, color.Z * factor, color.W);
}
