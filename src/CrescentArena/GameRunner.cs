using CrescentArena.Autoplay;
using CrescentArena.Game.Ads;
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
        // Said before anything is opened or written, so a run without a display leaves no trace.
        if (!options.Headless && !DesktopHost.HasDisplay)
            throw new NoDisplayException();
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
        FullScreenKey.Install(engine);
        var autoplay = options.Autoplay ? new AutoplayUser(options.Language ?? "English", options.Scene ?? StartScene) : null;
        var matches = new MatchRecorder();
        var rewardedAds = new RewardedAdRecorder(engine);
        var achievements = new AchievementRecorder();
        IFrameDriver recorders = new FrameDrivers(matches, rewardedAds, achievements);
        IFrameDriver driver = autoplay is null ? recorders : new FrameDrivers(autoplay, recorders);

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

        var report = RunReport.Build(engine, stats, matches.ToJson());
        report["rewardedAds"] = rewardedAds.ToJson();
        report["achievementsClaimed"] = achievements.ToJson();
        if (options.Report is not null && !RunReport.TryWrite(options.Report, report, out var reportProblem))
        {
            log.Error($"report: cannot write {options.Report} ({reportProblem})");
            Console.Error.WriteLine($"cannot write the report {options.Report}: {reportProblem}");
        }
        log.Flush();
        return engine.Log.ErrorCount == 0 ? 0 : 1;
    }

    public static Engine CreateEngine(RunOptions options, DebugLog log, string dataDir, PrefStore prefs)
    {
        var device = new Device(dataDir, BuildSettings.Version);
        var seed = options.Seed ?? Environment.TickCount;
        var scenes = new SceneCatalog();
        var engine = new Engine(prefs, device, scenes, seed, log);
        GameContent.Register(engine.Assets, scenes);
        HouseAds.Install(engine);
        if (options.Quality is { } quality)
            engine.Quality.Force(quality);
        var match = MatchSceneOverrides.Of(engine.Assets)!;
        match.PlayersInGame = options.Players;
        if (options.Spread)
            match.FieldTiles = MatchSceneOverrides.TilesFor(options.Players ?? MatchScene.PlayersInGame);
        match.BattleTime = options.BattleTime;
        return engine;
    }

    /// <summary>
    /// Hands --language and --pref to the start-up routine and loads the first scene. The start scene's
    /// launcher runs that routine as it wakes, first in its scene; any other first scene gets it here,
    /// without the start scene's windows. Either way the given values land after the profile steps and
    /// before any scene component wakes.
    /// </summary>
    internal static void EnterFirstScene(Engine engine, RunOptions options)
    {
        var scene = options.Scene ?? StartScene;
        if (!engine.Scenes.Catalog.Contains(scene))
            throw new UsageException($"no scene named \"{scene}\"; scenes: {string.Join(", ", engine.Scenes.Catalog.Names)}");
        if (options.Language is { } language)
            engine.LaunchPrefs.Add(ProfileKeys.Language.Name, language);
        foreach (var (key, value) in options.Prefs)
        {
            if (!ProfileKeys.TrySet(PrefStore.InMemory(), key, value, out var problem))
                throw new UsageException("--pref " + problem);
            engine.LaunchPrefs.Add(key, value);
        }
        if (scene != StartScene)
        {
            StartupProfile.Begin(engine);
            // The first-run windows are skipped, so the built-in player names itself as it would in them.
            if (options.Autoplay && ProfileKeys.Username.Get(engine.Prefs).Length == 0)
                ProfileKeys.Username.Set(engine.Prefs, AutoplayUser.NameFor(ProfileKeys.Language.Get(engine.Prefs)));
        }
        engine.Scenes.LoadNow(scene);
    }
}
