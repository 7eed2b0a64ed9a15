/*
 * Fills the two catalogs, assets first and then scenes. Single entries are tied here to a path and
 * a builder, while larger areas add their own through a Register method that receives the same
 * asset catalog. Builders find other assets by path, as the fighter's does with its meshes, so a
 * path must stay the same where it is registered and where it is loaded.
 */
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Combat;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Content.Lobby;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Content.Skills;
using CrescentArena.Game.Content.Sprites;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Content.Weapons;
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
        AvatarSprites.Register(assets);
        SkillIconSprites.Register(assets);
        PlaceBadgeSprites.Register(assets);
        FallenMarkSprite.Register(assets);
        HudIconSprites.Register(assets);
        RankBadgeSprites.Register(assets);
        assets.RegisterTemplate(NoticeTemplate.Path, NoticeTemplate.Build);
        // This builder needs the catalog, so a lambda captures it.
        assets.RegisterTemplate(LoadingScreenTemplate.Path, () => LoadingScreenTemplate.Build(assets));
        PlayButtonSprites.Register(assets);
        assets.RegisterTemplate(MemberNameTemplate.Path, MemberNameTemplate.Build);
        CharacterAssets.Register(assets);
        DissolveMaterial.Register(assets);
        WeaponAssets.Register(assets);
        AnimationAssets.Register(assets);
        FighterContent.Register(assets);
        CombatContent.Register(assets);
        SkillContent.Register(assets);

        scenes.Register(LauncherScene.Name, LauncherScene.Build);
        scenes.Register(PreviewScene.Name, PreviewScene.Build);
        // Takes both catalogs, unlike the two scenes above, which are each registered by name and
        // builder.
        MatchScenes.Register(scenes, assets);
    }
}
