/*
 * Builds the main panel in four separate pieces on one canvas and connects them to the objects
 * that run them. BuildTopBar fills the fields of Interface, BuildModelView joins the stage's
 * picture to its turntable, BuildButtons opens windows, and BuildPlay sets up Fight and the three
 * selectors. The last three pass through Layer, which lets them animate in, and return their root
 * object; the top bar does neither. The stage has to exist before the model view, which takes its
 * picture and camera.
 */
using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The main panel, laid out from the reading start (the right in Arabic): the profile card and the
/// purse along the top stay on show over every window (the avatar opens the profile, the gold is in
/// sight while shopping), with the share button before the purse; the model view showing the stage
/// fills the middle at the start side; "Interface" holds the store and profile buttons at the bottom
/// start, "OtherInterface" the three selectors and the fight button at the bottom end.
/// </summary>
public static class MainPanelBuild
{
    /// <summary>
    /// These constants repeat the action names in Controls. Buttons are bound to a name, not to a
    /// fixed key.
    /// </summary>
    public const string FightAction = Controls.Fight;
    public const string StoreAction = Controls.Store;
    public const string ProfileAction = Controls.Profile;
    public const string AchievementsAction = Controls.Achievements;
    public const string SettingsAction = Controls.Settings;
    public const string ShareAction = Controls.Share;

    /// <summary>
    /// Makes the card, a flexible gap, the share button and the purse, in that order from the
    /// reading start. The name, level and purse texts start empty; their objects are stored in the
    /// panel's fields for it to fill.
    /// </summary>
    public static void BuildTopBar(GameObject canvas, Interface panel, Windows windows, ShareScreenshot share, bool rightToLeft)
    {
        var top = Across(canvas, "TopBar", UiAnchor.Top, 20f, 112f).AddComponent<Row>();
        top.Align = LayoutAlign.Start;

        var card = UiBuild.Node("ProfileCard", top.GameObject, UiAnchor.Center, Vector2.Zero, new Vector2(420, 112));
        // The card's background ignores the pointer; only the avatar on it is a button.
        UiBuild.Panel(card, Palette.Panel, 20f).RaycastTarget = false;
        var cardRow = card.AddComponent<Row>();
        cardRow.Padding = UiPadding.All(12);
        cardRow.Spacing = 14;
        var avatarButton = UiBuild.Node("AvatarButton", card, UiAnchor.Center, Vector2.Zero, new Vector2(88, 88));
        var frame = avatarButton.AddComponent<Image>();
        frame.Shape = ImageShape.Circle;
        frame.Color = Palette.Button;
        frame.BorderColor = Palette.Gold;
        frame.BorderWidth = 3f;
        avatarButton.AddComponent<Button>().OnClick += windows.PlayerInfo;
        // 80 inside a frame of 88 leaves 4 on each side, enough for the gold border of 3.
        panel.Avatar = LobbyUi.Picture(avatarButton, "Avatar", UiAnchor.Center, Vector2.Zero, new Vector2(80, 80));

        // The card has 420 - 2 × 12 - 14 - 88 = 294 left beside the avatar, so the details fit at
        // 290.
        var details = UiBuild.Column(card, "Details", UiAnchor.Center, Vector2.Zero, new Vector2(290, 88), 4);
        details.Align = LayoutAlign.Start;
        panel.Username = UiBuild.Text(details.GameObject, "Username", "", UiAnchor.Center, Vector2.Zero, new Vector2(290, 36), TextScale.Body, TextAlign.Start, bold: true);
        var levelRow = UiBuild.Row(details.GameObject, "LevelRow", UiAnchor.Center, Vector2.Zero, new Vector2(290, 28), 8);
        levelRow.Justify = LayoutJustify.Start;
        UiBuild.Label(levelRow.GameObject, "LevelCaption", LevelEnglish, LevelArabic, UiAnchor.Center, Vector2.Zero, new Vector2(70, 28), TextScale.Small, TextAlign.Start)
            .Color = Palette.MutedText;
        panel.Level = UiBuild.Text(levelRow.GameObject, "Level", "", UiAnchor.Center, Vector2.Zero, new Vector2(80, 28), TextScale.Body, TextAlign.Start, bold: true);
        panel.Level.Color = Palette.Gold;
        // The direction is passed on because the bar fixes the fill's anchor and pivot when built.
        // The fill starts at scale 0, an empty bar.
        panel.EXPFill = LobbyUi.Bar(details.GameObject, "EXPBar", new Vector2(286, 14), LobbyUi.BarFill, rightToLeft);

        Spacer(top.GameObject);
        UiBuild.Button(top.GameObject, "ShareButton", ShareTexts.ButtonEnglish, ShareTexts.ButtonArabic, new Vector2(150, 56), share.ShareBtnPress).ShortcutAction = ShareAction;
        // The width is the sum of its parts: 170 + 14 + 230 = 414. Change it together with the
        // pills.
        var purse = UiBuild.Row(top.GameObject, "Purse", UiAnchor.Center, Vector2.Zero, new Vector2(414, 56), 14);
        panel.PowerPoints = Pill(purse.GameObject, "PowerPill", new Vector2(170, 56), LobbyUi.Energy);
        panel.Gold = Pill(purse.GameObject, "GoldPill", new Vector2(230, 56), Palette.Gold);
    }

