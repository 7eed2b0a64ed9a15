/*
 * Builds the three windows that appear over the match and leaves them hidden, ready for PlayerUI
 * to show. Each helper assembles a window under the canvas, stores its root and its changing texts
 * in PlayerUI fields, and switches the root off as its last step. The leave and game-over windows
 * put a full-screen shade under their content to stop pointer input reaching the fight; the
 * respawn panel has none. Their buttons call PlayerUI or ShareScreenshot. The win and loss sounds
 * are separate inactive objects that play when activated.
 */
using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Content.Sounds;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Hud;

/// <summary>The match interface's windows: the respawn panel, the leave confirmation and the game-over window with its sounds and its share button.</summary>
internal static class HudWindows
{
    /// <summary>
    /// Rows are 44 high, so a pitch of 50 leaves 6 between them.
    /// </summary>
    private const float RowPitch = 50f;

    public static void Build(GameObject canvas, PlayerUI ui, AssetCatalog assets, ShareScreenshot share)
    {
        Respawn(canvas, ui);
        LeaveConfirmation(canvas, ui);
        GameOver(canvas, ui, assets, share);
    }

    private static void Respawn(GameObject canvas, PlayerUI ui)
    {
        var panel = HudWidgets.Panel("RaiseUI", canvas, UiAnchor.Center, new Vector2(0f, -90f), new Vector2(380f, 170f));
        // HudWidgets.Panel gives an opacity of 0.72 meant for panels beside the fight; this one
        // lies in the middle of it and needs a denser back to be readable.
        panel.GetComponent<Image>()!.Color = Palette.Panel with { W = 0.96f };
        UiBuild.Label(panel, "Title", "You fell", "لقد سقطت", UiAnchor.Top, new Vector2(0f, 30f), new Vector2(340f, 40f), TextScale.Title, bold: true)
            .Color = HudWidgets.HealthPotion;
        ui.RaiseText = UiBuild.Text(panel, "RaiseText", "0", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(200f, 64f), TextScale.Display, bold: true);
        ui.RaiseText.Direction = TextDirection.LeftToRight;
        UiBuild.Label(panel, "Hint", "Back in the fight soon…", "ستعود إلى القتال قريبًا…", UiAnchor.Bottom, new Vector2(0f, -22f), new Vector2(340f, 30f), TextScale.Small)
            .Color = Palette.MutedText;
        // The states are looked up by name, so "Start" and "End" must match the names used by the
        // code that plays them.
        var states = panel.AddComponent<UiAnimator>();
        states.AddState("Start", UiClip.Show);
        states.AddState("End", UiClip.Hide);
        ui.RaiseUI = panel;
        panel.SetActive(false);
    }

    private static void LeaveConfirmation(GameObject canvas, PlayerUI ui)
    {
        var root = UiBuild.Fill("OutGameUI", canvas);
        // The shade is created before the window so that it lies beneath it. Both hang from the
        // same root, so switching the root shows or hides them together.
        HudWidgets.Blocker(root);
        var window = UiBuild.Node("Window", root, UiAnchor.Center, Vector2.Zero, new Vector2(560f, 250f));
        UiBuild.Panel(window, Palette.Panel, 22f);
        UiBuild.Label(window, "Title", "Leave the match?", "مغادرة المباراة؟", UiAnchor.Top, new Vector2(0f, 44f), new Vector2(500f, 48f), TextScale.Title, bold: true)
            .Color = Palette.Gold;
        UiBuild.Label(window, "Note", "This match pays no reward.", "لن تحصل على مكافأة هذه المباراة.", UiAnchor.Center, new Vector2(0f, -8f), new Vector2(500f, 36f), TextScale.Small)
            .Color = Palette.MutedText;
        // Unlike the fight's own buttons, these are navigable, so the choice can be made with the
        // arrows as well as by pointer. Centres at -120 and 120 with a width of 200 leave 40
        // between the two.
        HudWidgets.PillButton("LeaveButton", window, UiAnchor.Bottom, new Vector2(-120f, -28f), new Vector2(200f, 56f), "ExitGame", ui.ExitGame, "Leave", "مغادرة", navigable: true, Palette.Button);
        HudWidgets.PillButton("StayButton", window, UiAnchor.Bottom, new Vector2(120f, -28f), new Vector2(200f, 56f), "ExitOutGameUI", ui.ExitOutGameUI, "Stay", "البقاء", navigable: true, Palette.Accept);
        ui.OutGameUI = root;
        root.SetActive(false);
    }

