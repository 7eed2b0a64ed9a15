using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Bench;

/// <summary>
/// A "Dungeon" match built through the game's own content, as the command line's --scene Dungeon
/// --players N would start it: the first-run profile and the per-start steps, then the scene.
/// </summary>
internal static class MatchWorld
{
    public const string Scene = MatchScenes.Dungeon;

    /// <summary>
    /// An engine with the match scene loaded at a fixed graphics level; its first frame starts the match. With
    /// <paramref name="spread"/> the field grows with the crowd, as the command line's --spread has it.
    /// </summary>
    public static Engine Create(int playersInGame, int quality, int seed = 1, bool spread = false)
    {
        var engine = Prepare(playersInGame, quality, seed);
        if (spread)
            MatchSceneOverrides.Of(engine.Assets)!.FieldTiles = MatchSceneOverrides.TilesFor(playersInGame);
        Load(engine);
        return engine;
    }

    /// <summary>An engine with the profile and overrides set, before the scene loads (open a window in between).</summary>
    public static Engine Prepare(int playersInGame, int quality, int seed = 1)
    {
        var engine = HeadlessFrameBench.CreateEngine(seed);
        engine.Quality.Force(quality);
        MatchSceneOverrides.Of(engine.Assets)!.PlayersInGame = playersInGame;
        var prefs = engine.Prefs;
        var today = LocalDate.MonthDay(engine.Device.LocalNow);
        FirstRunProfile.Write(prefs, today);
        StartupProfile.ApplyPerStartResets(prefs);
        StartupProfile.DailyRefresh(prefs, today);
        ProfileKeys.GraphicQuality.Set(prefs, quality);
        return engine;
    }

    public static void Load(Engine engine) => engine.Scenes.LoadNow(Scene);

    /// <summary>Fighters in the match once it has started.</summary>
    public static int FighterCount(Engine engine) =>
        engine.FindWithTag("GameController")?.GetComponent<GameController>()?.Players?.Children.Count(c => c.GameObject.GetComponent<Player>() is not null) ?? 0;
}
