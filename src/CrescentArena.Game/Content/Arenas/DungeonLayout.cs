using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Arenas.ArenaPalette;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// The dungeon: a 60 m square of cool stone. A pillared central hall with a statue opens by four
/// doorways onto a ring of halls whose outer walls are cut into torch-lit alcoves. A bigger field lays
/// several such squares side by side; the wall two squares share opens by a doorway in its middle alcove.
/// </summary>
public static class DungeonLayout
{
    public const string MusicPath = "Sounds/Music/Dungeon";

    private const float Inner = 30f;          // inner face of the outer walls
    private const float OuterHeight = 2.8f;
    private const float Hall = 12f;           // centre line of the hall walls
    private const float HallHeight = 2.2f;
    private const float Door = 3f;            // half the width of a doorway
    private const float TorchRadius = 6.5f;
    private const float WallThickness = 1.2f;
    // Beside the doorway of a shared wall, where the middle alcove's torch would hang over the opening.
    private const float DoorwayTorch = 5.25f;

    /// <summary>Centre to centre of neighbouring squares: the inner width and one wall between them.</summary>
    public const float Pitch = 2f * Inner + WallThickness;

    /// <summary>
    /// Positions along each outer wall. The torches in Alcoves stand midway between neighbours, so
    /// change both together.
    /// </summary>
    private static readonly float[] Buttresses = [-20f, -8f, 8f, 20f];

    /// <summary>The dungeon's plan over <paramref name="tiles"/> squares (one unless a run asks for more); the same every time.</summary>
    public static ArenaPlan Plan(int tiles = 1)
    {
        var field = new TileField(tiles, Pitch);
        var low = field.Center(0, 0);
        var high = field.Center(field.Columns - 1, field.Rows - 1);
        var plan = new ArenaPlan(seed: 17)
        {
            MusicPath = MusicPath,
            MapGround = DungeonMapGround,
            MapBlocking = DungeonMapWall,
            PlayArea = Bounds.FromMinMax(low + new Vector3(-Inner, -1f, -Inner), high + new Vector3(Inner, OuterHeight, Inner)),
            Look = new ArenaLook
            {
                LightDirection = new Vector3(0.35f, -1f, 0.5f),
                LightColor = new Vector3(0.66f, 0.7f, 0.84f),
                LightIntensity = 0.75f,
                Ambient = new Vector3(0.3f, 0.33f, 0.42f),
                FogColor = new Vector3(0.05f, 0.06f, 0.1f),
                FogStart = 22f,
                FogEnd = 75f,
                SkyColor = new Vector3(0.03f, 0.04f, 0.07f),
            },
        };
        foreach (var (column, row) in field.Tiles())
            Square(plan, field, column, row);
        return plan;
    }

    private static void Square(ArenaPlan plan, TileField field, int column, int row)
    {
        var o = field.Center(column, row);
        Floor(plan.Scenery, field, column, row, o);
        OuterWalls(plan.Scenery, field, column, row, o);
        HallWalls(plan, o);
        HallInside(plan, o);
        Alcoves(plan, field, column, row, o);
        Corners(plan, o);
        Corridors(plan, o);
        SpawnAreas(plan, o);
    }

    // The floor reaches 2 m past the outer walls, and to the middle of a shared wall where the next square's begins.
    private static void Floor(StaticScenery s, TileField field, int column, int row, Vector3 o)
    {
        const float edge = Inner + 2f;
        var x0 = field.Has(column - 1, row) ? -Pitch / 2f : -edge;
        var x1 = field.Has(column + 1, row) ? Pitch / 2f : edge;
        var z0 = field.Has(column, row - 1) ? -Pitch / 2f : -edge;
        var z1 = field.Has(column, row + 1) ? Pitch / 2f : edge;
        s.Floor(o + new Vector3((x0 + x1) / 2f, -0.5f, (z0 + z1) / 2f), new Vector3(x1 - x0, 1f, z1 - z0), DungeonFloor, tile: 1f, variation: 0.05f);
    }

