/*
 * Starts a complete engine with the game's content registered and lets a test advance it by fixed
 * steps, look up objects by name and click buttons. Start must come first, as it wires the clock
 * and loads the scene. Failed lookups, refused clicks and exhausted waits fail the test with a
 * message.
 */
using CrescentArena.Game.Content;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests;

/// <summary>The whole game, headless, on an in-memory profile with a date the test controls.</summary>
internal sealed class GameWorld
{
    public const float Step = 1f / 60f;

    private GameWorld(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>
    /// The device reads this each time it asks for the date, so a test can change the day while the
    /// game runs.
    /// </summary>
    public DateTime Today { get; set; }

    public static GameWorld Start(string scene, PrefStore? prefs = null, DateTime? today = null, int seed = 1)
    {
        var catalog = new SceneCatalog();
        // The clock closure needs the world, which needs the engine, which needs the device. The
        // variable is therefore captured while null, and the clock must not be read before it is
        // assigned below.
        GameWorld? world = null;
        var device = new Device(Path.GetTempPath(), "test", () => world!.Today);
        var engine = new Engine(prefs ?? PrefStore.InMemory(), device, catalog, seed);
        world = new GameWorld(engine) { Today = today ?? new DateTime(2026, 12, 23) };
        // Registration fills the asset and scene catalogs, so it has to precede loading a scene by
        // name.
        GameContent.Register(engine.Assets, catalog);
        engine.Scenes.LoadNow(scene);
        return world;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(Step);
    }

    /// <summary>
    /// Rounds up to whole frames: 0.02 s is 1.2 steps and runs 2 frames.
    /// </summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Step));

    /// <summary>Runs until the condition holds; the number of frames it took, or fails after a limit.</summary>
    public int RunUntil(Func<bool> condition, int limit = 3000)
    {
        for (var i = 0; i < limit; i++)
        {
            // Checked before stepping, so a condition that already holds returns 0 and runs no
            // frame.
            if (condition())
                return i;
            Engine.RunFrame(Step);
        }
        throw new Xunit.Sdk.XunitException($"condition not reached in {limit} frames");
    }

    public GameObject Object(string name) => Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object \"{name}\"");

    public void Press(string buttonName)
    {
        Assert.True(Object(buttonName).GetComponent<Button>()!.Click(), $"{buttonName} did not take the click");
        // One frame lets the game respond to the click before the test looks at the result.
        Run(1);
    }

    public bool IsOpen(string name) => Engine.Find(name) is not null;
}
