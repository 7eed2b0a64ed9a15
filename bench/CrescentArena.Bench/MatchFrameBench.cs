namespace CrescentArena.Bench;

/// <summary>The headless cost of one match frame (simulation only, no window), with few and with many fighters.</summary>
internal static class MatchFrameBench
{
    private const float Step = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;

    public static void Run()
    {
        foreach (var players in new[] { 10, 100 })
        {
            var engine = MatchWorld.Create(players, quality: 2);
            for (var i = 0; i < WarmUpFrames; i++)
                engine.RunFrame(Step);
            var fighters = MatchWorld.FighterCount(engine);
            var figure = Timing.Measure(MeasuredFrames, () => engine.RunFrame(Step));
            Timing.Print($"headless match frame, {MatchWorld.Scene}, {fighters} fighters", figure);
        }
    }
}
