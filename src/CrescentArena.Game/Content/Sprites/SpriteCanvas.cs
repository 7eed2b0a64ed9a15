using System.Numerics;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// A small software canvas for drawing sprites in code: fills, gradients, soft discs and
/// <see cref="Shape"/>s. Shapes are placed in design units; <see cref="Units"/> pixels make one, so
/// the same drawing can be made at any pixel size.
/// </summary>
public sealed class SpriteCanvas(int width, int height)
{
    private readonly Vector4[] _pixels = new Vector4[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Pixels per design unit for shapes.</summary>
    public float Units { get; init; } = 1f;

    /// <summary>Fills a shape in one colour, its edge anti-aliased over one pixel.</summary>
    public void Fill(Shape shape, Vector4 color) => Fill(shape, _ => color);

    /// <summary>Fills a shape with a colour chosen per point (in design units): gradients, shading.</summary>
    public void Fill(Shape shape, Func<Vector2, Vector4> paint) => Cover(shape, 0.5f, paint, d => Math.Clamp(0.5f - d, 0f, 1f));

    /// <summary>A soft halo that fades out over <paramref name="radius"/> design units outside the shape.</summary>
    public void Glow(Shape shape, Vector4 color, float radius)
    {
        var pixels = radius * Units;
        Cover(shape, pixels, _ => color, d =>
        {
            var t = 1f - Math.Clamp(d / pixels, 0f, 1f);
            return t * t;
        });
    }

    /// <summary>A colour running from <paramref name="top"/> at design height <paramref name="y0"/> to <paramref name="bottom"/> at <paramref name="y1"/>.</summary>
    public static Func<Vector2, Vector4> Vertical(Vector4 top, Vector4 bottom, float y0, float y1) =>
        p => Vector4.Lerp(top, bottom, Math.Clamp((p.Y - y0) / (y1 - y0), 0f, 1f));

    /// <summary>A colour running from <paramref name="inner"/> at <paramref name="center"/> to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Func<Vector2, Vector4> Radial(Vector2 center, float radius, Vector4 inner, Vector4 outer) =>
        p => Vector4.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, center) / radius, 0f, 1f));

    // Walks the pixels of the shape's box (grown by the reach of the coverage) and blends each by
    // the coverage of its signed distance in pixels.
    private void Cover(Shape shape, float reach, Func<Vector2, Vector4> paint, Func<float, float> coverage)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X * Units - reach - 1f));
        var y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y * Units - reach - 1f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(shape.Max.X * Units + reach + 1f));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(shape.Max.Y * Units + reach + 1f));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) / Units;
                var c = coverage(shape.Distance(p) * Units);
                if (c > 0f)
                    Blend(x, y, paint(p), c);
            }
    }

    /// <summary>Fills every pixel with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void VerticalGradient(Vector4 top, Vector4 bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var c = Vector4.Lerp(top, bottom, y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
                _pixels[y * Width + x] = c;
        }
    }

    /// <summary>Blends a disc with a soft edge of <paramref name="softness"/> pixels.</summary>
    public void Disc(Vector2 center, float radius, Vector4 color, float softness = 1.5f)
    {
        var r = radius + softness;
        for (var y = (int)MathF.Max(0, center.Y - r); y < MathF.Min(Height, center.Y + r + 1); y++)
            for (var x = (int)MathF.Max(0, center.X - r); x < MathF.Min(Width, center.X + r + 1); x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center);
                var coverage = Math.Clamp((radius + softness - d) / softness, 0f, 1f);
                Blend(x, y, color, coverage);
            }
    }

    /// <summary>Blends a crescent: a disc less the part covered by a second, offset disc.</summary>
    public void Crescent(Vector2 center, float radius, Vector2 biteCenter, float biteRadius, Vector4 color, float softness = 1.5f)
    {
        for (var y = (int)MathF.Max(0, center.Y - radius - softness); y < MathF.Min(Height, center.Y + radius + softness + 1); y++)
            for (var x = (int)MathF.Max(0, center.X - radius - softness); x < MathF.Min(Width, center.X + radius + softness + 1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var inside = Math.Clamp((radius + softness - Vector2.Distance(p, center)) / softness, 0f, 1f);
                var bitten = Math.Clamp((biteRadius + softness - Vector2.Distance(p, biteCenter)) / softness, 0f, 1f);
                Blend(x, y, color, inside * (1f - bitten));
            }
    }

    /// <summary>Blends a colour into one pixel by a coverage of 0 to 1.</summary>
    public void Blend(int x, int y, Vector4 color, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage <= 0)
            return;
        // Straight (not premultiplied) alpha: edges over a clear pixel keep their colour, not a dark fringe.
        var a = color.W * coverage;
        ref var p = ref _pixels[y * Width + x];
        var alpha = a + p.W * (1 - a);
        if (alpha <= 0f)
            return;
        var rgb = (new Vector3(color.X, color.Y, color.Z) * a + new Vector3(p.X, p.Y, p.Z) * p.W * (1 - a)) / alpha;
        p = new Vector4(rgb, alpha);
    }

    /// <summary>The colour of a pixel.</summary>
    public Vector4 this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The drawing as a sprite of RGBA bytes; <paramref name="pixelsPerUnit"/> of its pixels make one unit of the reference-sized interface.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = 1f)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bytes[i * 4] = (byte)p.X;
            bytes[i * 4 + 1] = (byte)p.Y;
            bytes[i * 4 + 2] = (byte)p.Z;
            bytes[i * 4 + 3] = (byte)p.W;
        }
        return new Sprite(name, Width, Height, bytes) { PixelsPerUnit = pixelsPerUnit };
    }
}
