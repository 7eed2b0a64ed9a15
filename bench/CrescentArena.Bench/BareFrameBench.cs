using System.Diagnostics;
using Raylib_cs;

namespace CrescentArena.Bench;

/// <summary>
/// The game's window frame against a bare program drawing the same meshes of the same frame
/// straight through Raylib, both at 1280×720 without vsync and with the window's multisampling.
/// </summary>
internal static class BareFrameBench
{
    private const int Level = 2;
    private const int WarmUpFrames = 100;
    private const int MeasuredFrames = 600;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("bare frame: skipped (no display; run under xvfb-run)");
            return;
        }
        BareFrame? frame = null;
        // The bare program draws straight, so the game does too: no post-processing on either side.
        var (game, fighters, effects) = WindowFpsBench.Measure(Level, engine =>
        {
            WindowFpsBench.Force(engine, _ => { });
            frame = BareFrame.Capture(engine);
        });
        var bare = MeasureBare(frame!);
        WindowFpsBench.Print($"window frame, {MatchWorld.Scene}, {fighters} fighters, quality {Level} ({effects})", game);
        WindowFpsBench.Print($"bare Raylib frame, same meshes ({frame!.ItemCount} draws)", bare);
        Console.WriteLine($"{"game frame over bare frame (target at most 1.30)",-64} {game.Median / bare.Median,6:F2}×");
    }

    private static (double Median, double P99) MeasureBare(BareFrame frame)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bare frame");
        try
        {
            using var renderer = new BareRenderer(frame);
            for (var i = 0; i < WarmUpFrames; i++)
                renderer.Draw();
            var times = new double[MeasuredFrames];
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                renderer.Draw();
                times[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
            }
            Array.Sort(times);
            return (times[MeasuredFrames / 2], times[(int)(MeasuredFrames * 0.99)]);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
