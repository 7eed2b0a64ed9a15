using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Lobby;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>
/// The lobby: the stage with the user's model and the store's booth, each drawn into a picture that
/// the interface shows inside its window; the controller with its sounds, window switcher and team
/// forming; and the interface with the main panel and every lobby window.
/// </summary>
public static class PreviewScene
{
    public const string Name = "Preview";

    public static void Build(Engine engine)
    {
        var assets = engine.Assets;
        var rightToLeft = Language.IsRightToLeft(engine.Prefs);
        var stage = LobbyStage.Build(engine);
        var booth = StoreBooth.Build(engine);

        var controllerObject = new GameObject("GameController") { Tag = "GameController" };
        controllerObject.AddComponent<InterfaceDirection>();
        var gc = controllerObject.AddComponent<OutGameController>();
        var windows = controllerObject.AddComponent<Windows>();
        var team = controllerObject.AddComponent<Team>();
        controllerObject.AddComponent<NameGenerator>();
        gc.BackGroundSound = AudioBuild.Source(controllerObject, assets, "BackGroundSound", Sounds.Sounds.LobbyMusic, loop: true, volume: 0.5f);
        gc.ClickSound = AudioBuild.Source(controllerObject, assets, "ClickSound", Sounds.Sounds.Click);
        gc.PageSound = AudioBuild.Source(controllerObject, assets, "PageSound", Sounds.Sounds.PageTurn);
        gc.ErrorSound = AudioBuild.Source(controllerObject, assets, "ErrorSound", Sounds.Sounds.Error);
        gc.windows = windows;
        windows.GC = gc;
        team.GC = gc;
        team.pos = stage.TeamPositions;
        stage.Turntable.Obj = stage.CostumePosition.GameObject;
        stage.Turntable.ctrl = gc;

        var ui = UiBuild.Canvas("Interface");
        ui.Name = "LobbyUI";
        ui.Tag = "UI";
        var panel = ui.AddComponent<Interface>();
        panel.GC = gc;
        panel.CostumePosition = stage.CostumePosition;
        gc.Interface = panel;
        var fight = ui.AddComponent<Fight>();
        team.fight = fight;

        // First, so every window draws over the picture and catches the pointer before it.
        Backdrop.Build(ui, assets);
        var view = MainPanelBuild.BuildModelView(ui, stage, rightToLeft);
        var share = ui.AddComponent<ShareScreenshot>();
        MainPanelBuild.BuildTopBar(ui, panel, windows, share, rightToLeft);
        var buttons = MainPanelBuild.BuildButtons(ui, windows);
        var play = MainPanelBuild.BuildPlay(ui, fight, gc, team);
        RewardAdsBuild.Build(play, ui, gc, fight);
        windows.windows =
        [
            view,
            buttons,
            play,
            ProfileWindowBuild.Build(ui, windows, gc, rightToLeft),
            StoreWindowBuild.Build(ui, windows, gc, booth, rightToLeft),
            SearchWindowBuild.BuildTeam(ui, team),
            SearchWindowBuild.BuildMatch(ui, fight),
            PromotionWindowBuild.BuildLevelUp(ui, windows, gc),
            PromotionWindowBuild.BuildRankUp(ui, windows, gc, assets),
            AchievementsWindowBuild.Build(ui, windows),
            SettingsWindowBuild.Build(ui, windows),
            ControlsWindowBuild.Build(ui, windows),
        ];

        // Over the top bar, clear of every window below it (the store's title sits near its top edge).
        var notices = NoticesLayer.Build(UiAnchor.Top, new Vector2(0, 20));
        gc.notices = notices.GetComponentInChildren<Notices>(includeInactive: true);
        share.notices = gc.notices;

        engine.Spawn(controllerObject);
        engine.Spawn(ui);
        engine.Spawn(notices);
    }
}
