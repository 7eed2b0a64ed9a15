using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Content.Sprites;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content;

/// <summary>Registers every asset and scene of the game.</summary>
public static class GameContent
{
    public static void Register(AssetCatalog assets, SceneCatalog scenes)
    {
        Sounds.Sounds.Register(assets);
        assets.RegisterLazy(BackdropSprites.NightSky, BackdropSprites.BuildNightSky);
        assets.RegisterTemplate(NoticeTemplate.Path, NoticeTemplate.Build);
        assets.RegisterTemplate(LoadingScreenTemplate.Path, () => LoadingScreenTemplate.Build(assets));

        scenes.Register(LauncherScene.Name, LauncherScene.Build);
        scenes.Register(PreviewScene.Name, PreviewScene.Build);
    }
}
