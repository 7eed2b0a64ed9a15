namespace CrescentArena.Platform.Hosting;

/// <summary>
/// Wall-clock cost of each frame, for the run report's percentiles, in fixed memory however long the run:
/// frames are counted in buckets that each span 0.5 % of their cost, so a percentile is within 0.5 % of
/// the exact one; the largest frame is kept exactly.
/// </summary>
public sealed class FrameStats
{
    private const double Smallest = 0.001;
    private const double Largest = 1e6;
    private static readonly double BucketRatio = Math.Log(1.005);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(Largest / Smallest) / BucketRatio) + 1;

    private readonly long[] _buckets = new long[BucketCount];

    /// <summary>Frames measured.</summary>
    public long Count { get; private set; }

    /// <summary>The costliest frame, in milliseconds; 0 with no frames.</summary>
    public double Max { get; private set; }

    /// <summary>The cheapest frame, in milliseconds; 0 with no frames.</summary>
    public double Min { get; private set; }

    /// <summary>Records one frame's cost.</summary>
    public void Add(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0)
            milliseconds = 0;
        Min = Count == 0 ? milliseconds : Math.Min(Min, milliseconds);
        Max = Math.Max(Max, milliseconds);
        Count++;
        _buckets[BucketOf(milliseconds)]++;
    }

    /// <summary>The cost at or below which a share <paramref name="p"/> (0 to 1) of frames fall; 0 with no frames.</summary>
    public double Percentile(double p)
    {
        if (Count == 0)
            return 0;
        var rank = Math.Clamp((long)Math.Ceiling(p * Count), 1, Count);
        long seen = 0;
        for (var i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= rank)
                return Math.Clamp(UpperEdge(i), Min, Max);
        }
        return Max;
    }

    private static int BucketOf(double milliseconds) =>
        milliseconds <= Smallest ? 0 : Math.Min((int)Math.Ceiling(Math.Log(milliseconds / Smallest) / BucketRatio), BucketCount - 1);

    private static double UpperEdge(int bucket) => Smallest * Math.Exp(bucket * BucketRatio);
}
