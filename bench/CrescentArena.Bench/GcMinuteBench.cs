namespace CrescentArena.Bench;

/// <summary>The longest young-generation collection pauses over a minute of game time with 99 fighters.</summary>
internal static class GcMinuteBench
{
    private const float Step = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int Frames = 3600;

    public static void Run()
    {
        var engine = MatchWorld.Create(100, quality: 2);
        for (var i = 0; i < WarmUpFrames; i++)
            engine.RunFrame(Step);
        using var sampler = new AllocationSampler();
        sampler.Start();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var pauses = new GcPauses();
        for (var i = 0; i < Frames; i++)
        {
            engine.RunFrame(Step);
            pauses.Look();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        sampler.Stop();
        Console.WriteLine($"99 fighters, 60 s of game time: longest gen0 pause {pauses.MaxGen0Ms:F2} ms ({pauses.Gen0Count} gen0), " +
            $"gen1 {pauses.MaxGen1Ms:F2} ms ({pauses.Gen1Count} gen1), {pauses.Gen2Count} gen2 (target: none above 2 ms); " +
            $"the longest kept {pauses.Longest.Promoted / 1024} KB alive of a {pauses.Longest.Heap / (1024 * 1024)} MB heap; " +
            $"{allocated / Frames / 1024.0:F1} KB allocated a frame, most by:");
        foreach (var (type, bytes) in sampler.Top(12))
            Console.WriteLine($"  {bytes * 100.0 / Math.Max(1, allocated),5:F1} %  {type}");
    }
}
