/*
 * Builds the lobby from a controller object, which carries the interface direction and the music,
 * and a canvas with the backdrop and a profile panel. Both are completed before being spawned, and
 * the notices layer goes in last. The panel's texts are handed to a ProfileSummary component
 * instead of being filled here.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>The lobby for now: the night sky and a panel with the player's name and level.</summary>
public static class PreviewScene
{
    public const string Name = "Preview";

    public static void Build(Engine engine)
    {
        var controller = new GameObject("GameController") { Tag = "GameController" };
        controller.AddComponent<InterfaceDirection>();
        var music = AudioBuild.Source(controller, engine.Assets, "BackGroundSound", "Sounds/Music/Lobby", loop: true, volume: 0.5f);
        // Music starts by itself only when the stored preference is exactly "On"; any other value
        // leaves it silent. The flag is set before the controller is spawned.
        music.PlayOnAwake = engine.Prefs.GetString("BackgroundMusic") == "On";

        var ui = UiBuild.Canvas("Interface");
        ui.Tag = "UI";
        Backdrop.Build(ui, engine.Assets);
        var panel = UiBuild.Node("ProfilePanel", ui, UiAnchor.Center, new Vector2(0, -20), new Vector2(560, 300));
        UiBuild.Panel(panel, Palette.Panel, 22f);
        panel.AddComponent<UiAnimator>().ShowOnEnable = true;
        UiBuild.Label(panel, "Welcome", "Welcome to the arena", "مرحبًا بك في الساحة", UiAnchor.Top, new Vector2(0, 50), new Vector2(500, 50), TextScale.Title, bold: true)
            .Color = Palette.Gold;
        var summary = panel.AddComponent<ProfileSummary>();
        // Name and level start as empty strings, so the panel shows neither until they are written
        // through the summary's references.
        summary.NameText = UiBuild.Text(panel, "Username", "", UiAnchor.Center, new Vector2(0, 0), new Vector2(500, 60), TextScale.Display, bold: true);
        summary.LevelText = UiBuild.Text(panel, "Level", "", UiAnchor.Bottom, new Vector2(0, -60), new Vector2(500, 44), TextScale.Body);
        summary.LevelText.Color = Palette.MutedText;

        engine.Spawn(controller);
        engine.Spawn(ui);
        engine.Spawn(NoticesLayer.Build());
    }
}
