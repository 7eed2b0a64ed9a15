using System.Diagnostics;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Profile;

namespace CrescentArena.Bench;

/// <summary>
/// A whole headless "Best Killer" match with 9 fighters, from the first frame to the result: the cost
/// of a frame, and the match interface's share of it (its per-frame end-of-match and refresh step, and
/// the interface's input dispatch, which walks the interface's buttons each frame).
/// </summary>
internal static class HudFrameBench
{
    private const float Step = 1f / 60f;
    private const float BattleSeconds = 90f;
    private const int FrameLimit = 60 * 200;

    public static void Run()
    {
        var engine = MatchWorld.Prepare(playersInGame: 10, quality: 2, seed: 3);
        ProfileKeys.BattleMode.Set(engine.Prefs, "Best Killer");
        MatchSceneOverrides.Of(engine.Assets)!.BattleTime = BattleSeconds;
        MatchWorld.Load(engine);
        engine.RunFrame(Step);
        var hud = engine.Find("PlayerUI")!.GetComponent<PlayerUI>()!;
        hud.Auto();

        var frames = new List<double>();
        var huds = new List<double>();
        var steps = new List<double>();
        var dispatches = new List<double>();
        var clock = new Stopwatch();
        while (hud.Result is null && frames.Count < FrameLimit)
        {
            clock.Restart();
            engine.RunFrame(Step);
            frames.Add(clock.Elapsed.TotalMilliseconds);

            // The same work once more, timed alone: the step the interface runs every frame.
            clock.Restart();
            hud.GameManager();
            steps.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            engine.Ui.Dispatch(engine.Input);
            dispatches.Add(clock.Elapsed.TotalMilliseconds);
            huds.Add(steps[^1] + dispatches[^1]);
        }
        var label = $"headless Best Killer match, {MatchWorld.FighterCount(engine)} fighters, {frames.Count} frames";
        Print(label, frames);
        Print("  of which the match interface", huds);
        Print("    its refresh and end-of-match step", steps);
        Print("    the interface's input dispatch", dispatches);
        Console.WriteLine($"  match ended: {hud.Result is not null}, placing {hud.Result?.Placing}");
    }

    private static void Print(string label, List<double> times)
    {
        var sorted = times.Order().ToArray();
        Console.WriteLine($"{label,-48} mean {times.Average(),8:F3} ms   median {sorted[sorted.Length / 2],8:F3} ms   p99 {sorted[(int)(sorted.Length * 0.99)],8:F3} ms");
    }
}
