using System.Numerics;

namespace CrescentArena.Platform.Navigation;

/// <summary>
/// Walkable ground of an arena as a grid of square cells, baked once from its static boxes.
/// Queries share internal buffers: use a grid from the main thread only.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly float[] _height;
    private readonly int[] _region;
    private readonly byte[] _exits;
    private readonly NavPathfinder _pathfinder;

    internal NavGrid(NavBakeSettings settings, Vector2 origin, int width, int depth, bool[] walkable, float[] height)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        _walkable = walkable;
        _height = height;
        _region = new int[walkable.Length];
        _exits = new byte[walkable.Length];
        FindExits();
        LabelRegions();
        _pathfinder = new NavPathfinder(this);
    }

    /// <summary>The settings the grid was baked with.</summary>
    public NavBakeSettings Settings { get; }

    /// <summary>World X and Z of the grid's lowest corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    /// <summary>Side of a cell, in metres.</summary>
    public float CellSize => Settings.CellSize;

    /// <summary>Cells expanded by the most recent path search (0 when a straight line sufficed).</summary>
    public int LastSearchExpansions => _pathfinder.LastExpansions;

    /// <summary>Bakes a grid: ground lies on top of <paramref name="floors"/>; <paramref name="obstacles"/> (and floors rising above a step) block it.</summary>
    public static NavGrid Bake(IReadOnlyList<NavBox> floors, IReadOnlyList<NavBox> obstacles, NavBakeSettings? settings = null) =>
        NavGridBaker.Bake(floors, obstacles, settings ?? new NavBakeSettings());

    /// <summary>True when an agent may stand at the point (its height is ignored).</summary>
    public bool IsWalkable(Vector3 point) => TryCell(point, out var cell) && _walkable[cell];

    /// <summary>Floor height under a point, when the point is over walkable ground.</summary>
    public bool TryGetFloorHeight(Vector3 point, out float height)
    {
        height = point.Y;
        if (!TryCell(point, out var cell) || !_walkable[cell])
            return false;
        height = _height[cell];
        return true;
    }

    /// <summary>
    /// The walkable point closest to <paramref name="point"/> on the ground plane, at floor height;
    /// the point itself when it is walkable. False when nothing walkable lies within <paramref name="maxDistance"/>.
    /// </summary>
    public bool NearestWalkable(Vector3 point, out Vector3 result, float maxDistance = float.PositiveInfinity) =>
        NearestWalkableCell(point, 0, maxDistance, out _, out result);

    /// <summary>True when the straight line between two points runs over walkable ground only, without climbing more than a step.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var gx0 = (from.X - Origin.X) / CellSize;
        var gz0 = (from.Z - Origin.Y) / CellSize;
        var gx1 = (to.X - Origin.X) / CellSize;
        var gz1 = (to.Z - Origin.Y) / CellSize;
        var x = (int)MathF.Floor(gx0);
        var z = (int)MathF.Floor(gz0);
        if (!IsWalkableCell(x, z))
            return false;

        var dx = gx1 - gx0;
        var dz = gz1 - gz0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (x + 1 - gx0) * deltaX : dx < 0f ? (gx0 - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (z + 1 - gz0) * deltaZ : dz < 0f ? (gz0 - z) * deltaZ : float.PositiveInfinity;

        while (MathF.Min(nextX, nextZ) <= 1f)
        {
            var from2 = Index(x, z);
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Through a cell corner: both side cells must be open, as for a diagonal move.
                if (!CanEnter(from2, x + stepX, z) || !CanEnter(from2, x, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!CanEnter(from2, x, z))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Searches a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>.
    /// Ends off the ground are snapped to the nearest walkable point; an unreachable destination gives a
    /// partial path to the closest reachable point.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path) => _pathfinder.FindPath(from, to, path);

    internal int Index(int x, int z) => z * Width + x;

    internal bool IsWalkableCell(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[Index(x, z)];

    internal int RegionOf(int cell) => _region[cell];

    internal Vector3 CellCenter(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, _height[cell], Origin.Y + (z + 0.5f) * CellSize);
    }

    internal bool TryCell(Vector3 point, out int cell)
    {
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        var inside = (uint)x < (uint)Width && (uint)z < (uint)Depth;
        cell = inside ? Index(x, z) : -1;
        return inside;
    }

    /// <summary>The cell under a point, or the border cell nearest to it; -1 for an empty grid.</summary>
    internal int ClampedCell(Vector3 point)
    {
        if (_walkable.Length == 0)
            return -1;
        var x = Math.Clamp((int)MathF.Floor((point.X - Origin.X) / CellSize), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((point.Z - Origin.Y) / CellSize), 0, Depth - 1);
        return Index(x, z);
    }

    /// <summary>True when a short step between two points stays on walkable ground; any step out of blocked ground is allowed.</summary>
    internal bool CanWalk(Vector3 from, Vector3 to)
    {
        if (!TryCell(from, out var start) || !_walkable[start])
            return true;
        if (!TryCell(to, out var end) || !_walkable[end])
            return false;
        return MathF.Abs(_height[end] - _height[start]) <= Settings.MaxStepHeight;
    }

    /// <summary>True when an agent in cell <paramref name="from"/> may step into cell (x, z).</summary>
    internal bool CanEnter(int from, int x, int z)
    {
        if (!IsWalkableCell(x, z))
            return false;
        return MathF.Abs(_height[Index(x, z)] - _height[from]) <= Settings.MaxStepHeight;
    }

    /// <summary>The moves open from a cell to its neighbours, a bit each at <see cref="ExitBit"/>, as <see cref="CanMove"/> has them.</summary>
    internal byte ExitsOf(int cell) => _exits[cell];

    /// <summary>The bit of the move by one cell (<paramref name="dx"/>, <paramref name="dz"/>) in <see cref="ExitsOf"/>.</summary>
    internal static int ExitBit(int dx, int dz)
    {
        var d = ((dz + 1) * 3) + dx + 1;
        return 1 << (d < 4 ? d : d - 1);
    }

    /// <summary>A move to a neighbour; diagonals need both side cells open so paths never cut a corner.</summary>
    internal bool CanMove(int x, int z, int dx, int dz)
    {
        var from = Index(x, z);
        if (!CanEnter(from, x + dx, z + dz))
            return false;
        return dx == 0 || dz == 0 || (CanEnter(from, x + dx, z) && CanEnter(from, x, z + dz));
    }

    /// <summary>Nearest walkable cell to a point, limited to one region unless <paramref name="region"/> is 0.</summary>
    internal bool NearestWalkableCell(Vector3 point, int region, float maxDistance, out int cell, out Vector3 snapped)
    {
        cell = -1;
        snapped = point;
        if (_walkable.Length == 0)
            return false;
        if (TryCell(point, out var own) && _walkable[own] && (region == 0 || _region[own] == region))
        {
            cell = own;
            snapped = point with { Y = _height[own] };
            return true;
        }

        var start = ClampedCell(point);
        var cx = start % Width;
        var cz = start / Width;
        var bestDistanceSquared = float.PositiveInfinity;
        var maxRing = Math.Max(Width, Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells from the point.
            var nearest = (ring - 1) * CellSize;
            if (nearest > maxDistance || (cell >= 0 && nearest * nearest > bestDistanceSquared))
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                var edgeRow = z == cz - ring || z == cz + ring;
                var stride = edgeRow || ring == 0 ? 1 : 2 * ring;
                for (var x = cx - ring; x <= cx + ring; x += stride)
                {
                    if (!IsWalkableCell(x, z))
                        continue;
                    var index = Index(x, z);
                    if (region != 0 && _region[index] != region)
                        continue;
                    var distanceSquared = DistanceSquaredToCell(point, x, z);
                    if (distanceSquared < bestDistanceSquared)
                    {
                        bestDistanceSquared = distanceSquared;
                        cell = index;
                    }
                }
            }

            if (cx - ring <= 0 && cz - ring <= 0 && cx + ring >= Width - 1 && cz + ring >= Depth - 1)
                break;
        }

        if (cell < 0 || bestDistanceSquared > maxDistance * maxDistance)
        {
            cell = -1;
            return false;
        }

        snapped = ClampIntoCell(point, cell);
        return true;
    }

    private float DistanceSquaredToCell(Vector3 point, int x, int z)
    {
        var minX = Origin.X + x * CellSize;
        var minZ = Origin.Y + z * CellSize;
        var dx = MathF.Max(MathF.Max(minX - point.X, point.X - (minX + CellSize)), 0f);
        var dz = MathF.Max(MathF.Max(minZ - point.Z, point.Z - (minZ + CellSize)), 0f);
        return dx * dx + dz * dz;
    }

    private Vector3 ClampIntoCell(Vector3 point, int cell)
    {
        // Stay well inside the cell: it maps back to it and keeps clear of blocked neighbours.
        var inset = CellSize * 0.25f;
        var minX = Origin.X + cell % Width * CellSize;
        var minZ = Origin.Y + cell / Width * CellSize;
        return new Vector3(
            Math.Clamp(point.X, minX + inset, minX + CellSize - inset),
            _height[cell],
            Math.Clamp(point.Z, minZ + inset, minZ + CellSize - inset));
    }

    // Worked out once at the bake: a search then reads one byte per cell it expands instead of its neighbours' heights.
    private void FindExits()
    {
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var exits = 0;
                for (var dz = -1; dz <= 1; dz++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if ((dx != 0 || dz != 0) && CanMove(x, z, dx, dz))
                            exits |= ExitBit(dx, dz);
                    }
                }
                _exits[Index(x, z)] = (byte)exits;
            }
        }
    }

    private void LabelRegions()
    {
        var stack = new Stack<int>();
        var next = 0;
        for (var seed = 0; seed < _walkable.Length; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0)
                continue;
            _region[seed] = ++next;
            stack.Push(seed);
            while (stack.TryPop(out var cell))
            {
                var x = cell % Width;
                var z = cell / Width;
                for (var dz = -1; dz <= 1; dz++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if ((dx != 0 || dz != 0) && (_exits[cell] & ExitBit(dx, dz)) != 0 && _region[Index(x + dx, z + dz)] == 0)
                        {
                            _region[Index(x + dx, z + dz)] = next;
                            stack.Push(Index(x + dx, z + dz));
                        }
                    }
                }
            }
        }
    }
}
