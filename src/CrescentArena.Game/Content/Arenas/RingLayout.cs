using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using static CrescentArena.Game.Content.Arenas.ArenaPalette;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// The open arena: a sand ring 47 m across inside a low sandstone wall with four towers, stepped
/// stands with banners all round, obelisks and crates for cover, a brazier in the middle, under a
/// blue sky and a warm sun.
/// </summary>
public static class RingLayout
{
    public const string MusicPath = "Sounds/Music/Arena";

    private const float Ring = 24f;            // centre line of the ring wall
    private const float WallHeight = 1.6f;
    private const float TowerHeight = 3.8f;   // low enough not to hide a fighter from the camera behind
    private const int Segments = 28;
    private const int Tiers = 4;
    private const float TierDepth = 2f;
    private const float TierRise = 1.1f;

    private const int CrowdSeed = 7;

    private static readonly Vector4[] Banners = [BannerRed, BannerBlue, BannerGold, BannerGreen];
    private static readonly Vector4[] CrowdColors = [BannerRed, BannerBlue, BannerGold, BannerGreen, CrowdOrange, CrowdWhite, CrowdPurple];

    /// <summary>The arena's plan; the same every time.</summary>
    public static ArenaPlan Plan()
    {
        var inner = Ring - 0.5f;
        var plan = new ArenaPlan(seed: 29)
        {
            MusicPath = MusicPath,
            MapGround = ArenaMapGround,
            MapBlocking = ArenaMapWall,
            PlayArea = Bounds.FromMinMax(new Vector3(-inner, -1f, -inner), new Vector3(inner, WallHeight, inner)),
            MapSize = 16f,
            Look = new ArenaLook
            {
                LightDirection = new Vector3(0.45f, -1f, 0.6f),
                LightColor = new Vector3(1f, 0.9f, 0.74f),
                LightIntensity = 0.62f,
                Ambient = new Vector3(0.46f, 0.47f, 0.54f),
                FogColor = new Vector3(0.72f, 0.82f, 0.95f),
                FogStart = 60f,
                FogEnd = 200f,
                SkyColor = new Vector3(0.42f, 0.66f, 0.95f),
            },
        };
        var s = plan.Scenery;
        // The floor reaches just under the wall; its corners hide beneath the stands.
        s.Floor(new Vector3(0f, -0.5f, 0f), new Vector3(2f * Ring - 0.8f, 1f, 2f * Ring - 0.8f), Sand, tile: 2.5f, variation: 0.02f, onMap: false);
        s.MapGround(Primitives.Cylinder(Ring, 0.01f, Segments, Vector4.One), Vector3.Zero);
        // Open ground outside, seen over the stands near the edges.
        s.Shape(Primitives.Plane(new Vector2(160f, 160f), 16, SandDark), new Vector3(0f, -0.05f, 0f));
        RingWall(plan);
        Stands(plan);
        Cover(plan);
        SpawnAreas(plan);
        return plan;
    }

    private static Vector3 Polar(float radius, float degrees, float y = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(radius * sin, y, radius * cos);
    }

    private static void RingWall(ArenaPlan plan)
    {
        var s = plan.Scenery;
        var length = MathF.Tau * Ring / Segments + 0.15f;
        for (var i = 0; i < Segments; i++)
        {
            var yaw = i * 360f / Segments;
            s.Solid(Polar(Ring, yaw, WallHeight / 2f), new Vector3(length, WallHeight, 1f), Sandstone, yaw);
            var trim = new MeshBuilder();
            Place(trim, Primitives.Box(new Vector3(length, 0.2f, 1.3f), SandstoneLight), new Vector3(0f, WallHeight + 0.1f, 0f));
            // A painted shield on the inner face of every segment.
            Place(trim, Primitives.Box(new Vector3(1.1f, 0.8f, 0.06f), Gold), new Vector3(0f, 0.85f, -0.52f));
            Place(trim, Primitives.Box(new Vector3(0.9f, 0.6f, 0.06f), Banners[i % Banners.Length]), new Vector3(0f, 0.85f, -0.55f));
            s.Shape(trim.ToMesh("WallTrim"), Polar(Ring, yaw), yaw);
        }
        // Towers at the four gates, each with a fire on top.
        for (var k = 0; k < 4; k++)
        {
            var yaw = 45f + k * 90f;
            s.Solid(Polar(Ring + 0.4f, yaw, TowerHeight / 2f), new Vector3(2.6f, TowerHeight, 2.6f), SandstoneDark, yaw, tile: 1.3f);
            s.Shape(Primitives.Box(new Vector3(3.1f, 0.4f, 3.1f), SandstoneLight), Polar(Ring + 0.4f, yaw, TowerHeight + 0.2f), yaw);
            plan.Decorate(plan.Kit.Brazier(), Polar(Ring + 0.4f, yaw, TowerHeight + 0.4f), yaw);
        }
    }

