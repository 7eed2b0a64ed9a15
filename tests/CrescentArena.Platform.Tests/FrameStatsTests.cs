/*
 * Compares the frame statistics with exact answers from a sorted list of the same costs, and
 * checks the cases of no frames and a single frame.
 */
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Tests;

public sealed class FrameStatsTests
{
    [Fact]
    public void PercentilesStayWithinHalfAPercentOfTheExactOnesAndTheMaxIsExact()
    {
        var random = new Random(5);
        var stats = new FrameStats();
        var costs = new List<double>();
        for (var i = 0; i < 200_000; i++)
        {
            // Mostly cheap frames with a long tail, as a real run has.
            var cost = random.NextDouble() < 0.98 ? 0.3 + random.NextDouble() : 5 + random.NextDouble() * 200;
            costs.Add(cost);
            stats.Add(cost);
        }
        costs.Sort();

        foreach (var p in new[] { 0.5, 0.95, 0.99, 1.0 })
        {
            // Nearest rank: the smallest cost with at least a share p of all costs at or below it.
            // For p = 0.5 that is index 99,999 of 200,000.
            var exact = costs[(int)Math.Ceiling(p * costs.Count) - 1];
            // The estimate may err upwards only, by at most 0.5 %.
            Assert.InRange(stats.Percentile(p), exact, exact * 1.005);
        }
        Assert.Equal(costs[^1], stats.Max);
        Assert.Equal(200_000, stats.Count);
    }

    [Fact]
    public void NoFramesReadAsZeroAndOneFrameIsEveryPercentile()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.Percentile(0.5));
        Assert.Equal(0, stats.Max);

        stats.Add(2.5);
        Assert.Equal(2.5, stats.Percentile(0.01));
        Assert.Equal(2.5, stats.Percentile(0.99));
        Assert.Equal(2.5, stats.Max);
    }
}
