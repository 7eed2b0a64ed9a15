using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The main panel: the profile card and the purse along the top stay on show over every window (the
/// avatar opens the profile, the gold is in sight while shopping); "Interface" holds the store and
/// profile buttons at the bottom left, "OtherInterface" the three selectors and the fight button at
/// the bottom right.
/// </summary>
public static class MainPanelBuild
{
    public static void BuildTopBar(GameObject canvas, Interface panel, Windows windows)
    {
        var top = UiBuild.Fill("TopBar", canvas);

        var card = UiBuild.Node("ProfileCard", top, UiAnchor.TopLeft, new Vector2(20, 20), new Vector2(420, 112));
        UiBuild.Panel(card, Palette.Panel, 20f).RaycastTarget = false;
        var avatarButton = UiBuild.Node("AvatarButton", card, UiAnchor.Left, new Vector2(12, 0), new Vector2(88, 88));
        var frame = avatarButton.AddComponent<Image>();
        frame.Shape = ImageShape.Circle;
        frame.Color = Palette.Button;
        frame.BorderColor = Palette.Gold;
        frame.BorderWidth = 3f;
        avatarButton.AddComponent<Button>().OnClick += windows.PlayerInfo;
        panel.Avatar = LobbyUi.Picture(avatarButton, "Avatar", UiAnchor.Center, Vector2.Zero, new Vector2(80, 80));

        panel.Username = UiBuild.Text(card, "Username", "", UiAnchor.TopLeft, new Vector2(116, 12), new Vector2(290, 40), TextScale.Body, bold: true);
        UiBuild.Label(card, "LevelCaption", LevelEnglish, LevelArabic, UiAnchor.TopLeft, new Vector2(116, 52), new Vector2(80, 28), TextScale.Small)
            .Color = Palette.MutedText;
        panel.Level = UiBuild.Text(card, "Level", "", UiAnchor.TopLeft, new Vector2(196, 50), new Vector2(80, 30), TextScale.Body, bold: true);
        panel.Level.Color = Palette.Gold;
        panel.EXPFill = LobbyUi.Bar(card, "EXPBar", UiAnchor.TopLeft, new Vector2(116, 84), new Vector2(286, 14), LobbyUi.BarFill);

        var purse = UiBuild.Node("Purse", top, UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(420, 56));
        panel.Gold = Pill(purse, "GoldPill", UiAnchor.Right, Vector2.Zero, new Vector2(230, 56), Palette.Gold);
        panel.PowerPoints = Pill(purse, "PowerPill", UiAnchor.Left, Vector2.Zero, new Vector2(170, 56), LobbyUi.Energy);
    }

    public static GameObject BuildButtons(GameObject canvas, Windows windows)
    {
        var buttons = Layer(canvas, "Interface");
        var store = UiBuild.Button(buttons, "StoreButton", StoreEnglish, StoreArabic, UiAnchor.BottomLeft, new Vector2(20, -20), new Vector2(190, 72), windows.StoreCostume);
        store.Shortcut = Key.T;
        var profile = UiBuild.Button(buttons, "ProfileButton", ProfileEnglish, ProfileArabic, UiAnchor.BottomLeft, new Vector2(224, -20), new Vector2(220, 72), windows.PlayerInfo);
        profile.Shortcut = Key.H;
        return buttons;
    }

    public static GameObject BuildPlay(GameObject canvas, Fight fight, OutGameController gc, Team team)
    {
        var bottom = Layer(canvas, "OtherInterface");

        Selector(bottom, "PlayModeSelect", PlayModeEnglish, PlayModeArabic, -286, PlayModes, PlayModesEnglish, PlayModesArabic, gc)._PlayerMode = true;
        Selector(bottom, "ArenaSelect", ArenaEnglish, ArenaArabic, -212, LobbyTexts.Arenas, ArenasEnglish, ArenasArabic, gc)._Arena = true;
        Selector(bottom, "BattleModeSelect", BattleModeEnglish, BattleModeArabic, -138, BattleModes, BattleModesEnglish, BattleModesArabic, gc)._BattleMode = true;

        var play = UiBuild.Button(bottom, "FightButton", FightEnglish, FightArabic, UiAnchor.BottomRight, new Vector2(-20, -20), new Vector2(320, 104), fight.Button, Palette.Accept);
        play.Shortcut = Key.F;
        var caption = play.GameObject.Transform.Find("Caption")!.GameObject;
        caption.GetComponent<Text>()!.FontSize = TextScale.Title;
        fight._Button = LobbyUi.Picture(play.GameObject, "PlayIcon", UiAnchor.Left, new Vector2(22, 0), new Vector2(56, 56));
        fight.GC = gc;
        fight.team = team;
        return bottom;
    }

    // A full-screen holder that lets the pointer through to the model where it has no control.
    private static GameObject Layer(GameObject canvas, string name)
    {
        var layer = UiBuild.Fill(name, canvas);
        layer.AddComponent<CanvasGroup>();
        layer.AddComponent<UiAnimator>().ShowOnEnable = true;
        return layer;
    }

    private static Text Pill(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 accent)
    {
        var pill = UiBuild.Node(name, parent, anchor, position, size);
        UiBuild.Panel(pill, Palette.Panel, size.Y / 2f).RaycastTarget = false;
        LobbyUi.Mark(pill, "Icon", UiAnchor.Left, new Vector2(10, 0), 36f, accent);
        var value = UiBuild.Text(pill, "Value", "", UiAnchor.Right, new Vector2(-18, 0), new Vector2(size.X - 70, size.Y), TextScale.Body, TextAlign.End, bold: true);
        value.Direction = TextDirection.LeftToRight;
        value.Color = accent;
        return value;
    }

    private static SwitchSelect Selector(GameObject parent, string name, string english, string arabic, float y, string[] options,
        string[] englishOptions, string[] arabicOptions, OutGameController gc)
    {
        var box = UiBuild.Node(name, parent, UiAnchor.BottomRight, new Vector2(-20, y), new Vector2(320, 66));
        UiBuild.Panel(box, Palette.Panel, 16f).RaycastTarget = false;
        var select = box.AddComponent<SwitchSelect>();
        select.Options = options;
        select.EnglishOptions = englishOptions;
        select.ArabicOptions = arabicOptions;
        select.Translation = true;
        select.GC = gc;
        UiBuild.Label(box, "Caption", english, arabic, UiAnchor.Top, new Vector2(0, 4), new Vector2(200, 22), TextScale.Small)
            .Color = Palette.MutedText;
        select.Result = UiBuild.Text(box, "Result", "", UiAnchor.Bottom, new Vector2(0, -6), new Vector2(200, 34), TextScale.Body, bold: true);
        UiBuild.Button(box, name + "Previous", "‹", "‹", UiAnchor.Left, new Vector2(6, 0), new Vector2(50, 54), select.Previous);
        UiBuild.Button(box, name + "Next", "›", "›", UiAnchor.Right, new Vector2(-6, 0), new Vector2(50, 54), select.Next);
        return select;
    }
}
