using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Match;

namespace CrescentArena.Game.Tests.Arenas;

/// <summary>A match scene loaded headless with the whole game's content on an in-memory profile.</summary>
internal sealed class ArenaWorld : TestGame
{
    /// <summary>Both scenes, and a Dungeon field of three squares: two in a row and one in a short second row.</summary>
    public static readonly TheoryData<string, int> Scenes = new() { { MatchScenes.Dungeon, 1 }, { MatchScenes.Arena, 1 }, { MatchScenes.Dungeon, 3 } };

    private ArenaWorld() : base(seed: 3)
    {
    }

    public GameController Controller =>
        Engine.FindWithTag("GameController")?.GetComponent<GameController>() ?? throw new Xunit.Sdk.XunitException("no GameController");

    /// <summary>The scene alone, without fighters or pickups in the way.</summary>
    public static ArenaWorld Empty(string scene, int tiles = 1) => Load(scene, o => (o.PlayersInGame, o.FieldTiles) = (0, tiles));

    /// <summary>The scene over a field of <paramref name="tiles"/> squares, with its own crowd.</summary>
    public static ArenaWorld Load(string scene, int tiles) => Load(scene, o => o.FieldTiles = tiles);

    public static ArenaWorld Load(string scene, Action<MatchSceneOverrides>? overrides = null)
    {
        var world = new ArenaWorld();
        overrides?.Invoke(MatchSceneOverrides.Of(world.Engine.Assets)!);
        world.Engine.Scenes.LoadNow(scene);
        return world;
    }
}
