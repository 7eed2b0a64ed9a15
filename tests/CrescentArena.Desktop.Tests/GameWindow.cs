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
        return (engine, OpenOn(engine));
    }

    /// <summary>An engine with no game content, for a test that builds its own objects, and its window open.</summary>
    public static (Engine Engine, DesktopHost Host) OpenEmpty()
    {
        var engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "test"), new SceneCatalog(), 1);
        return (engine, OpenOn(engine));
    }

    private static DesktopHost OpenOn(Engine engine)
    {
        var host = new DesktopHost(engine, new DesktopFrameRenderer(new ScreenshotPlan(null, null)));
        host.Open();
        return host;
    }
}
