using System.Diagnostics;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Bench;

/// <summary>
/// How the headless match frame grows with the fighter count: median, p95 and p99 at 9, 99, 299 and 999
/// fighters side by side with the ratios between neighbours, once in the one-square arena and once in a field
/// that grows with the crowd.
/// </summary>
internal static class ScalingBench
{
    // Every row times the same stretch of the match: a fight grows fiercer as the crowd meets, so rows timed over
    // different stretches would compare different amounts of work per fighter.
    private const int TimedFrames = 600;

    public static void Run()
    {
        Table(spread: false);
        Table(spread: true);
        SharedCaches();
    }

    /// <summary>
    /// Whether what is left of the growth is the code's work or the memory that work is spread over: one 99-fighter
    /// match timed alone, and with two more such matches stepped between its frames, so it does the very same work
    /// with three times the data passing through the caches, as a 299-fighter match has. The two ways take turns in
    /// blocks, in one process with all three matches built, so the heap and the machine are the same for both.
    /// </summary>
    private static void SharedCaches()
    {
        const int Blocks = 8;
        const int FramesPerBlock = 120;
        var matches = Enumerable.Range(0, 3).Select(_ => new PacedMatch(100, spread: true)).ToArray();
        var alone = new List<double>();
        var amongThree = new List<double>();
        var clock = new Stopwatch();
        for (var block = 0; block < Blocks; block++)
        {
            var shared = block % 2 == 1;
            for (var i = 0; i < FramesPerBlock; i++)
            {
                clock.Restart();
                matches[0].Engine.RunFrame(HeadlessHost.StepSeconds);
                (shared ? amongThree : alone).Add(clock.Elapsed.TotalMilliseconds);
                if (shared)
                {
                    matches[1].Engine.RunFrame(HeadlessHost.StepSeconds);
                    matches[2].Engine.RunFrame(HeadlessHost.StepSeconds);
                }
                matches[0].CollectGarbage();
            }
        }
        var fighters = MatchWorld.FighterCount(matches[0].Engine);
        var aloneMedian = At([.. alone.Order()], 0.50);
        var sharedMedian = At([.. amongThree.Order()], 0.50);
        Console.WriteLine("one 99-fighter match on the growing field, alone and with two more stepped between its frames");
        Console.WriteLine("(its own frames only, collections outside the time; the two ways take turns in blocks)");
        Console.WriteLine($"{"",12} {"median",9} {"us/fighter",11}");
        Console.WriteLine($"{"alone",12} {aloneMedian,9:F3} {1000 * aloneMedian / fighters,11:F1}");
        Console.WriteLine($"{"among three",12} {sharedMedian,9:F3} {1000 * sharedMedian / fighters,11:F1}   x{sharedMedian / aloneMedian:F2}");
        Console.WriteLine();
    }

    /// <summary>
    /// One table. In the one-square arena the crowd gets denser as it grows, and the trigger pairs (each a contact
    /// call every step, by the rules) show how much of the growth is the crowd's and not the fighter count's; the
    /// targets are judged in the field that grows with the crowd, where a fighter's neighbourhood stays the same.
    /// </summary>
    private static void Table(bool spread)
    {
        var rows = new List<(int Fighters, int Tiles, double P50, double P95, double P99, double Pairs)>();
        foreach (var players in new[] { 10, 100, 300, 1000 })
        {
            // Collections paced as the game's hosts pace them, their time inside the frame's.
            var match = new PacedMatch(players, spread);
            var engine = match.Engine;
            var times = new double[TimedFrames];
            var clock = new Stopwatch();
            var pairs = 0L;
            for (var i = 0; i < TimedFrames; i++)
            {
                clock.Restart();
                match.Frame();
                times[i] = clock.Elapsed.TotalMilliseconds;
                pairs += engine.Physics.TriggerPairCount;
            }
            Array.Sort(times);
            rows.Add((MatchWorld.FighterCount(engine), spread ? MatchSceneOverrides.TilesFor(players) : 1, At(times, 0.50), At(times, 0.95), At(times, 0.99), (double)pairs / TimedFrames));
        }

        Console.WriteLine(spread
            ? $"headless match frame by fighters, {MatchWorld.Scene}, the field grows with the crowd (one square per {MatchSceneOverrides.FightersPerTile} fighters)"
            : $"headless match frame by fighters, {MatchWorld.Scene}, same arena, the crowd grows denser");
        Console.WriteLine($"(ms, frames {PacedMatch.WarmUpFrames}-{PacedMatch.WarmUpFrames + TimedFrames} of each match; ratio of median to the row above; targets, judged on the growing field: median x3.5, p99 at 99 fighters x2.5 its median)");
        Console.WriteLine($"{"fighters",10} {"squares",8} {"median",9} {"p95",9} {"p99",9} {"x median",9} {"p99/median",11} {"trigger pairs",14} {"x pairs",8}");
        for (var i = 0; i < rows.Count; i++)
        {
            var (fighters, tiles, p50, p95, p99, pairs) = rows[i];
            var ratio = i == 0 ? "" : (p50 / rows[i - 1].P50).ToString("F2");
            var pairRatio = i == 0 ? "" : (pairs / rows[i - 1].Pairs).ToString("F2");
            Console.WriteLine($"{fighters,10} {tiles,8} {p50,9:F3} {p95,9:F3} {p99,9:F3} {ratio,9} {p99 / p50,11:F2} {pairs,14:F0} {pairRatio,8}");
        }
        Console.WriteLine();
    }

    private static double At(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
