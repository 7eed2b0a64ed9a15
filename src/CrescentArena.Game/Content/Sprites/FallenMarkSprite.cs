/*
 * Registers the skull picture under Path and builds it on first load, layering the tile, the
 * crossed bones and the skull in that order.
 */
using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>The mark a team slot shows in place of a fallen mate's portrait: a bone-white skull on a round dark red tile.</summary>
public static class FallenMarkSprite
{
    public const string Path = "Game/Player/UI/Icons/Die";

    private static readonly Vector3 Blood = new(0.9f, 0.16f, 0.12f);
    private static readonly Vector4 Bone = new(0.78f, 0.74f, 0.68f, 1f);

    public static void Register(AssetCatalog assets) => assets.RegisterLazy(Path, Build);

    private static Sprite Build()
    {
        var canvas = IconArt.Canvas(192);
        IconArt.Tile(canvas, IconArt.RoundTile, Blood, 1.6f);
        // One bone with two knobs at each end, running from upper left to lower right. Its mirror
        // image about x = 50 supplies the other, and the two cross at about (50, 52).
        var bones = Shape.Union(
            Shape.Capsule(new(24f, 24f), new(76f, 80f), 4f), Shape.Circle(new(22f, 28f), 5f), Shape.Circle(new(28f, 22f), 5f),
            Shape.Circle(new(72f, 82f), 5f), Shape.Circle(new(78f, 76f), 5f));
        var crossed = bones.Union(bones.MirrorX(50f));
        // Cranium and jaw are joined before the eye sockets, nose and tooth gaps are cut, since a
        // later union could fill the holes again.
        var skull = Shape.Circle(new(50f, 44f), 23f)
            .Union(Shape.Box(new(50f, 66f), new(13f, 9f), 4f))
            .Cut(Shape.Ellipse(new(40.5f, 47f), new(7f, 8f)))
            .Cut(Shape.Ellipse(new(59.5f, 47f), new(7f, 8f)))
            .Cut(Shape.Polygon(new(50f, 54f), new(45.5f, 62f), new(54.5f, 62f)))
            .Cut(Shape.Capsule(new(45f, 68f), new(45f, 76f), 1.1f))
            .Cut(Shape.Capsule(new(50f, 68f), new(50f, 76f), 1.1f))
            .Cut(Shape.Capsule(new(55f, 68f), new(55f, 76f), 1.1f));
        // The bones must be drawn before the skull, which then covers their crossing and leaves
        // the ends showing.
        IconArt.Emblem(canvas, crossed, Blood, halo: 4f, bottom: Bone);
        IconArt.Emblem(canvas, skull, Blood, bottom: Bone);
        return canvas.ToSprite(Path, pixelsPerUnit: 2f);
    }
}
