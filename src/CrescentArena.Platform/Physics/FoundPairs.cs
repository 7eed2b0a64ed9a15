namespace CrescentArena.Platform.Physics;

/// <summary>
/// This step's overlapping pairs, put in key order by two counting passes over the colliders' ranks
/// (second collider, then first): linear in the pairs, where a comparison sort of thousands of pairs
/// cost more than finding them.
/// </summary>
internal sealed class FoundPairs
{
    private FoundPair[] _pairs = new FoundPair[64];
    private int[] _order = new int[64];
    private int[] _byHigh = new int[64];
    private int[] _counts = [];
    private int _filled;

    public int Count { get; private set; }

    /// <summary>The pair at a place in key order, once <see cref="Sort"/> has run.</summary>
    public ref readonly FoundPair this[int index] => ref _pairs[_order[index]];

    public void Add(in FoundPair pair)
    {
        if (Count == _pairs.Length)
        {
            Array.Resize(ref _pairs, Count * 2);
            _order = new int[Count * 2];
            _byHigh = new int[Count * 2];
        }
        _pairs[Count++] = pair;
    }

    /// <summary>Starts the next step's list; the places it leaves unused are cleared when it is sorted.</summary>
    public void Clear() => Count = 0;

    /// <summary>Orders the pairs by their colliders' ranks, which follow creation order; ranks run below <paramref name="rankCount"/>.</summary>
    public void Sort(int rankCount)
    {
        if (_counts.Length < rankCount + 1)
            _counts = new int[Math.Max(rankCount + 1, _counts.Length * 2)];
        // What the last step filled beyond this one's pairs would keep its colliders alive.
        if (_filled > Count)
            Array.Clear(_pairs, Count, _filled - Count);
        _filled = Count;
        Pass(rankCount, null, _byHigh, high: true);
        Pass(rankCount, _byHigh, _order, high: false);
    }

    /// <summary>One stable counting pass: from <paramref name="from"/> (or the pairs in found order) into <paramref name="into"/>.</summary>
    private void Pass(int rankCount, int[]? from, int[] into, bool high)
    {
        var counts = _counts.AsSpan(0, rankCount + 1);
        counts.Clear();
        for (var i = 0; i < Count; i++)
            counts[RankOf(i, high) + 1]++;
        for (var r = 1; r < counts.Length; r++)
            counts[r] += counts[r - 1];
        for (var i = 0; i < Count; i++)
        {
            var pair = from is null ? i : from[i];
            into[counts[RankOf(pair, high)]++] = pair;
        }
    }

    private int RankOf(int pair, bool high) => high ? _pairs[pair].HighRank : _pairs[pair].LowRank;
}
