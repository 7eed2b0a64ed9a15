using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Hud;

/// <summary>
/// Builds the in-match interface: the user's status top left with the team below it, the clock top
/// centre, the minimap and the toggles top right, the movement joystick lower left, the weapons at the
/// bottom, the skills in an arc lower right with the potions and the transformation around them; and
/// the respawn panel, the leave confirmation and the game-over window; the share button beside the
/// leave button and in the game-over window.
/// </summary>
public static class HudBuild
{
    /// <summary>
    /// Colours are written as byte values over 255, with alpha given directly as a fraction.
    /// </summary>
    private static readonly Vector4 JoystickBack = new(22f / 255f, 26f / 255f, 40f / 255f, 0.55f);
    private static readonly Vector4 JoystickRim = new(1f, 1f, 1f, 0.45f);
    private static readonly Vector4 MoveKnob = new(32f / 255f, 190f / 255f, 160f / 255f, 0.9f);
    private static readonly Vector4 TurnKnob = new(240f / 255f, 242f / 255f, 248f / 255f, 0.8f);

    /// <summary>Puts the <see cref="PlayerUI"/> on the canvas object (named "PlayerUI") and fills it with its widgets, each wired to its field.</summary>
    public static PlayerUI BuildPlayerUi(GameObject canvas, AssetCatalog assets)
    {
        var ui = canvas.AddComponent<PlayerUI>();
        // On the canvas, which stays on when the game-over window replaces the fight's panel.
        var share = canvas.AddComponent<ShareScreenshot>();
        // A match entered straight from the command line has had no scene set the reading direction yet.
        canvas.AddComponent<InterfaceDirection>();
        AddMinimapFrame(canvas);

        var window = UiBuild.Fill("PlayerUIWindow", canvas);
        window.AddComponent<CanvasGroup>();
        ui.PlayerUIWindow = window;

        var (moveBg, moveKnob) = Joystick(window, "MoveJoystick", UiAnchor.BottomLeft, new Vector2(170f, -170f), 200f, 84f, MoveKnob);
        var move = moveBg.GameObject.AddComponent<PlayerJoystick>();
        move.bg = moveBg;
        move.handle = moveKnob;

        var (turnBg, turnKnob) = Joystick(window, "RotateJoystick", UiAnchor.BottomRight, new Vector2(-520f, -120f), 150f, 60f, TurnKnob);
        var turn = turnBg.GameObject.AddComponent<RotateJoystick>();
        turn.bg = turnBg;
        turn.handle = turnKnob;

        HudStatus.Build(window, ui, share);
        HudControls.Build(window, ui, assets);
        HudWindows.Build(canvas, ui, assets, share);
        return ui;
    }

    private static (Image Background, Image Knob) Joystick(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, float knobSize, Vector4 knobColor)
    {
        var area = HudWidgets.Centered(name, parent, anchor, position, new Vector2(size, size));
        var background = Round(area, JoystickBack);
        background.BorderColor = JoystickRim;
        background.BorderWidth = 2f;

        var knobNode = UiBuild.Node("Handle", area, UiAnchor.Center, Vector2.Zero, new Vector2(knobSize, knobSize));
        var knob = Round(knobNode, knobColor);
        knob.RaycastTarget = false;
        return (background, knob);
    }

    private static Image Round(GameObject go, Vector4 color)
    {
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color;
        return image;
    }

    private static void AddMinimapFrame(GameObject canvas)
    {
        // Must cover the same area as MatchScene.MapViewport: on a 1280 by 720 screen, 1280 - 16 -
        // 200 gives the left edge of 1064 used there.
        var frame = UiBuild.Node("MinimapFrame", canvas, UiAnchor.TopRight, new Vector2(-16f, 16f), new Vector2(200f, 200f));
        var border = frame.AddComponent<Image>();
        // The fill is fully transparent so the map picture shows through and only the gold border
        // is drawn.
        border.Color = Vector4.Zero;
        border.BorderColor = Palette.Gold;
        border.BorderWidth = 2f;
        border.RaycastTarget = false;
        frame.AddComponent<MinimapFrame>();

        // The map camera rides above the user, so the user is always the frame's centre.
        var you = UiBuild.Node("YouAreHere", frame, UiAnchor.Center, Vector2.Zero, new Vector2(12f, 12f));
        var dot = you.AddComponent<Image>();
        dot.Shape = ImageShape.Circle;
        dot.Color = new Vector4(0.2f, 0.95f, 0.75f, 1f);
        dot.BorderColor = new Vector4(1f, 1f, 1f, 0.9f);
        dot.BorderWidth = 2f;
        dot.RaycastTarget = false;
    }
}