    // A square builds the walls on its low sides and, where no square follows, on its high sides too; a wall
    // along X covers the corner at its high end, and the one at its low end unless the square before builds it.
    private static void OuterWalls(StaticScenery s, TileField field, int column, int row, Vector3 o)
    {
        const float t = WallThickness;
        var c = Inner + t * 0.5f;
        var span = 2f * (Inner + t);
        foreach (var sign in new[] { -1f, 1f })
        {
            var step = (int)sign;
            var alongX = sign < 0f || !field.Has(column, row + 1);
            var alongZ = sign < 0f || !field.Has(column + 1, row);
            var xShared = field.Has(column, row + step);
            var zShared = field.Has(column + step, row);
            var x0 = field.Has(column - 1, row) || field.Has(column - 1, row + step) ? -Inner : -(Inner + t);
            var x1 = Inner + t;
            if (alongX)
            {
                foreach (var (a, b) in Pieces(x0, x1, xShared))
                    s.Solid(o + new Vector3((a + b) / 2f, OuterHeight / 2f, sign * c), new Vector3(b - a, OuterHeight, t), DungeonWall);
            }
            if (alongZ)
            {
                foreach (var (a, b) in Pieces(-Inner, Inner, zShared))
                    s.Solid(o + new Vector3(sign * c, OuterHeight / 2f, (a + b) / 2f), new Vector3(t, OuterHeight, zShared ? b - a : span - 2f * t), DungeonWall);
            }
            if (alongX)
            {
                foreach (var (a, b) in Pieces(x0, x1, xShared))
                    s.Shape(Primitives.Box(new Vector3(b - a + 0.2f, 0.25f, t + 0.3f), DungeonTrim), o + new Vector3((a + b) / 2f, OuterHeight + 0.12f, sign * c));
            }
            if (alongZ)
            {
                foreach (var (a, b) in Pieces(-(Inner + t), Inner + t, zShared))
                    s.Shape(Primitives.Box(new Vector3(t + 0.3f, 0.25f, zShared ? b - a : span), DungeonTrim), o + new Vector3(sign * c, OuterHeight + 0.12f, (a + b) / 2f));
            }
        }
    }

    // A wall from a to b, or its two halves either side of a doorway when two squares share it.
    private static (float A, float B)[] Pieces(float a, float b, bool doorway) => doorway ? [(a, -Door), (Door, b)] : [(a, b)];

