namespace CrescentArena.Bench;

/// <summary>The longest young-generation collection pauses over a minute of game time with 99 fighters.</summary>
internal static class GcMinuteBench
{
    private const float Step = 1f / 60f;
    private const int WarmUpFrames = 300;

    public static void Run()
    {
        var engine = MatchWorld.Create(100, quality: 2);
        for (var i = 0; i < WarmUpFrames; i++)
            engine.RunFrame(Step);
        var pauses = new GcPauses();
        for (var i = 0; i < 3600; i++)
        {
            engine.RunFrame(Step);
            pauses.Look();
        }
        Console.WriteLine($"99 fighters, 60 s of game time: longest gen0 pause {pauses.MaxGen0Ms:F2} ms ({pauses.Gen0Count} gen0), " +
            $"gen1 {pauses.MaxGen1Ms:F2} ms ({pauses.Gen1Count} gen1), {pauses.Gen2Count} gen2 (target: none above 2 ms); " +
            $"the longest kept {pauses.Longest.Promoted / 1024} KB alive of a {pauses.Longest.Heap / (1024 * 1024)} MB heap");
    }
}
