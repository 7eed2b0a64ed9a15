using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// The play button's icon: a play arrow pointing the reading direction (right in English, left in
/// Arabic) while idle, a cross while a search runs.
/// </summary>
public static class PlayButtonSprites
{
    public const string Folder = "System/UI/PlayButton/";
    private const int Size = 96;

    private static readonly Vector4 Light = new(1f, 0.98f, 0.92f, 1f);

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(Folder + "PlayEN", () => Play(mirrored: false, "PlayEN"));
        assets.RegisterLazy(Folder + "PlayAR", () => Play(mirrored: true, "PlayAR"));
        assets.RegisterLazy(Folder + "CancelEN", () => Cancel("CancelEN"));
        assets.RegisterLazy(Folder + "CancelAR", () => Cancel("CancelAR"));
    }

    private static Sprite Play(bool mirrored, string name)
    {
        var canvas = new SpriteCanvas(Size, Size);
        var s = mirrored ? -1f : 1f;
        var c = Size / 2f;
        // A triangle whose centroid sits on the centre, so it looks centred in its circle.
        Vector2[] corners = [new(c - (s * 18f), c - 30f), new(c + (s * 32f), c), new(c - (s * 18f), c + 30f)];
        Fill(canvas, p => Inside(p, corners), Light);
        return canvas.ToSprite(name);
    }

    private static Sprite Cancel(string name)
    {
        var canvas = new SpriteCanvas(Size, Size);
        var c = new Vector2(Size / 2f);
        Fill(canvas, p => Near(p - c, new Vector2(1f, 1f)) || Near(p - c, new Vector2(1f, -1f)), Light);
        return canvas.ToSprite(name);
    }

    // A bar 14 pixels thick and 64 long through the centre along a diagonal.
    private static bool Near(Vector2 p, Vector2 along)
    {
        var axis = Vector2.Normalize(along);
        var length = Vector2.Dot(p, axis);
        var across = MathF.Abs((p.X * axis.Y) - (p.Y * axis.X));
        return MathF.Abs(length) <= 32f && across <= 7f;
    }

    private static bool Inside(Vector2 p, Vector2[] corners)
    {
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            if (cross != 0f && sign != 0f && MathF.Sign(cross) != MathF.Sign(sign))
                return false;
            sign = cross != 0f ? cross : sign;
        }
        return true;
    }

    // Four samples a pixel smooth the edges.
    private static void Fill(SpriteCanvas canvas, Func<Vector2, bool> covers, Vector4 color)
    {
        for (var y = 0; y < canvas.Height; y++)
            for (var x = 0; x < canvas.Width; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < 2; sy++)
                    for (var sx = 0; sx < 2; sx++)
                        if (covers(new Vector2(x + 0.25f + (0.5f * sx), y + 0.25f + (0.5f * sy))))
                            hits++;
                canvas.Blend(x, y, color, hits / 4f);
            }
    }
}
