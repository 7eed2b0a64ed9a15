/*
 * Builds an engine around one match scene for the arena tests and lets them step it frame by
 * frame. Load registers the content, applies overrides, loads the scene and only then hands out
 * the wrapper, so a test never sees a half-loaded world. Nothing moves until Run is called.
 */
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Arenas;

/// <summary>A match scene loaded headless with the whole game's content on an in-memory profile.</summary>
internal sealed class ArenaWorld
{
    public const float Step = 1f / 60f;

    public static readonly TheoryData<string> Scenes = [MatchScenes.Dungeon, MatchScenes.Arena];

    private ArenaWorld(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public GameController Controller =>
        Engine.FindWithTag("GameController")?.GetComponent<GameController>() ?? throw new Xunit.Sdk.XunitException("no GameController");

    /// <summary>The scene alone, without fighters or pickups in the way.</summary>
    public static ArenaWorld Empty(string scene) => Load(scene, o => o.PlayersInGame = 0);

    public static ArenaWorld Load(string scene, Action<MatchSceneOverrides>? overrides = null)
    {
        var catalog = new SceneCatalog();
        // Preferences in memory, a fixed clock and a fixed seed keep one run from affecting the
        // next.
        var engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "test", () => new DateTime(2026, 12, 23)), catalog, seed: 3);
        GameContent.Register(engine.Assets, catalog);
        // Registers the match scenes only when the content registration has not already added this
        // one.
        if (!catalog.Contains(scene))
            MatchScenes.Register(catalog, engine.Assets);
        // Overrides must be written before LoadNow, so that they are in place when the scene is
        // built.
        overrides?.Invoke(MatchSceneOverrides.Of(engine.Assets)!);
        engine.Scenes.LoadNow(scene);
        return new ArenaWorld(engine);
    }

    /// <summary>
    /// Time advances by a fixed step, so Run(3) is 0.05 seconds of play however long it takes.
    /// </summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(Step);
    }
}
