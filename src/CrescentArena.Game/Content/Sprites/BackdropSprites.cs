using System.Numerics;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>The start and loading screens' night sky: a deep gradient, stars, a crescent and a ring of arena walls.</summary>
public static class BackdropSprites
{
    public const string NightSky = "UI/Sprites/NightSky";

    public static Sprite BuildNightSky()
    {
        const int width = 640, height = 360;
        var canvas = new SpriteCanvas(width, height);
        canvas.VerticalGradient(new Vector4(0.05f, 0.06f, 0.16f, 1f), new Vector4(0.27f, 0.16f, 0.22f, 1f));

        // Stars at fixed places: the picture must not change from run to run.
        var state = 12345u;
        for (var i = 0; i < 140; i++)
        {
            var x = Next(ref state) % width;
            var y = Next(ref state) % (height * 2 / 3);
            var brightness = 0.35f + Next(ref state) % 100 / 160f;
            canvas.Disc(new Vector2(x, y), 0.6f + Next(ref state) % 10 / 12f, new Vector4(1f, 0.95f, 0.85f, brightness), 1f);
        }

        canvas.Disc(new Vector2(500, 80), 46, new Vector4(1f, 0.86f, 0.5f, 0.12f), 30);
        canvas.Crescent(new Vector2(500, 80), 34, new Vector2(516, 70), 30, new Vector4(1f, 0.88f, 0.55f, 1f));

        // Arena walls on the horizon: a band of sandstone with arches.
        var wall = new Vector4(0.13f, 0.09f, 0.13f, 1f);
        for (var x = 0; x < width; x++)
        {
            var top = 290 - (int)(10 * MathF.Sin(x * MathF.PI / width));
            for (var y = top; y < height; y++)
            {
                var arch = (x % 48) is > 14 and < 34 && y > top + 14 && y < top + 40;
                canvas.Blend(x, y, arch ? new Vector4(0.35f, 0.2f, 0.2f, 1f) : wall, 1f);
            }
        }
        return canvas.ToSprite(NightSky);
    }

    private static uint Next(ref uint state)
    {
        state = state * 1664525u + 1013904223u;
        return state >> 8;
    }
}
