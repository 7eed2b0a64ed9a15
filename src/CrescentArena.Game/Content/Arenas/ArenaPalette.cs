/*
 * Holds the colours that the arena layouts and decoration builders share, as vectors with channels
 * from 0 to 1. Most entries are written as 0 to 255 values and converted once by Rgb when the
 * class is initialised.
 */
using System.Numerics;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>The world's colours: cool grey-blue stone and amber fire below ground, sandstone and banners under the sun.</summary>
public static class ArenaPalette
{
    public static readonly Vector4 DungeonFloor = Rgb(84, 94, 112);
    public static readonly Vector4 DungeonWall = Rgb(100, 111, 132);
    public static readonly Vector4 DungeonTrim = Rgb(66, 74, 92);
    public static readonly Vector4 DungeonPillar = Rgb(120, 130, 150);
    public static readonly Vector4 DungeonRug = Rgb(100, 38, 48);
    public static readonly Vector4 DungeonMapGround = Rgb(40, 46, 62);
    public static readonly Vector4 DungeonMapWall = Rgb(150, 162, 190);
    /// <summary>
    /// Has three channels and no alpha because it is passed as the colour of a light, not of a
    /// mesh.
    /// </summary>
    public static readonly Vector3 TorchGlow = new(1f, 0.6f, 0.26f);

    public static readonly Vector4 Sand = Rgb(222, 190, 136);
    public static readonly Vector4 SandDark = Rgb(196, 160, 108);
    public static readonly Vector4 Sandstone = Rgb(214, 166, 110);
    public static readonly Vector4 SandstoneDark = Rgb(176, 128, 82);
    public static readonly Vector4 SandstoneLight = Rgb(236, 206, 160);
    public static readonly Vector4 ArenaMapGround = Rgb(190, 160, 112);
    public static readonly Vector4 ArenaMapWall = Rgb(110, 72, 40);
    public static readonly Vector4 Seat = Rgb(200, 150, 100);
    public static readonly Vector4 CrowdOrange = Rgb(230, 110, 40);
    public static readonly Vector4 CrowdWhite = Rgb(235, 235, 242);
    public static readonly Vector4 CrowdPurple = Rgb(140, 76, 190);
    public static readonly Vector4 Skin = Rgb(222, 170, 128);

    public static readonly Vector4 Wood = Rgb(140, 92, 52);
    public static readonly Vector4 WoodDark = Rgb(96, 60, 34);
    public static readonly Vector4 Iron = Rgb(52, 54, 62);
    public static readonly Vector4 Gold = Rgb(242, 190, 64);
    public static readonly Vector4 StatueStone = Rgb(168, 172, 180);
    public static readonly Vector4 FlameOuter = Rgb(255, 120, 30);
    public static readonly Vector4 FlameInner = Rgb(255, 220, 110);
    /// <summary>
    /// Written directly because Rgb would force alpha to 1, and the ember particles start at 0.9.
    /// </summary>
    public static readonly Vector4 Ember = new(1f, 0.55f, 0.15f, 0.9f);

    public static readonly Vector4 BannerRed = Rgb(190, 36, 40);
    public static readonly Vector4 BannerBlue = Rgb(36, 76, 170);
    public static readonly Vector4 BannerGreen = Rgb(34, 140, 96);
    public static readonly Vector4 BannerGold = Rgb(220, 160, 40);
    public static readonly Vector4 BannerNight = Rgb(34, 48, 110);

    /// <summary>
    /// Expects channels from 0 to 255 and doesn't clamp them. The float divisor matters, since
    /// integer division would turn every value below 255 into 0. FlameOuter's 255, 120, 30 becomes
    /// about 1, 0.47, 0.12 with alpha 1.
    /// </summary>
    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
