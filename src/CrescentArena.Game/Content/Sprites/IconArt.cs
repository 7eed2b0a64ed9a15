using System.Numerics;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// The look every icon shares, in a 100-unit design square: a rounded tile lit from its centre with
/// a rim of its colour, and a light emblem with a dark edge and a halo, so it reads on any panel.
/// </summary>
public static class IconArt
{
    public const float Design = 100f;

    public static readonly Vector4 Ink = new(0.03f, 0.03f, 0.07f, 1f);

    /// <summary>A canvas of <paramref name="pixels"/> square for drawing in design units.</summary>
    public static SpriteCanvas Canvas(int pixels) => new(pixels, pixels) { Units = pixels / Design };

    /// <summary>The rounded square tile.</summary>
    public static readonly Shape SquareTile = Shape.Box(new Vector2(50f), new Vector2(47f), 16f);

    /// <summary>The round tile, for round buttons.</summary>
    public static readonly Shape RoundTile = Shape.Circle(new Vector2(50f), 47f);

    /// <summary>A tile in the colour of <paramref name="glow"/>, deep at its edges.</summary>
    public static void Tile(SpriteCanvas canvas, Shape tile, Vector3 glow, float depth = 1f)
    {
        canvas.Fill(tile.Grow(2f), Ink);
        canvas.Fill(tile, SpriteCanvas.Radial(new Vector2(50f, 42f), 62f, new Vector4(glow * 0.46f / depth, 1f), new Vector4(glow * 0.1f / depth, 1f)));
        canvas.Fill(tile.Grow(-1.5f).Outline(2.5f), new Vector4(Vector3.Lerp(glow, Vector3.One, 0.2f), 0.75f));
    }

    /// <summary>
    /// The emblem: halo, dark edge, then a fill from white at the top to <paramref name="bottom"/>
    /// (by default a strong tint of <paramref name="glow"/>) at the bottom.
    /// </summary>
    public static void Emblem(SpriteCanvas canvas, Shape shape, Vector3 glow, float halo = 7f, Vector4? bottom = null)
    {
        canvas.Glow(shape, new Vector4(glow, 0.7f), halo);
        canvas.Fill(shape.Grow(2.4f), Ink with { W = 0.9f });
        var low = bottom ?? new Vector4(Vector3.Lerp(Vector3.One, glow, 0.65f), 1f);
        canvas.Fill(shape, SpriteCanvas.Vertical(Vector4.One, low, shape.Min.Y, shape.Max.Y));
    }
}
