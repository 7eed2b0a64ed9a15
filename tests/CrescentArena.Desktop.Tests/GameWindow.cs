using CrescentArena.Game.Content;
using CrescentArena.Platform.Desktop.Hosting;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Desktop.Tests;

/// <summary>The whole game in a real window inside the test process, so a script can look at it frame by frame.</summary>
internal static class GameWindow
{
    /// <summary>An engine with every asset and scene of the game over <paramref name="prefs"/>, and its window open.</summary>
    public static (Engine Engine, DesktopHost Host) Open(PrefStore prefs, int seed, string? dataFolder = null)
    {
        var catalog = new SceneCatalog();
        var engine = new Engine(prefs, new Device(dataFolder ?? Path.GetTempPath(), "test"), catalog, seed);
        GameContent.Register(engine.Assets, catalog);
        var host = new DesktopHost(engine, new DesktopFrameRenderer(new ScreenshotPlan(null, null)));
        host.Open();
        return (engine, host);
    }
}
