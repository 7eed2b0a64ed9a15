using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Trigger volumes overlapping each other, by sweeps along X inside bands across Z: a volume is filed in every
/// band it reaches and compared only with the volumes of those bands that start within its span, so it meets
/// what is near it rather than everything along one axis. A pair is taken in the first band both reach. Layers
/// told to ignore each other are never compared (a crowd's wide sensors meet only pickups).
/// </summary>
internal sealed class TriggerSweep(PhysicsWorld world)
{
    private const float BandDepth = 4f;
    private const int MaxBands = 64;
    // The group of objects on no valid layer, which meet every layer, comes after the real layers.
    private const int NoLayer = PhysicsWorld.LayerCount;

    private SweepEntry[] _entries = [];
    private SweepEntry[] _sorted = [];
    private ulong[] _keys = [];
    private int[] _order = [];
    private readonly List<(int Start, int End)> _groups = [];
    private readonly List<int> _deep = [];

    /// <summary>Adds every overlapping pair of <paramref name="triggers"/> to <paramref name="found"/>, the earlier created first.</summary>
    public void Find(IReadOnlyList<Collider> triggers, FoundPairs found)
    {
        var entries = Place(triggers);
        var start = 0;
        while (start < entries.Length)
        {
            var band = entries[start].Band;
            var end = start;
            _groups.Clear();
            while (end < entries.Length && entries[end].Band == band)
            {
                var groupEnd = end;
                while (groupEnd < entries.Length && entries[groupEnd].Key == entries[end].Key)
                    groupEnd++;
                _groups.Add((end, groupEnd));
                end = groupEnd;
            }
            SweepBand(triggers, entries, band, found);
            start = end;
        }
        SweepDeep(triggers, entries, found);
    }

    private ReadOnlySpan<SweepEntry> Place(IReadOnlyList<Collider> triggers)
    {
        _deep.Clear();
        var count = 0;
        for (var i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            var box = t.PlacementBox;
            var (first, last) = (Band(box.Min.Z), Band(box.Max.Z));
            if (last - first >= MaxBands)
            {
                _deep.Add(i);
                continue;
            }
            var group = (uint)t.ObjectLayer < PhysicsWorld.LayerCount ? t.ObjectLayer : NoLayer;
            for (var band = first; band <= last; band++)
            {
                if (count == _entries.Length)
                    Array.Resize(ref _entries, Math.Max(64, count * 2));
                _entries[count++] = new SweepEntry(SweepEntry.KeyOf(band, group), box, i, first);
            }
        }
        if (_sorted.Length < count)
        {
            _sorted = new SweepEntry[_entries.Length];
            _keys = new ulong[_entries.Length];
            _order = new int[_entries.Length];
        }
        var keys = _keys.AsSpan(0, count);
        var order = _order.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            keys[i] = _entries[i].SortKey;
            order[i] = i;
        }
        keys.Sort(order);
        for (var i = 0; i < count; i++)
            _sorted[i] = _entries[order[i]];
        return _sorted.AsSpan(0, count);
    }

    /// <summary>
    /// Volumes deeper than the bands are worth, each against every other volume: the banded ones through their
    /// entries, packed together, each taken once at the first band it reaches; the deep ones among themselves.
    /// </summary>
    private void SweepDeep(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> entries, FoundPairs found)
    {
        for (var d = 0; d < _deep.Count; d++)
        {
            var deep = triggers[_deep[d]];
            var box = deep.PlacementBox;
            foreach (ref readonly var e in entries)
            {
                if (e.Band == e.FirstBand && !JBoundingBox.Disjoint(box, e.Box))
                    TestDeep(deep, triggers[e.Index], found);
            }
            // Two deep ones are taken once, from the earlier of them.
            for (var other = d + 1; other < _deep.Count; other++)
            {
                var second = triggers[_deep[other]];
                if (!JBoundingBox.Disjoint(box, second.PlacementBox))
                    TestDeep(deep, second, found);
            }
        }
    }

    private void TestDeep(Collider deep, Collider other, FoundPairs found)
    {
        if (TriggerTracker.Pairable(world, deep, other) && ShapeOverlap.Test(deep, other))
            found.Add(deep.Order < other.Order ? FoundPair.Of(deep, other) : FoundPair.Of(other, deep));
    }

    private static int Band(float z) => (int)Math.Clamp(MathF.Floor(z / BandDepth), -(1 << 20), 1 << 20);

    private void SweepBand(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> entries, int band, FoundPairs found)
    {
        for (var a = 0; a < _groups.Count; a++)
        {
            var (aStart, aEnd) = _groups[a];
            var first = entries[aStart..aEnd];
            var groupA = entries[aStart].Group;
            for (var b = a; b < _groups.Count; b++)
            {
                var (bStart, bEnd) = _groups[b];
                var groupB = entries[bStart].Group;
                if (!GroupsMeet(groupA, groupB))
                    continue;
                if (a == b)
                    Within(triggers, first, band, found);
                else
                    Between(triggers, first, entries[bStart..bEnd], band, found);
            }
        }
    }

    private bool GroupsMeet(int a, int b) => a == NoLayer || b == NoLayer || (world.LayersMeeting(a) & (1u << b)) != 0;

    /// <summary>Each entry compared with those after it whose boxes start within its own span along X.</summary>
    private void Within(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> sweep, int band, FoundPairs found)
    {
        for (var i = 0; i < sweep.Length; i++)
        {
            ref readonly var a = ref sweep[i];
            for (var j = i + 1; j < sweep.Length; j++)
            {
                ref readonly var b = ref sweep[j];
                if (b.Box.Min.X > a.Box.Max.X)
                    break;
                Test(triggers, a, b, band, found);
            }
        }
    }

    /// <summary>
    /// Two X-sorted groups against each other: every entry of each with the other's entries that start within its
    /// span, those starting at the same place counted once (from the first group).
    /// </summary>
    private void Between(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> first, ReadOnlySpan<SweepEntry> second, int band, FoundPairs found)
    {
        Cross(triggers, first, second, sameStartCounts: true, band, found);
        Cross(triggers, second, first, sameStartCounts: false, band, found);
    }

    private void Cross(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> from, ReadOnlySpan<SweepEntry> against, bool sameStartCounts, int band, FoundPairs found)
    {
        var start = 0;
        foreach (ref readonly var a in from)
        {
            while (start < against.Length && (sameStartCounts ? against[start].Box.Min.X < a.Box.Min.X : against[start].Box.Min.X <= a.Box.Min.X))
                start++;
            for (var j = start; j < against.Length; j++)
            {
                ref readonly var b = ref against[j];
                if (b.Box.Min.X > a.Box.Max.X)
                    break;
                Test(triggers, a, b, band, found);
            }
        }
    }

    private void Test(IReadOnlyList<Collider> triggers, in SweepEntry a, in SweepEntry b, int band, FoundPairs found)
    {
        // Both are filed in every band they share: the pair belongs to the first of them.
        if (Math.Max(a.FirstBand, b.FirstBand) != band || JBoundingBox.Disjoint(a.Box, b.Box))
            return;
        var ta = triggers[a.Index];
        var tb = triggers[b.Index];
        if (TriggerTracker.Pairable(world, ta, tb) && ShapeOverlap.Test(ta, tb))
            found.Add(ta.Order < tb.Order ? FoundPair.Of(ta, tb) : FoundPair.Of(tb, ta));
    }
}
