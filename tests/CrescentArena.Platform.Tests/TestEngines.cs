/*
 * Gives a test its own engine and moves it on by hand, which lets tests express time as a number
 * of frames.
 */
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests;

/// <summary>Engines for tests: in-memory profile, fixed date, seeded random.</summary>
internal static class TestEngines
{
    /// <summary>
    /// Sixty steps make one second, the basis of the frame counts in the tests.
    /// </summary>
    public const float Step = 1f / 60f;

    public static Engine Create(SceneCatalog? scenes = null, int seed = 1) =>
        new(PrefStore.InMemory(), new Device.Device(Path.GetTempPath(), "test", () => new DateTime(2026, 12, 23)), scenes ?? new SceneCatalog(), seed);

    /// <summary>
    /// Zero or negative counts run nothing.
    /// </summary>
    public static void Run(this Engine engine, int frames, float step = Step)
    {
        for (var i = 0; i < frames; i++)
            engine.RunFrame(step);
    }
}
