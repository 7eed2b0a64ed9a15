namespace CrescentArena.Bench;

/// <summary>
/// The longest garbage-collection pause of each generation seen while watching, with what the longest young
/// collection kept alive and how big the heap was: after every piece of work it asks the runtime about the
/// collections that happened since, which is exact while there is at most one collection of a kind per piece.
/// </summary>
internal sealed class GcPauses
{
    private int _gen0 = GC.CollectionCount(0);
    private int _gen1 = GC.CollectionCount(1);
    private int _gen2 = GC.CollectionCount(2);
    private long _lastFullIndex = LatestFullIndex();

    public double MaxGen0Ms { get; private set; }

    public double MaxGen1Ms { get; private set; }

    /// <summary>The longest pause of a full collection, background (its two short pauses) or blocking.</summary>
    public double MaxGen2Ms { get; private set; }

    public int Gen0Count { get; private set; }

    public int Gen1Count { get; private set; }

    public int Gen2Count { get; private set; }

    /// <summary>Bytes the longest young collection promoted, and the heap size after it.</summary>
    public (long Promoted, long Heap) Longest { get; private set; }

    public void Look()
    {
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        if (gen0 == _gen0)
            return;
        var info = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        var pause = info.PauseDurations.Length > 0 ? info.PauseDurations[0].TotalMilliseconds : 0;
        if (pause > Math.Max(MaxGen0Ms, MaxGen1Ms))
            Longest = (info.PromotedBytes, info.HeapSizeBytes);
        if (info.Generation == 0)
            MaxGen0Ms = Math.Max(MaxGen0Ms, pause);
        else if (info.Generation == 1)
            MaxGen1Ms = Math.Max(MaxGen1Ms, pause);
        if (gen2 != _gen2)
        {
            foreach (var kind in new[] { GCKind.Background, GCKind.FullBlocking })
            {
                var full = GC.GetGCMemoryInfo(kind);
                if (full.Index > _lastFullIndex)
                    foreach (var p in full.PauseDurations)
                        MaxGen2Ms = Math.Max(MaxGen2Ms, p.TotalMilliseconds);
            }
            _lastFullIndex = LatestFullIndex();
        }
        Gen2Count += gen2 - _gen2;
        Gen1Count += gen1 - _gen1 - (gen2 - _gen2);
        Gen0Count += gen0 - _gen0 - (gen1 - _gen1);
        (_gen0, _gen1, _gen2) = (gen0, gen1, gen2);
    }

    private static long LatestFullIndex() => Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
}
