/*
 * Runs the complete game without a window for tests that cross several systems. A test gets its
 * world from Start, which loads a named scene, or from Launch, which goes through the game's own
 * start-up, and then drives it by object name.
 */
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests;

/// <summary>The whole game, headless, started at one of its scenes.</summary>
internal sealed class GameWorld : TestGame
{
    private GameWorld(PrefStore? prefs, DateTime? today, int seed, string? dataFolder = null) : base(prefs, seed, today, dataFolder: dataFolder)
    {
    }

    public static GameWorld Start(string scene, PrefStore? prefs = null, DateTime? today = null, int seed = 1, string? dataFolder = null)
    {
        var world = new GameWorld(prefs, today, seed, dataFolder);
        world.Engine.Scenes.LoadNow(scene);
        return world;
    }

    /// <summary>The game started as the executable starts it, with the command line's choices.</summary>
    public static GameWorld Launch(RunOptions options, PrefStore? prefs = null)
    {
        var world = new GameWorld(prefs, null, seed: 1);
        GameRunner.EnterFirstScene(world.Engine, options);
        return world;
    }

    /// <summary>
    /// A missing object fails the test with its name here, instead of a null reference later.
    /// </summary>
    public GameObject Object(string name) => Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object \"{name}\"");

    public void Press(string buttonName)
    {
        // A refused click fails at once. After an accepted one a frame runs, so the caller sees
        // the world after the press was handled.
        Assert.True(Object(buttonName).GetComponent<Button>()!.Click(), $"{buttonName} did not take the click");
        Run(1);
    }

    public bool IsOpen(string name) => Engine.Find(name) is not null;
}
