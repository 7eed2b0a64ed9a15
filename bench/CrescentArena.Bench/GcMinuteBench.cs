using System.Diagnostics;

namespace CrescentArena.Bench;

/// <summary>
/// The longest collection pauses over a minute of game time with 99 fighters, collections paced as the
/// game's hosts pace them, with their share of the time and what fills the young generation.
/// </summary>
internal static class GcMinuteBench
{
    private const int Frames = 3600;

    public static void Run()
    {
        var match = new PacedMatch(100);
        using var sampler = new AllocationSampler();
        sampler.Start();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var pauses = new GcPauses();
        var pausedBefore = GC.GetTotalPauseDuration();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            match.Frame();
            pauses.Look();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var paused = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
        var spent = clock.Elapsed.TotalMilliseconds;
        sampler.Stop();
        Console.WriteLine($"99 fighters, 60 s of game time: longest gen0 pause {pauses.MaxGen0Ms:F2} ms ({pauses.Gen0Count} gen0), " +
            $"gen1 {pauses.MaxGen1Ms:F2} ms ({pauses.Gen1Count} gen1), {pauses.Gen2Count} gen2, longest full-collection pause {pauses.MaxGen2Ms:F2} ms (target: none above 2 ms); " +
            $"the longest kept {pauses.Longest.Promoted / 1024} KB alive of a {pauses.Longest.Heap / (1024 * 1024)} MB heap; " +
            $"collections took {paused / Frames:F3} ms a frame ({paused * 100 / spent:F1} % of the time); " +
            $"{allocated / Frames / 1024.0:F1} KB allocated a frame, most by:");
        foreach (var (type, bytes) in sampler.Top(12))
            Console.WriteLine($"  {bytes * 100.0 / Math.Max(1, allocated),5:F1} %  {type}");
    }
}