    private static void GameOver(GameObject canvas, PlayerUI ui, AssetCatalog assets, ShareScreenshot share)
    {
        var root = UiBuild.Fill("GameOverWindow", canvas);
        HudWidgets.Blocker(root);
        // Low on the screen, clear of the toasts that keep announcing a battle royal's kills; opaque over the fight.
        var window = UiBuild.Node("Window", root, UiAnchor.Center, new Vector2(0f, 100f), new Vector2(680f, 480f));
        UiBuild.Panel(window, Palette.Panel with { W = 1f }, 22f);
        // The animator sits on the root, the object that gets switched on, so activating the
        // window is enough to play its entrance.
        root.AddComponent<UiAnimator>().ShowOnEnable = true;
        UiBuild.Label(window, "Title", "Match over", "انتهت المباراة", UiAnchor.Top, new Vector2(0f, 36f), new Vector2(620f, 46f), TextScale.Title, bold: true)
            .Color = Palette.Gold;
        ui.GM_Username = UiBuild.Text(window, "GM_Username", "", UiAnchor.Top, new Vector2(0f, 80f), new Vector2(620f, 36f), TextScale.Body, bold: true);

        // The placing first and the counters after it in the reading direction.
        var body = UiBuild.Row(window, "Body", UiAnchor.Top, new Vector2(0f, 116f), new Vector2(600f, 260f), 20f);
        // The placing is 260 high and the counters 250, so aligning to the end makes their lower
        // edges meet.
        body.Align = LayoutAlign.End;
        var content = body.GameObject;

        // The placing: the badge with its number below.
        var badgeBox = UiBuild.Node("Placing", content, UiAnchor.TopLeft, Vector2.Zero, new Vector2(220f, 260f));
        var badge = HudWidgets.Centered("GM_Rank", badgeBox, UiAnchor.Top, new Vector2(0f, 72f), new Vector2(120f, 120f));
        ui.GM_Rank = badge.AddComponent<Image>();
        ui.GM_Rank.RaycastTarget = false;
        UiBuild.Label(badgeBox, "PlacingLabel", "Placing", "المركز", UiAnchor.Top, new Vector2(0f, 160f), new Vector2(220f, 30f), TextScale.Small)
            .Color = Palette.MutedText;
        // The number is kept left to right so that its characters hold their order in the Arabic
        // interface too.
        ui.GM_RankText = UiBuild.Text(badgeBox, "GM_RankText", "", UiAnchor.Top, new Vector2(0f, 204f), new Vector2(220f, 56f), TextScale.Display, bold: true);
        ui.GM_RankText.Direction = TextDirection.LeftToRight;

        // The counters: a label at the start, the change at the end; the gold last.
        var rows = UiBuild.Node("Counters", content, UiAnchor.TopLeft, Vector2.Zero, new Vector2(360f, 250f));
        // The index sets the vertical place, so the order on screen follows these numbers and not
        // the order of the calls.
        ui.GM_Victory = Row(rows, 0, "Victory", "الانتصار");
        ui.GM_Kills = Row(rows, 1, "Kills", "القتلى");
        ui.GM_EXP = Row(rows, 2, "Experience", "الخبرة");
        ui.GM_RankEXP = Row(rows, 3, "Rank points", "نقاط الرتبة");
        // The reward takes the fifth place, index 4: it starts at 4 * 50 = 200 and ends at 244,
        // inside the 250 of its parent. Another counter row would need this index and the parent's
        // height raised.
        var reward = UiBuild.Node("Reward", rows, UiAnchor.TopLeft, new Vector2(0f, 4 * RowPitch), new Vector2(360f, 44f));
        UiBuild.Panel(reward, Palette.BarBack, 12f).BorderColor = Palette.Gold;
        ui.GM_Reward = UiBuild.Text(reward, "GM_Reward", "", UiAnchor.Center, Vector2.Zero, new Vector2(340f, 44f), TextScale.Body, bold: true);
        ui.GM_Reward.Color = Palette.Gold;

        // Share first and Continue last in the reading direction, so Continue ends the row in either language.
        var actions = UiBuild.Row(window, "Actions", UiAnchor.Bottom, new Vector2(0f, -24f), new Vector2(520f, 56f), 30f).GameObject;
        // The positions are zero because the row lays its children out. Their widths and the
        // spacing take 200 + 30 + 260 = 490 of its 520.
        HudWidgets.PillButton("ShareResultButton", actions, UiAnchor.Center, Vector2.Zero, new Vector2(200f, 56f), "Share", share.ShareBtnPress,
            ShareTexts.ButtonEnglish, ShareTexts.ButtonArabic, navigable: true, Palette.Button);
        HudWidgets.PillButton("ContinueButton", actions, UiAnchor.Center, Vector2.Zero, new Vector2(260f, 56f), "Continue", ui.Continue, "Continue", "متابعة", navigable: true, Palette.Accept);

        // The sounds hang from the canvas and not from the window, so they can be switched on
        // independently of it. The doubled name is needed because, inside this namespace, Sounds
        // alone means the namespace and not the class.
        ui.WinSound = Sound(canvas, assets, "WinSound", Sounds.Sounds.Win);
        ui.LossSound = Sound(canvas, assets, "LossSound", Sounds.Sounds.Lose);
        ui.GameOverWindow = root;
        root.SetActive(false);
    }

    /// <summary>
    /// Returns the value text, which stays empty until PlayerUI's owner of the result writes it;
    /// the translated label needs no further handling.
    /// </summary>
    private static Text Row(GameObject rows, int index, string english, string arabic)
    {
        var row = UiBuild.Node("Row" + index, rows, UiAnchor.TopLeft, new Vector2(0f, index * RowPitch), new Vector2(360f, 44f));
        UiBuild.Panel(row, Palette.BarBack, 12f).RaycastTarget = false;
        // Both span the row, so the label leads and the change trails in either reading direction.
        var label = UiBuild.Label(row, "Label", english, arabic, UiAnchor.Center, Vector2.Zero, Vector2.Zero, TextScale.Small, TextAlign.Start);
        label.Color = Palette.MutedText;
        // Stretch replaces the zero size given above: the text spans the row less 16 at the sides,
        // so 328 of 360.
        label.GameObject.GetComponent<RectTransform>()!.Stretch(16f);
        var value = UiBuild.Text(row, "Value", "", UiAnchor.Center, Vector2.Zero, Vector2.Zero, TextScale.Body, TextAlign.End, bold: true);
        value.GameObject.GetComponent<RectTransform>()!.Stretch(16f);
        return value;
    }

    // An inactive object whose sound plays each time it is switched on.
    private static GameObject Sound(GameObject canvas, AssetCatalog assets, string name, string clip)
    {
        var source = AudioBuild.Source(canvas, assets, name, clip);
        source.PlayOnAwake = true;
        source.GameObject.SetActive(false);
        return source.GameObject;
    }
}