    /// <summary>
    /// The framed picture of the stage between the top bar and the buttons, beside the selectors, shown
    /// with the main panel; the drag on the model goes through it.
    /// </summary>
    public static GameObject BuildModelView(GameObject canvas, LobbyStage stage, bool rightToLeft)
    {
        // Adds a rim of 8 on each side, giving 900 by 468, while the picture keeps the size of its
        // render texture.
        var frameSize = LobbyStage.ViewSize + new Vector2(16, 16);
        // This node is not in a row, so it is mirrored by hand: the other corner and the opposite
        // sign of the 20 inset. The 146 is the top bar's 20 + 112 and a gap of 14.
        var frame = rightToLeft
            ? UiBuild.Node("ModelView", canvas, UiAnchor.TopRight, new Vector2(-20, 146), frameSize)
            : UiBuild.Node("ModelView", canvas, UiAnchor.TopLeft, new Vector2(20, 146), frameSize);
        Layer(frame);
        UiBuild.Panel(frame, Palette.Panel, 20f).RaycastTarget = false;
        var view = UiBuild.Node("View", frame, UiAnchor.Center, Vector2.Zero, LobbyStage.ViewSize).AddComponent<Image>();
        view.Texture = stage.Picture;
        // The turntable gets the image and the very camera that draws it, so both must come from
        // the same stage.
        stage.Turntable.View = view;
        stage.Turntable.ViewCamera = stage.Camera;
        return frame;
    }

    /// <summary>
    /// Makes the four window buttons. Each has a click handler and a shortcut action for the same
    /// window. Together they take 190 + 220 + 220 + 200 + 3 × 14 = 872, a little less than the
    /// model view's frame above.
    /// </summary>
    public static GameObject BuildButtons(GameObject canvas, Windows windows)
    {
        var buttons = Layer(Across(canvas, "Interface", UiAnchor.Bottom, -20f, 72f));
        var row = buttons.AddComponent<Row>();
        row.Spacing = 14;
        row.Align = LayoutAlign.End;
        UiBuild.Button(buttons, "StoreButton", StoreEnglish, StoreArabic, new Vector2(190, 72), windows.StoreCostume).ShortcutAction = StoreAction;
        UiBuild.Button(buttons, "ProfileButton", ProfileEnglish, ProfileArabic, new Vector2(220, 72), windows.PlayerInfo).ShortcutAction = ProfileAction;
        UiBuild.Button(buttons, "AchievementsButton", AchievementsEnglish, AchievementsArabic, new Vector2(220, 72), windows.Achievements).ShortcutAction = AchievementsAction;
        UiBuild.Button(buttons, "SettingsButton", SettingsEnglish, SettingsArabic, new Vector2(200, 72), windows.Settings).ShortcutAction = SettingsAction;
        return buttons;
    }

