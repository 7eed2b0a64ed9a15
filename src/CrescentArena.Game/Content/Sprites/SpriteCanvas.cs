using System.Numerics;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>A small software canvas for drawing sprites in code: fills, gradients, soft discs.</summary>
public sealed class SpriteCanvas(int width, int height)
{
    private readonly Vector4[] _pixels = new Vector4[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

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
        var a = color.W * coverage;
        ref var p = ref _pixels[y * Width + x];
        var rgb = new Vector3(color.X, color.Y, color.Z) * a + new Vector3(p.X, p.Y, p.Z) * (1 - a);
        p = new Vector4(rgb, a + p.W * (1 - a));
    }

    /// <summary>The colour of a pixel.</summary>
    public Vector4 this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The drawing as a sprite of RGBA bytes.</summary>
    public Sprite ToSprite(string name)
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
        return new Sprite(name, Width, Height, bytes);
    }
}
