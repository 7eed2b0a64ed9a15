/*
 * Times the lobby scene and measures the memory left after repeated matches. Run takes four
 * measurements in turn, each on a new engine from Prepared, so each starts from the same profile.
 * The first three step that engine by hand at a fixed 1/60 s and need no window. The last hands it
 * to a DesktopHost, whose frames drive two FrameTimers through Phases, and it is skipped when
 * DISPLAY is unset.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Desktop.Hosting;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.UI;
using Raylib_cs;

namespace CrescentArena.Bench;

/// <summary>
/// The lobby: loading "Preview" and a match from it, its frame headless and in the window, and the
/// memory after many lobby–match round trips against after one.
/// </summary>
internal static class LobbyBench
{
    private const float Step = 1f / 60f;
    private const int Loads = 20;

    public static void Run()
    {
        Loading();
        HeadlessFrame();
        RoundTrips();
        WindowFrame();
    }

    /// <summary>A started first-run profile with points for every match the bench plays.</summary>
    private static Engine Prepared()
    {
        var engine = HeadlessFrameBench.CreateEngine();
        var today = LocalDate.MonthDay(engine.Device.LocalNow);
        FirstRunProfile.Write(engine.Prefs, today);
        StartupProfile.ApplyPerStartResets(engine.Prefs);
        ProfileKeys.Username.Set(engine.Prefs, "Bench");
        ProfileKeys.PowerPoints.Set(engine.Prefs, 1000);
        return engine;
    }

    private static void Loading()
    {
        var engine = Prepared();
        var lobby = new double[Loads];
        var match = new double[Loads];
        for (var i = 0; i < Loads; i++)
        {
            lobby[i] = Timed(() =>
            {
                engine.Scenes.LoadNow("Preview");
                engine.RunFrame(Step);
            });
            // Half a second of game time outside the clock, so neither sample includes the other
            // scene's first frames.
            Frames(engine, 30);
            match[i] = Timed(() =>
            {
                // Needs the lobby loaded: with no Fight in the scene the index throws.
                engine.FindAll<Fight>()[0].GO();
                engine.RunFrame(Step);
                engine.RunFrame(Step);
            });
            Frames(engine, 30);
        }
        Print("load \"Preview\" and draw its first frame", lobby);
        Print("load the match from the lobby's fight (to 1st frame)", match);
    }

    private static void HeadlessFrame()
    {
        var engine = Prepared();
        engine.Scenes.LoadNow("Preview");
        // Ten seconds of game time untimed, so JIT work and the scene's start stay out of the
        // figure.
        Frames(engine, 600);
        Timing.Print("headless frame, lobby", Timing.Measure(3000, () => engine.RunFrame(Step)));
    }

    private static void RoundTrips()
    {
        var engine = Prepared();
        long afterOne = 0;
        var objectsAfterOne = 0;
        for (var trip = 1; trip <= 20; trip++)
        {
            engine.Scenes.LoadNow("Preview");
            Frames(engine, 60);
            engine.FindAll<Fight>()[0].GO();
            Frames(engine, 120);
            // Each trip ends back in the lobby, so both memory readings are taken in the same
            // scene.
            engine.Scenes.LoadNow("Preview");
            Frames(engine, 60);
            // The baseline comes after one whole trip, so whatever the first visit to each scene
            // loads for good is already in it, and growth by trip 20 comes from repetition.
            if (trip == 1)
                (afterOne, objectsAfterOne) = (Settled(), engine.LiveObjectCount);
        }
        var afterTwenty = Settled();
        Console.WriteLine($"{"memory after lobby-match round trips",-48} 1: {afterOne / 1048576.0,7:F1} MiB ({objectsAfterOne} objects)   " +
            $"20: {afterTwenty / 1048576.0,7:F1} MiB ({engine.LiveObjectCount} objects)");
    }

    private static void WindowFrame()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("window frame, lobby: skipped (no display; run under xvfb-run)");
            return;
        }
        var engine = Prepared();
        var renderer = new DesktopFrameRenderer(new ScreenshotPlan(WindowFpsBench.ShotDirectory, null));
        // Unpaced, so the figure is the frame's cost and not the display's rate.
        var host = new DesktopHost(engine, renderer) { Paced = false };
        host.Open();
        // Must follow Open, because Raylib changes the state of an existing window.
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        engine.Scenes.LoadNow("Preview");
        // Takes 300 + 600 + 2 = 902 frames. The last sample, and with it the screenshot request,
        // falls on frame 901, before Phases opens the store on frame 903.
        var main = new FrameTimer(300, 600, () => renderer.RequestScreenshot("lobby"));
        // Then the store's window in place of the model view: the booth's picture instead of the stage's.
        var store = new FrameTimer(120, 600, () => renderer.RequestScreenshot("lobby-store"));
        var phases = new Phases(main, store, () => engine.Find("StoreButton")?.GetComponent<Button>()?.Click());
        host.Run(new RunLimits(Frames: main.TotalFrames + store.TotalFrames), phases);
        WindowFpsBench.Print("window frame, lobby (quality 2)", main.Figure());
        WindowFpsBench.Print("window frame, lobby with the store open", store.Figure());
    }

    // One timer's frames, a step between, then the other's.
    private sealed class Phases(FrameTimer first, FrameTimer second, Action between) : IFrameDriver
    {
        private int _frames;

        public void BeforeFrame(Engine engine)
        {
            _frames++;
            if (_frames <= first.TotalFrames)
            {
                first.BeforeFrame(engine);
                return;
            }
            // Runs once, ahead of the second timer's first frame, so the cost of the switch falls
            // in that timer's warm-up. The second timer counts only its own calls and starts from
            // zero here.
            if (_frames == first.TotalFrames + 1)
                between();
            second.BeforeFrame(engine);
        }
    }

    private static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
            engine.RunFrame(Step);
    }

    private static double Timed(Action work)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static long Settled()
    {
        // The first collection finds unreachable objects with finalizers, the wait lets those run,
        // and the second collection frees what they were holding. Without this, the reading would
        // include garbage that is only waiting for finalization.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void Print(string label, double[] times)
    {
        // Sorts the caller's array in place, which the median and the maximum both rely on. With
        // 20 samples the median is index 10, the upper of the two middle values.
        Array.Sort(times);
        Console.WriteLine($"{label,-48} median {times[times.Length / 2],8:F1} ms   (of {times.Length}, max {times[^1]:F1})");
    }
}
