using CrescentArena.Game.Content;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests;

/// <summary>
/// The one way a game test builds the engine: a profile in memory (or the one given), a seeded random
/// source, a date the test controls, a data folder (the temporary folder unless given) and every asset
/// and scene of the game registered. An error the
/// engine logs fails the test where it is logged; a frame that logged one (even where the game caught
/// the failure) fails the test when the frames return. Fixtures derive from this and add their scenery.
/// </summary>
internal class TestGame
{
    /// <summary>The frame length most tests step by: a 60 Hz display.</summary>
    public const float Step = 1f / 60f;

    /// <summary>The date a test runs on unless it says otherwise.</summary>
    public static readonly DateTime FirstDay = new(2026, 12, 23);

    private readonly float _step;

    public TestGame(PrefStore? prefs = null, int seed = 1, DateTime? today = null, float step = Step, string? dataFolder = null)
    {
        _step = step;
        Today = today ?? FirstDay;
        var scenes = new SceneCatalog();
        var log = new DebugLog { Sink = FailOnError };
        Engine = new Engine(prefs ?? PrefStore.InMemory(), new Device(dataFolder ?? Path.GetTempPath(), "test", () => Today), scenes, seed, log);
        GameContent.Register(Engine.Assets, scenes);
    }

    public Engine Engine { get; }

    /// <summary>The device's local date; a test may move it between starts.</summary>
    public DateTime Today { get; set; }

    public void Run(int frames) => Run(frames, _step);

    public void Run(int frames, float step)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(step);
        AssertNoErrors();
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / _step));

    /// <summary>Runs until the condition holds; the number of frames it took, or fails after a limit.</summary>
    public int RunUntil(Func<bool> condition, int limit = 3000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
                return i;
            Run(1);
        }
        throw new Xunit.Sdk.XunitException($"condition not reached in {limit} frames ({limit * _step:F1} s of game time)");
    }

    /// <summary>Fails the test if the engine has logged any error so far.</summary>
    public void AssertNoErrors()
    {
        if (Engine.Log.ErrorCount > 0)
            throw new Xunit.Sdk.XunitException("the engine logged errors:\n" + string.Join("\n", Engine.Log.FirstErrors));
    }

    private static void FailOnError(string line)
    {
        if (line.StartsWith("[error]", StringComparison.Ordinal))
            throw new Xunit.Sdk.XunitException("the engine logged an error: " + line);
    }
}