    /// <summary>
    /// Makes the selectors and the fight button, and gives Fight its icon, controller and team. The
    /// selectors and Fight share the same controller.
    /// </summary>
    public static GameObject BuildPlay(GameObject canvas, Fight fight, OutGameController gc, Team team)
    {
        // The column needs 3 × 66 + 104 + 3 × 8 = 326, so the strip's 340 holds it. Another
        // selector would need a taller strip.
        var bottom = Layer(Across(canvas, "OtherInterface", UiAnchor.Bottom, -20f, 340f));
        var row = bottom.AddComponent<Row>();
        row.Justify = LayoutJustify.End;
        row.Align = LayoutAlign.End;
        var column = UiBuild.Column(bottom, "PlayColumn", UiAnchor.Center, Vector2.Zero, new Vector2(320, 0), 8);
        column.FitContent = true;

        // The flag set on each returned selector marks which choice it stands for; each of the
        // three gets a different one.
        Selector(column.GameObject, "PlayModeSelect", PlayModeEnglish, PlayModeArabic, PlayModes, PlayModesEnglish, PlayModesArabic, gc)._PlayerMode = true;
        Selector(column.GameObject, "ArenaSelect", ArenaEnglish, ArenaArabic, LobbyTexts.Arenas, ArenasEnglish, ArenasArabic, gc)._Arena = true;
        Selector(column.GameObject, "BattleModeSelect", BattleModeEnglish, BattleModeArabic, BattleModes, BattleModesEnglish, BattleModesArabic, gc)._BattleMode = true;

        var play = UiBuild.Button(column.GameObject, "FightButton", FightEnglish, FightArabic, new Vector2(320, 104), fight.Button, Palette.Accept);
        play.ShortcutAction = FightAction;
        var inside = play.GameObject.AddComponent<Row>();
        inside.Spacing = 12;
        fight._Button = LobbyUi.Picture(play.GameObject, "PlayIcon", UiAnchor.Center, Vector2.Zero, new Vector2(56, 56));
        // Relies on UiBuild.Button naming its text "Caption"; without such a child this line would
        // fail.
        var caption = play.GameObject.Transform.Find("Caption")!.GameObject;
        // The icon is already a child when the caption is attached again, so doing this earlier
        // could change their order in the row.
        caption.Transform.SetParent(play.Transform, keepWorld: false);
        // Icon, gap and caption take 56 + 12 + 150 = 218 of the button's 320.
        caption.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150, 80);
        caption.GetComponent<Text>()!.FontSize = TextScale.Title;
        fight.GC = gc;
        fight.team = team;
        return bottom;
    }

    // A strip across the whole width, at the top or the bottom, inset by 20 at the sides.
    private static GameObject Across(GameObject canvas, string name, Vector2 edge, float offset, float height)
    {
        // With the anchors stretched below, the width is relative to the canvas: -40 means 40 less
        // than it, so 1600 would give 1560. Offsets point inwards, 20 from the top and -20 from
        // the bottom.
        var strip = UiBuild.Node(name, canvas, edge, new Vector2(0, offset), new Vector2(-40, height));
        var rect = strip.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0f, edge.Y);
        rect.AnchorMax = new Vector2(1f, edge.Y);
        // The pivot lies on the same edge as the anchors, so the offset is the gap between the
        // strip's own edge and the canvas edge.
        rect.Pivot = edge;
        return strip;
    }

    // A window of the main panel: it lets the pointer through to the model where it has no control.
    private static GameObject Layer(GameObject strip)
    {
        // Returns the object it was given, so a call can wrap the one that makes the strip.
        strip.AddComponent<CanvasGroup>();
        strip.AddComponent<UiAnimator>().ShowOnEnable = true;
        return strip;
    }

    /// <summary>
    /// Has no size of its own and takes the row's spare width, which pushes what follows to the
    /// end.
    /// </summary>
    private static void Spacer(GameObject row) =>
        UiBuild.Node("Spacer", row, UiAnchor.Center, Vector2.Zero, Vector2.Zero).AddComponent<LayoutElement>().Flexible = 1f;

    /// <summary>
    /// A coloured mark and a number. The row is fixed to left-to-right, so the mark stays on the
    /// left in Arabic too.
    /// </summary>
    private static Text Pill(GameObject parent, string name, Vector2 size, Vector4 accent)
    {
        var pill = UiBuild.Node(name, parent, UiAnchor.Center, Vector2.Zero, size);
        UiBuild.Panel(pill, Palette.Panel, size.Y / 2f).RaycastTarget = false;
        var row = pill.AddComponent<Row>();
        row.Padding = UiPadding.Symmetric(12, 0);
        row.Spacing = 10;
        row.Justify = LayoutJustify.Start;
        row.Direction = TextDirection.LeftToRight;
        LobbyUi.Mark(pill, "Icon", UiAnchor.Center, Vector2.Zero, 36f, accent);
        // Padding, mark and gap use 24 + 36 + 10 = 70 of the width; taking off 82 leaves 12 to
        // spare. The gold pill's number gets 230 - 82 = 148.
        var value = UiBuild.Text(pill, "Value", "", UiAnchor.Center, Vector2.Zero, new Vector2(size.X - 82, size.Y), TextScale.Body, TextAlign.End, bold: true);
        value.Direction = TextDirection.LeftToRight;
        value.Color = accent;
        return value;
    }

    /// <summary>
    /// Makes a box with an arrow on each side of a caption and the chosen value, and returns its
    /// SwitchSelect for the caller to flag. The three arrays are read as parallel lists, so index i
    /// must mean the same option in each.
    /// </summary>
    private static SwitchSelect Selector(GameObject parent, string name, string english, string arabic, string[] options,
        string[] englishOptions, string[] arabicOptions, OutGameController gc)
    {
        var box = UiBuild.Node(name, parent, UiAnchor.Center, Vector2.Zero, new Vector2(320, 66));
        UiBuild.Panel(box, Palette.Panel, 16f).RaycastTarget = false;
        var row = box.AddComponent<Row>();
        // Inside the padding, 320 - 12 = 308 is exactly 50 + 208 + 50, and 66 - 12 = 54 is the
        // arrows' height; resize these together.
        row.Padding = UiPadding.All(6);
        row.Justify = LayoutJustify.Start;
        var select = box.AddComponent<SwitchSelect>();
        select.Options = options;
        select.EnglishOptions = englishOptions;
        select.ArabicOptions = arabicOptions;
        select.Translation = true;
        select.GC = gc;
        LobbyUi.Arrow(box, name + "Previous", previous: true, new Vector2(50, 54), select.Previous);
        var middle = UiBuild.Column(box, "Middle", UiAnchor.Center, Vector2.Zero, new Vector2(208, 60), 0);
        UiBuild.Label(middle.GameObject, "Caption", english, arabic, UiAnchor.Center, Vector2.Zero, new Vector2(200, 22), TextScale.Small)
            .Color = Palette.MutedText;
        // The text starts empty and is handed to the selector as its Result, the place for the
        // chosen option.
        select.Result = UiBuild.Text(middle.GameObject, "Result", "", UiAnchor.Center, Vector2.Zero, new Vector2(200, 34), TextScale.Body, bold: true);
        LobbyUi.Arrow(box, name + "Next", previous: false, new Vector2(50, 54), select.Next);
        return select;
    }
}
