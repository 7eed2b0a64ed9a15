using System.Numerics;
using CrescentArena.Platform.Navigation;

namespace CrescentArena.Platform.Tests.Navigation;

/// <summary>Small arenas for navigation tests: a square floor with its top at height 0 and a few boxes.</summary>
internal static class Arenas
{
    public static NavBox Floor(float half, float top = 0f) => NavBox.FromMinMax(new(-half, top - 1f, -half), new(half, top, half));

    public static NavBox Block(float minX, float minZ, float maxX, float maxZ, float bottom = 0f, float top = 3f) =>
        NavBox.FromMinMax(new(minX, bottom, minZ), new(maxX, top, maxZ));

    /// <summary>20 × 20 m with a 10 m wall across the middle, from x -5 to 5.</summary>
    public static NavGrid Wall(float floorTop = 0f) =>
        NavGrid.Bake([Floor(10f, floorTop)], [Block(-5f, -0.25f, 5f, 0.25f, floorTop, floorTop + 3f)]);

    /// <summary>20 × 20 m with a 2 × 2 m pillar at the centre.</summary>
    public static NavGrid Pillar() => NavGrid.Bake([Floor(10f)], [Block(-1f, -1f, 1f, 1f)]);

    /// <summary>A square arena of <paramref name="half"/> × 2 m a side with 1 × 1 m pillars in rows.</summary>
    public static NavGrid PillarField(float half, int pillars, NavBakeSettings? settings = null)
    {
        var boxes = new List<NavBox>();
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(pillars));
        var spacing = 2f * half / (perRow + 1);
        for (var i = 0; i < pillars; i++)
        {
            var x = -half + spacing * (i % perRow + 1);
            var z = -half + spacing * (i / perRow + 1);
            boxes.Add(Block(x - 0.5f, z - 0.5f, x + 0.5f, z + 0.5f));
        }

        return NavGrid.Bake([Floor(half)], boxes, settings);
    }

    /// <summary>Every corner stands on walkable ground and every leg is a clear straight line.</summary>
    public static void AssertWalkable(NavGrid grid, NavPath path)
    {
        var corners = path.Corners;
        for (var i = 0; i < corners.Length; i++)
        {
            Assert.True(grid.IsWalkable(corners[i]), $"corner {i} {corners[i]} is blocked");
            if (i > 0)
                Assert.True(grid.HasLineOfSight(corners[i - 1], corners[i]), $"leg {i - 1}→{i} crosses blocked ground");
        }
    }

    public static Vector3 At(float x, float z) => new(x, 0f, z);
}
