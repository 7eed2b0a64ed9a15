using CrescentArena.Game.Content.Arenas;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>The two match scenes, "Dungeon" and "Arena", and what they share.</summary>
public static class MatchScenes
{
    public const string Dungeon = "Dungeon";
    public const string Arena = "Arena";

    /// <summary>The toast of a match: the common look under its own name, so kill messages keep their colour.</summary>
    public const string NoticeName = "MatchNotice";

    /// <summary>Registers both scenes, the match toast and the engine's <see cref="MatchSceneOverrides"/>.</summary>
    public static void Register(SceneCatalog scenes, AssetCatalog assets)
    {
        assets.Register(MatchSceneOverrides.Path, new MatchSceneOverrides());
        assets.RegisterTemplate("System/UI/Notices/" + NoticeName, NoticeTemplate.Build);
        scenes.Register(Dungeon, engine => MatchScene.Build(engine, DungeonLayout.Plan(MatchSceneOverrides.Of(engine.Assets)?.FieldTiles ?? 1)));
        scenes.Register(Arena, engine => MatchScene.Build(engine, RingLayout.Plan()));
    }
}
