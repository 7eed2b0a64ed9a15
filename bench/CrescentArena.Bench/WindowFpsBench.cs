using CrescentArena.Game.Effects;
using CrescentArena.Platform.Desktop.Hosting;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Bench;

/// <summary>
/// Frames per second of the game's own window (1280×720, no vsync) in a "Dungeon" match with
/// nine fighters, at each graphics level. Needs a display: run under xvfb-run.
/// </summary>
internal static class WindowFpsBench
{
    public const string ShotDirectory = "/tmp/bench-window";
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("window frames per second: skipped (no display; run under xvfb-run)");
            return;
        }
        foreach (var level in new[] { 0, 1, 2 })
            Report(level);
        // The camera's effects as the settings can switch them at the highest level.
        Report(2, camera => camera.FastBloom = true, "fast");
        Report(2, camera => camera.Bloom = camera.Hdr = true, "hdr");
    }

    private static void Report(int level, Action<Camera>? effects = null, string shot = "")
    {
        var (figure, fighters, switched) = Measure(level, effects is null ? null : engine => Force(engine, effects), shot);
        Print($"window frame, {MatchWorld.Scene}, {fighters} fighters, quality {level} ({switched})", figure);
    }

    // The camera's own switcher would undo a forced setting within a quarter of a second.
    public static void Force(Engine engine, Action<Camera> effects)
    {
        if (engine.Rendering.MainCamera is not { } camera)
            return;
        if (camera.GetComponent<BloomCtrl>() is { } switcher)
            switcher.Enabled = false;
        camera.Bloom = camera.Hdr = camera.FastBloom = false;
        effects(camera);
    }

    public static void Print(string label, (double Median, double P99) figure) =>
        Console.WriteLine($"{label,-64} median {figure.Median,7:F2} ms ({1000.0 / figure.Median,6:F1} fps)   p99 {figure.P99,7:F2} ms");

    /// <summary>
    /// One window run at a level; <paramref name="beforeMeasuring"/> may change the match once it
    /// has warmed up. The last frame is saved to <see cref="ShotDirectory"/>, its name ending in <paramref name="shot"/>.
    /// </summary>
    public static ((double Median, double P99) Figure, int Fighters, string Effects) Measure(int level, Action<Engine>? beforeMeasuring = null, string shot = "")
    {
        var engine = MatchWorld.Prepare(10, level);
        var renderer = new DesktopFrameRenderer(new ScreenshotPlan(ShotDirectory, null));
        // Frames here must run as fast as they can, not at the display's rate.
        var host = new DesktopHost(engine, renderer) { Paced = false };
        host.Open();
        MatchWorld.Load(engine);
        var timer = new FrameTimer(WarmUpFrames, MeasuredFrames, () => renderer.RequestScreenshot($"q{level}{shot}"));
        var fighters = 0;
        var effects = "";
        var driver = new FrameDrivers(timer, new FrameHook(WarmUpFrames, e =>
        {
            beforeMeasuring?.Invoke(e);
            fighters = MatchWorld.FighterCount(e);
            effects = EffectsOf(e);
        }));
        host.Run(new RunLimits(Frames: timer.TotalFrames), driver);
        return (timer.Figure(), fighters, effects);
    }

    private static string EffectsOf(Engine engine) =>
        engine.Rendering.MainCamera is not { } camera ? "no main camera"
        : camera.Bloom ? (camera.Hdr ? "bloom, HDR" : "bloom")
        : camera.FastBloom ? "fast bloom"
        : camera.Hdr ? "HDR" : "no post-processing";
}
