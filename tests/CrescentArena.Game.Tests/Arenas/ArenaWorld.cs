using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Match;

namespace CrescentArena.Game.Tests.Arenas;

/// <summary>A match scene loaded headless with the whole game's content on an in-memory profile.</summary>
internal sealed class ArenaWorld : TestGame
{
    public static readonly TheoryData<string> Scenes = [MatchScenes.Dungeon, MatchScenes.Arena];

    private ArenaWorld() : base(seed: 3)
    {
    }

    public GameController Controller =>
        Engine.FindWithTag("GameController")?.GetComponent<GameController>() ?? throw new Xunit.Sdk.XunitException("no GameController");

    /// <summary>The scene alone, without fighters or pickups in the way.</summary>
    public static ArenaWorld Empty(string scene) => Load(scene, o => o.PlayersInGame = 0);

    public static ArenaWorld Load(string scene, Action<MatchSceneOverrides>? overrides = null)
    {
        var world = new ArenaWorld();
        overrides?.Invoke(MatchSceneOverrides.Of(world.Engine.Assets)!);
        world.Engine.Scenes.LoadNow(scene);
        return world;
    }
}
