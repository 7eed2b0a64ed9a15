using CrescentArena.Game.Content;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Bench;

/// <summary>The cost of one headless frame of a scene after warm-up.</summary>
internal static class HeadlessFrameBench
{
    private const float Step = 1f / 60f;

    public static Engine CreateEngine(int seed = 1)
    {
        var scenes = new SceneCatalog();
        var engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "bench"), scenes, seed);
        GameContent.Register(engine.Assets, scenes);
        return engine;
    }

    public static void RunStartScene()
    {
        var engine = CreateEngine();
        engine.Scenes.LoadNow("Launcher");
        // Warm the JIT and stay on the start screen: the first-run windows wait for a button.
        for (var i = 0; i < 600; i++)
            engine.RunFrame(Step);
        Timing.Print("headless frame, start scene (first-run window)", Timing.Measure(3000, () => engine.RunFrame(Step)));
    }
}
