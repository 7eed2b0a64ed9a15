using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Trigger volumes binned by layer into square cells on the ground plane, so a query meets only the volumes
/// near it. Each volume is filed under a box a little larger than its own and is moved to other cells only
/// once it leaves that box. What a query collects comes in no meaningful order: callers sort by creation
/// order or break ties by it.
/// </summary>
internal sealed class TriggerGrid
{
    private const float CellSize = 4f;
    private const float Margin = 0.5f;
    private const int MaxCellsPerVolume = 64;
    // The group of objects on no valid layer, which meet every layer, is filed after the real layers.
    private const int Groups = PhysicsWorld.LayerCount + 1;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider>[] _wide = [.. Enumerable.Range(0, Groups).Select(_ => new List<Collider>())];
    private readonly int[] _perGroup = new int[Groups];
    private readonly Stack<List<Collider>> _spareCells = new();
    private ulong _occupied;
    private int _stamp;

    public void Add(Collider trigger)
    {
        if (trigger.GridCells.Filed)
            return;
        File(trigger, trigger.PlacementBox);
    }

    public void Remove(Collider trigger)
    {
        if (!trigger.GridCells.Filed)
            return;
        Unfile(trigger);
    }

    /// <summary>Re-files a volume whose body may have moved, when it has left the box it was filed under.</summary>
    public void Refresh(Collider trigger)
    {
        var cells = trigger.GridCells;
        if (!cells.Filed)
            return;
        var box = trigger.PlacementBox;
        if (cells.Holds(box))
            return;
        Unfile(trigger);
        File(trigger, box);
    }

    /// <summary>
    /// Adds to <paramref name="into"/> every volume on one of the <paramref name="layers"/> (bits; the group on no
    /// valid layer always counts) that may touch the box, each once.
    /// </summary>
    public void Collect(in JBoundingBox box, uint layers, List<Collider> into)
    {
        var stamp = ++_stamp;
        var (x0, z0, x1, z1) = CellRange(box);
        for (var group = 0; group < Groups; group++)
        {
            if ((_occupied & (1ul << group)) == 0 || (group < PhysicsWorld.LayerCount && (layers & (1u << group)) == 0))
                continue;
            foreach (var t in _wide[group])
                Offer(t, stamp, into);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerVolume * 4L)
            {
                // A query wider than the grid is useful for: every volume of the group.
                foreach (var cell in _cells)
                {
                    if (GroupOf(cell.Key) == group)
                        foreach (var t in cell.Value)
                            Offer(t, stamp, into);
                }
                continue;
            }
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (_cells.TryGetValue(Key(group, x, z), out var cell))
                        foreach (var t in cell)
                            Offer(t, stamp, into);
                }
            }
        }
    }

    private static void Offer(Collider t, int stamp, List<Collider> into)
    {
        if (t.GridStamp == stamp)
            return;
        t.GridStamp = stamp;
        into.Add(t);
    }

    private void File(Collider trigger, JBoundingBox box)
    {
        var padded = new JBoundingBox(box.Min - new JVector(Margin), box.Max + new JVector(Margin));
        var (x0, z0, x1, z1) = CellRange(padded);
        var group = GroupOf(trigger);
        var wide = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerVolume;
        trigger.GridCells = new GridCells(true, wide, padded, group, x0, z0, x1, z1);
        _perGroup[group]++;
        _occupied |= 1ul << group;
        if (wide)
        {
            _wide[group].Add(trigger);
            return;
        }
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(group, x, z);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = _spareCells.Count > 0 ? _spareCells.Pop() : [];
                    _cells[key] = cell;
                }
                cell.Add(trigger);
            }
        }
    }

    private void Unfile(Collider trigger)
    {
        var cells = trigger.GridCells;
        trigger.GridCells = default;
        if (--_perGroup[cells.Group] == 0)
            _occupied &= ~(1ul << cells.Group);
        if (cells.Wide)
        {
            _wide[cells.Group].Remove(trigger);
            return;
        }
        for (var x = cells.X0; x <= cells.X1; x++)
        {
            for (var z = cells.Z0; z <= cells.Z1; z++)
            {
                var key = Key(cells.Group, x, z);
                var cell = _cells[key];
                cell.Remove(trigger);
                if (cell.Count == 0)
                {
                    _cells.Remove(key);
                    _spareCells.Push(cell);
                }
            }
        }
    }

    private static int GroupOf(Collider c) => (uint)c.ObjectLayer < PhysicsWorld.LayerCount ? c.ObjectLayer : PhysicsWorld.LayerCount;

    private static int GroupOf(long key) => (int)(key >> 56);

    private static long Key(int group, int x, int z) => ((long)group << 56) | ((long)(x & 0xFFFFFFF) << 28) | (long)(z & 0xFFFFFFF);

    private static (int X0, int Z0, int X1, int Z1) CellRange(in JBoundingBox box) =>
        (Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

    // Far-off or non-finite coordinates clamp to the edge cells, which still hold everything out there.
    private static int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -(1 << 26), 1 << 26);
}
