/*
 * Turns static boxes into the walkable flags and ground heights that a NavGrid is built from. Bake
 * sizes the grid to the floors' footprints and settles all ground heights first, because Block
 * then compares each box with the finished ground under a cell. Raster only narrows a box to a
 * rectangle of candidate cells; its callers make the exact test with DistanceXZ. Cells are
 * numbered z * width + x, which must match NavGrid's own indexing.
 */
using System.Numerics;

namespace CrescentArena.Platform.Navigation;

/// <summary>Rasterises floor and obstacle boxes into a <see cref="NavGrid"/>.</summary>
internal static class NavGridBaker
{
    public static NavGrid Bake(IReadOnlyList<NavBox> floors, IReadOnlyList<NavBox> obstacles, NavBakeSettings settings)
    {
        // The comparisons are negated so that NaN, which fails every comparison, is rejected too.
        if (!(settings.CellSize > 0f) || !(settings.AgentRadius >= 0f))
            throw new ArgumentOutOfRangeException(nameof(settings), "Cell size must be positive and agent radius not negative.");
        if (floors.Count == 0)
            return new NavGrid(settings, Vector2.Zero, 0, 0, [], []);

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var floor in floors)
        {
            var center = new Vector2(floor.Center.X, floor.Center.Z);
            var half = floor.FootprintHalfSize();
            min = Vector2.Min(min, center - half);
            max = Vector2.Max(max, center + half);
        }

        var cellSize = settings.CellSize;
        // Rounding up covers the far edge: 10.2 m at 0.5 m cells gives 21 columns. A footprint of
        // zero width still gets one.
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var height = new float[width * depth];
        // NaN marks a cell with no floor under its centre; it must not reach the walkable flags as
        // ground.
        Array.Fill(height, float.NaN);
        var raster = new Raster(min, cellSize, width, depth);

        // The highest floor top under a cell's centre is its ground.
        foreach (var floor in floors)
        {
            foreach (var (cell, x, z) in raster.Cells(floor, 0f))
            {
                // NaN >= top is false, so the first floor always writes; later ones only replace a
                // lower top. Tops 0 and 0.3 give 0.3 in either order.
                if (floor.DistanceXZ(x, z) <= 0f && !(height[cell] >= floor.MaxY))
                    height[cell] = floor.MaxY;
            }
        }

        var walkable = new bool[height.Length];
        for (var i = 0; i < height.Length; i++)
            walkable[i] = !float.IsNaN(height[i]);

        foreach (var obstacle in obstacles)
            Block(obstacle, isFloor: false, raster, height, walkable, settings);
        foreach (var floor in floors)
            Block(floor, isFloor: true, raster, height, walkable, settings);

        return new NavGrid(settings, min, width, depth, walkable, height);
    }

    private static void Block(NavBox box, bool isFloor, Raster raster, float[] height, bool[] walkable, NavBakeSettings settings)
    {
        foreach (var (cell, x, z) in raster.Cells(box, settings.AgentRadius))
        {
            if (!walkable[cell])
                continue;
            // Since the highest top won, a floor above this ground lies beside the cell's centre
            // and matters only through the agent radius.
            var ground = height[cell];
            // A floor only walls off ground lower than it by more than a step; lower ones are climbed.
            if (isFloor && box.MaxY <= ground + settings.MaxStepHeight)
                continue;
            // Boxes wholly under or over the agent's body do not block: with ground 0 and
            // clearances 0.3 and 1.8, a box from 2 to 3 passes overhead.
            var overlapsBody = box.MaxY > ground + settings.ClearanceBottom && box.MinY < ground + settings.ClearanceTop;
            if (overlapsBody && box.DistanceXZ(x, z) <= settings.AgentRadius)
                walkable[cell] = false;
        }
    }

    /// <summary>Maps boxes to the cells whose centres may fall within a margin of them.</summary>
    private readonly struct Raster(Vector2 origin, float cellSize, int width, int depth)
    {
        public IEnumerable<(int Cell, float X, float Z)> Cells(NavBox box, float margin)
        {
            var half = box.FootprintHalfSize() + new Vector2(margin);
            // Clamping to the grid leaves a box entirely outside with a start past its end, so it
            // yields no cells.
            var x0 = Math.Max(0, (int)MathF.Floor((box.Center.X - half.X - origin.X) / cellSize));
            var x1 = Math.Min(width - 1, (int)MathF.Floor((box.Center.X + half.X - origin.X) / cellSize));
            var z0 = Math.Max(0, (int)MathF.Floor((box.Center.Z - half.Y - origin.Y) / cellSize));
            var z1 = Math.Min(depth - 1, (int)MathF.Floor((box.Center.Z + half.Y - origin.Y) / cellSize));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                    yield return (z * width + x, origin.X + (x + 0.5f) * cellSize, origin.Y + (z + 0.5f) * cellSize);
            }
        }
    }
}