    // Stepped stands behind the wall, out of reach and full of spectators; each slice of the ring is
    // one piece. A banner on every other slice of the top row.
    private static void Stands(ArenaPlan plan)
    {
        var crowd = new GameRandom(CrowdSeed);
        var back = Ring + 0.5f + TierDepth * Tiers + 0.5f;
        var top = WallHeight + TierRise * Tiers;
        for (var i = 0; i < Segments; i++)
        {
            var yaw = (i + 0.5f) * 360f / Segments;
            var slice = new MeshBuilder();
            for (var tier = 0; tier < Tiers; tier++)
            {
                var radius = Ring + 0.5f + TierDepth * (tier + 0.5f);
                var height = WallHeight + TierRise * (tier + 1);
                var length = MathF.Tau * radius / Segments + 0.2f;
                Place(slice, Primitives.Box(new Vector3(length, height, TierDepth), tier % 2 == 0 ? Seat : Sandstone), new Vector3(0f, height / 2f, radius - Ring));
                Spectators(slice, crowd, length - 0.6f, new Vector3(0f, height, radius - Ring - 0.2f));
            }
            var backLength = MathF.Tau * back / Segments + 0.2f;
            Place(slice, Primitives.Box(new Vector3(backLength, top + 1.2f, 1f), SandstoneDark), new Vector3(0f, (top + 1.2f) / 2f, back - Ring));
            plan.Scenery.Shape(slice.ToMesh("Stands"), Polar(Ring, yaw), yaw);
            if (i % 2 == 0)
                plan.Decorate(plan.Kit.PoleBanner(Banners[i / 2 % Banners.Length]), Polar(back - 1.2f, yaw, top), yaw + 180f);
        }
    }

    // A row of seated figures in bright clothes, some seats left empty.
    private static void Spectators(MeshBuilder slice, GameRandom crowd, float length, Vector3 row)
    {
        var count = (int)(length / 0.85f);
        for (var k = 0; k < count; k++)
        {
            if (crowd.Value < 0.25f)
                continue;
            var x = -length / 2f + (k + 0.5f) * length / count;
            var color = CrowdColors[crowd.RangeExclusive(0, CrowdColors.Length)];
            Place(slice, Primitives.Box(new Vector3(0.5f, 0.6f, 0.4f), color), row + new Vector3(x, 0.3f, 0f));
            Place(slice, Primitives.Box(new Vector3(0.32f, 0.32f, 0.32f), Skin), row + new Vector3(x, 0.78f, 0f));
        }
    }

    private static void Place(MeshBuilder builder, Mesh mesh, Vector3 at) => builder.Add(mesh, Matrix4x4.CreateTranslation(at));

    private static void Cover(ArenaPlan plan)
    {
        var s = plan.Scenery;
        // Flat markings: light paving round the middle and a dark line on the sand.
        s.Shape(Primitives.Cylinder(5f, 0.04f, 24, SandstoneLight), new Vector3(0f, 0.02f, 0f));
        s.Shape(Primitives.Torus(16f, 0.3f, 48, 4, SandDark), new Vector3(0f, -0.22f, 0f));
        s.Solid(new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.6f, 2.4f), SandstoneDark, 45f, tile: 1.2f);
        plan.Decorate(plan.Kit.Brazier(), new Vector3(0f, 0.6f, 0f));
        plan.Scenery.Light(new Vector3(0f, 2.4f, 0f), 4.5f, new Vector3(0.95f, 0.62f, 0.3f));
        for (var k = 0; k < 4; k++)
        {
            var yaw = 45f + k * 90f;
            var at = Polar(12f, yaw);
            s.Solid(at + new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.5f, 2f), SandstoneLight, yaw, tile: 1f);
            s.Solid(at + new Vector3(0f, 1.8f, 0f), new Vector3(1.2f, 2.6f, 1.2f), Sandstone, yaw, tile: 1f);
            s.Shape(Primitives.Cone(0.9f, 0.9f, 4, Gold), at + new Vector3(0f, 3.55f, 0f), yaw + 45f);
            // A low wall to hide behind on the way in from each gate.
            s.Solid(Polar(7.5f, yaw - 45f, 0.55f), new Vector3(3.2f, 1.1f, 0.8f), SandstoneDark, yaw - 45f, tile: 1.1f);
        }
        (float Radius, float Yaw, bool Crates)[] props = [(19f, 20f, true), (19f, 110f, false), (19f, 200f, true), (19f, 290f, false)];
        foreach (var (radius, yaw, crates) in props)
        {
            var at = Polar(radius, yaw);
            plan.Decorate(crates ? plan.Kit.Crates(3) : plan.Kit.Barrels(), at, yaw);
            s.Blocker(at + Vector3.Transform(new Vector3(0.5f, 0.9f, 0.1f), RotationMath.Yaw(yaw)), new Vector3(2.2f, 1.8f, 1.5f), yaw);
        }
    }

    private static void SpawnAreas(ArenaPlan plan)
    {
        for (var k = 0; k < 4; k++)
        {
            plan.SpawnArea(Polar(13f, k * 90f), new Vector2(4f, 4f));
            plan.SpawnArea(Polar(18.5f, 45f + k * 90f), new Vector2(4f, 4f));
        }
    }
}
