using CrescentArena.Autoplay;
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Desktop.Hosting;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Reporting;

namespace CrescentArena;

/// <summary>Wires the game to a host as the command line asks, runs it and writes the report.</summary>
internal static class GameRunner
{
    public const string StartScene = "Launcher";

    public static int Run(RunOptions options)
    {
        if (OutputChecks.Refusal(options) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }

        var log = new DebugLog();
        var dataDir = options.DataDir ?? DataFolder.Default(log.Warn);
        using var profile = ProfileFolder.Open(dataDir, log);
        // A second copy of the game leaves the folder's logs to the copy that holds the profile.
        using var logFile = profile.IsHeld ? LogFile.Open(dataDir) : null;
        logFile?.Attach(log);
        if (profile.Prefs.SaveProblem is { } problem)
            Console.Error.WriteLine($"Progress will not be saved: {problem}.");

        var engine = CreateEngine(options, log, dataDir, profile.Prefs);
        SaveProblemNotice.Install(engine);
        var autoplay = options.Autoplay ? new AutoplayUser(options.Language) : null;
        var matches = new MatchRecorder();
        IFrameDriver driver = autoplay is null ? matches : new FrameDrivers(autoplay, matches);

        FrameStats stats;
        var limits = new RunLimits(options.Frames, options.Seconds);
        if (options.Headless)
        {
            EnterFirstScene(engine, options);
            var host = new HeadlessHost(engine);
            host.Run(limits, driver);
            stats = host.Stats;
        }
        else
        {
            var renderer = new DesktopFrameRenderer(new ScreenshotPlan(options.ScreenshotDir, options.ScreenshotEvery));
            if (autoplay is not null)
                autoplay.RequestScreenshot = renderer.RequestScreenshot;
            var host = new DesktopHost(engine, renderer);
            host.Open();
            EnterFirstScene(engine, options);
            host.Run(limits, driver);
            stats = host.Stats;
            log.Info($"First frame drawn {host.FirstFrameMilliseconds:F0} ms after process start");
        }
        engine.Prefs.FlushOnExit();
        if (engine.Prefs.IsDirty)
        {
            log.Warn($"profile: the progress of this run was not saved ({engine.Prefs.SaveProblem})");
            Console.Error.WriteLine($"The progress of this run was not saved: {engine.Prefs.SaveProblem}.");
        }

        if (options.Report is not null && !RunReport.TryWrite(options.Report, RunReport.Build(engine, stats, matches.ToJson()), out var reportProblem))
        {
            log.Error($"report: cannot write {options.Report} ({reportProblem})");
            Console.Error.WriteLine($"cannot write the report {options.Report}: {reportProblem}");
        }
        return engine.Log.ErrorCount == 0 ? 0 : 1;
    }

    public static Engine CreateEngine(RunOptions options, DebugLog log, string dataDir, PrefStore prefs)
    {
        var device = new Device(dataDir, BuildSettings.Version);
        var seed = options.Seed ?? Environment.TickCount;
        var scenes = new SceneCatalog();
        var engine = new Engine(prefs, device, scenes, seed, log);
        GameContent.Register(engine.Assets, scenes);
        if (options.Quality is { } quality)
            engine.Quality.Force(quality);
        var match = MatchSceneOverrides.Of(engine.Assets)!;
        match.PlayersInGame = options.Players;
        match.BattleTime = options.BattleTime;
        return engine;
    }

    /// <summary>
    /// The start scene runs the profile steps itself; any other first scene gets them here, without the
    /// start scene's windows. Either way the --pref values land after those steps and before the first frame.
    /// </summary>
    private static void EnterFirstScene(Engine engine, RunOptions options)
    {
        var scene = options.Scene ?? StartScene;
        if (!engine.Scenes.Catalog.Contains(scene))
            throw new UsageException($"no scene named \"{scene}\"; scenes: {string.Join(", ", engine.Scenes.Catalog.Names)}");
        if (scene != StartScene)
        {
            var today = LocalDate.MonthDay(engine.Device.LocalNow);
            if (StartupProfile.IsFirstRun(engine.Prefs))
                FirstRunProfile.Write(engine.Prefs, today);
            StartupProfile.ApplyPerStartResets(engine.Prefs);
            StartupProfile.DailyRefresh(engine.Prefs, today);
            ApplyPrefs(engine, options);
            engine.Scenes.LoadNow(scene);
        }
        else
        {
            engine.Scenes.LoadNow(scene);
            ApplyPrefs(engine, options);
        }
    }

    private static void ApplyPrefs(Engine engine, RunOptions options)
    {
        foreach (var (key, value) in options.Prefs)
            if (!ProfileKeys.TrySet(engine.Prefs, key, value, out var prefProblem))
                throw new UsageException("--pref " + prefProblem);
    }
}