    // Four walls, each split by a doorway framed by two tall pilasters.
    private static void HallWalls(ArenaPlan plan, Vector3 o)
    {
        var s = plan.Scenery;
        var length = Hall + 0.5f - Door;
        var middle = Door + length / 2f;
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var turn = RotationMath.Yaw(yaw);
            Vector3 At(float along, float y, float out_) => o + Vector3.Transform(new Vector3(along, y, out_), turn);
            foreach (var sign in new[] { -1f, 1f })
            {
                s.Solid(At(sign * middle, HallHeight / 2f, Hall), new Vector3(length, HallHeight, 1f), DungeonWall, yaw);
                s.Shape(Primitives.Box(new Vector3(length, 0.2f, 1.3f), DungeonTrim), At(sign * middle, HallHeight + 0.1f, Hall), yaw);
                s.Solid(At(sign * (Door + 0.7f), 1.5f, Hall), new Vector3(1.4f, 3f, 1.4f), DungeonPillar, yaw, tile: 1f);
                s.Shape(Primitives.Box(new Vector3(1.7f, 0.3f, 1.7f), DungeonTrim), At(sign * (Door + 0.7f), 3.1f, Hall), yaw);
            }
            // A torch inside on one half of each wall, a banner outside on the other.
            var inside = At((side % 2 == 0 ? -1f : 1f) * middle, 0f, Hall - 0.5f);
            Torch(plan, inside, yaw + 180f);
            plan.Decorate(plan.Kit.WallBanner(BannerNight, 2.4f, 1.9f), At((side % 2 == 0 ? 1f : -1f) * middle, 0f, Hall + 0.5f), yaw);
        }
    }

    private static void HallInside(ArenaPlan plan, Vector3 o)
    {
        var s = plan.Scenery;
        foreach (var x in new[] { -6f, 6f })
        {
            foreach (var z in new[] { -6f, 6f })
                Pillar(s, o + new Vector3(x, 0f, z));
        }
        // A red runner crosses the hall between the doorways; it lies flat, so fighters walk over it.
        s.Shape(Primitives.Box(new Vector3(2.4f, 0.04f, 2f * Hall - 1f), DungeonRug), o + new Vector3(0f, 0.02f, 0f));
        s.Shape(Primitives.Box(new Vector3(2f * Hall - 1f, 0.04f, 2.4f), DungeonRug), o + new Vector3(0f, 0.021f, 0f));
        s.Solid(o + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), DungeonTrim, tile: 1f);
        s.Shape(Primitives.Box(new Vector3(2.4f, 0.2f, 2.4f), DungeonPillar), o + new Vector3(0f, 1.1f, 0f));
        plan.Decorate(plan.Kit.Statue(1.2f, StatueStone), o, 180f);
    }

    // Buttresses cut each outer wall into alcoves; every alcove has a torch on its back wall.
    private static void Alcoves(ArenaPlan plan, TileField field, int column, int row, Vector3 o)
    {
        var s = plan.Scenery;
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var turn = RotationMath.Yaw(yaw);
            var outward = Vector3.Transform(Vector3.UnitZ, turn);
            var shared = field.Has(column + (int)MathF.Round(outward.X), row + (int)MathF.Round(outward.Z));
            Vector3 At(float along, float y, float out_) => o + Vector3.Transform(new Vector3(along, y, out_), turn);
            foreach (var along in Buttresses)
            {
                s.Solid(At(along, HallHeight / 2f, Inner - 2.5f), new Vector3(1f, HallHeight, 5f), DungeonWall, yaw);
                s.Shape(Primitives.Box(new Vector3(1.3f, 0.2f, 5f), DungeonTrim), At(along, HallHeight + 0.1f, Inner - 2.5f), yaw);
            }
            foreach (var along in new[] { -14f, shared ? DoorwayTorch : 0f, 14f })
                Torch(plan, At(along, 0f, Inner), yaw + 180f);
        }
    }

    private static void Corners(ArenaPlan plan, Vector3 o)
    {
        var s = plan.Scenery;
        var c = Inner - 1.6f;
        (Vector3 At, float Yaw)[] corners = [(new(c, 0f, c), 225f), (new(-c, 0f, c), 135f), (new(-c, 0f, -c), 45f), (new(c, 0f, -c), 315f)];
        for (var i = 0; i < corners.Length; i++)
        {
            var (corner, yaw) = corners[i];
            var at = o + corner;
            plan.Decorate(i % 2 == 0 ? plan.Kit.Crates(3) : plan.Kit.Barrels(), at, yaw);
            s.Blocker(at + Vector3.Transform(new Vector3(0.5f, 0.9f, 0.1f), RotationMath.Yaw(yaw)), new Vector3(2.2f, 1.8f, 1.5f), yaw);
        }
        // A few crates in the side alcoves.
        foreach (var (spot, yaw) in new (Vector3, float)[] { (new(-17.5f, 0f, 28.3f), 0f), (new(28.3f, 0f, 11f), 90f), (new(17.5f, 0f, -28.3f), 180f), (new(-28.3f, 0f, -11f), 270f) })
        {
            var at = o + spot;
            plan.Decorate(plan.Kit.Crates(2), at, yaw);
            s.Blocker(at + Vector3.Transform(new Vector3(0.48f, 0.6f, 0.03f), RotationMath.Yaw(yaw)), new Vector3(2.1f, 1.2f, 1.3f), yaw);
        }
    }

    // The ring of halls round the centre: a round pillar off each corner of the hall, and a
    // brazier either side of each doorway.
    private static void Corridors(ArenaPlan plan, Vector3 o)
    {
        foreach (var x in new[] { -19.5f, 19.5f })
        {
            foreach (var z in new[] { -19.5f, 19.5f })
                Pillar(plan.Scenery, o + new Vector3(x, 0f, z));
        }
        for (var side = 0; side < 4; side++)
        {
            var turn = RotationMath.Yaw(side * 90f);
            foreach (var along in new[] { -4.5f, 4.5f })
            {
                var at = o + Vector3.Transform(new Vector3(along, 0f, Hall + 2.5f), turn);
                plan.Decorate(plan.Kit.Brazier(), at);
                plan.Scenery.Blocker(at + new Vector3(0f, 0.8f, 0f), new Vector3(1.1f, 1.6f, 1.1f));
                plan.Scenery.Light(at + new Vector3(0f, 1.8f, 0f), TorchRadius, TorchGlow);
            }
        }
    }

    /// <summary>
    /// The visible pieces are plain shapes, and one box as wide as the base blocks the whole
    /// pillar, also round the slimmer shaft.
    /// </summary>
    private static void Pillar(StaticScenery s, Vector3 at)
    {
        s.Shape(Primitives.Box(new Vector3(1.9f, 0.4f, 1.9f), DungeonTrim), at + new Vector3(0f, 0.2f, 0f));
        s.Shape(Primitives.Cylinder(0.75f, 3.2f, 8, DungeonPillar), at + new Vector3(0f, 2f, 0f));
        s.Shape(Primitives.Box(new Vector3(1.8f, 0.35f, 1.8f), DungeonTrim), at + new Vector3(0f, 3.7f, 0f));
        s.Blocker(at + new Vector3(0f, 1.9f, 0f), new Vector3(1.9f, 3.8f, 1.9f));
    }

    private static void SpawnAreas(ArenaPlan plan, Vector3 o)
    {
        foreach (var (x, z) in new[] { (0f, 7f), (0f, -7f), (7f, 0f), (-7f, 0f) })
            plan.SpawnArea(o + new Vector3(x, 0f, z), x == 0f ? new Vector2(3f, 2f) : new Vector2(2f, 3f));
        for (var side = 0; side < 4; side++)
        {
            var turn = RotationMath.Yaw(side * 90f);
            foreach (var along in new[] { -14f, 14f })
            {
                var at = o + Vector3.Transform(new Vector3(along, 0f, 19f), turn);
                plan.SpawnArea(at, new Vector2(6f, 6f));
            }
        }
    }

    private static void Torch(ArenaPlan plan, Vector3 wallFoot, float yaw)
    {
        plan.Decorate(plan.Kit.Torch(), wallFoot, yaw);
        // Turns the offset by the same yaw as the torch, so the light stays in front of the wall
        // near the flame. Using the kit's height constant keeps both together if the torch is made
        // taller.
        var flame = wallFoot + Vector3.Transform(new Vector3(0f, DecorationKit.TorchFlameHeight + 0.2f, 0.5f), RotationMath.Yaw(yaw));
        plan.Scenery.Light(flame, TorchRadius, TorchGlow);
    }
}
