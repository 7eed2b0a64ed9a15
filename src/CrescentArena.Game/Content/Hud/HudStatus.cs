/*
 * Builds the upper part of the match screen and connects it to the objects that drive it. Build
 * runs four steps that don't depend on each other, and each places its nodes by fixed offsets from
 * the top edge or a top corner. Most parts that change in play end up in PlayerUI fields; a team
 * row's parts go into the TeamInfo on that row, and the time played shares its object with a
 * TimerUI. The tiles call back into PlayerUI or ShareScreenshot.
 */
using System.Globalization;
using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Hud;

/// <summary>The top of the match interface: the user's status and the team top left, the clock top centre, the toggles under the minimap, leave and share beside it.</summary>
internal static class HudStatus
{
    private const int TeamSlots = 4;

    public static void Build(GameObject window, PlayerUI ui, ShareScreenshot share)
    {
        Status(window, ui);
        Clock(window, ui);
        Toggles(window, ui, share);
        Team(window, ui);
    }

    private static void Status(GameObject window, PlayerUI ui)
    {
        // Short enough to stay clear of the toasts below it.
        var panel = HudWidgets.Panel("Status", window, UiAnchor.TopLeft, new Vector2(16f, 16f), new Vector2(470f, 100f));
        ui.Avatar = HudWidgets.Portrait(panel, UiAnchor.TopLeft, new Vector2(10f, 8f), 84f, Palette.Gold, 4f);

        // Centred at (84, 80), the 34 wide badge spans 67 to 101 and overlaps the portrait, which
        // ends at 94. It is created after the portrait to lie on top of it, and the bars start at
        // 108 to stay clear of it.
        var badge = HudWidgets.Centered("LevelBadge", panel, UiAnchor.TopLeft, new Vector2(84f, 80f), new Vector2(34f, 34f));
        var badgeBack = badge.AddComponent<Image>();
        badgeBack.Shape = ImageShape.Circle;
        badgeBack.Color = Palette.Gold;
        badgeBack.RaycastTarget = false;
        ui.Level = UiBuild.Text(badge, "Level", "", UiAnchor.Center, Vector2.Zero, new Vector2(36f, 36f), TextScale.Small, bold: true);
        ui.Level.Color = Palette.Backdrop;
        ui.Level.Direction = TextDirection.LeftToRight;

        (ui.HPFill, ui.HPValue) = HudWidgets.Bar("HP", panel, new Vector2(108f, 18f), new Vector2(230f, 30f), HudWidgets.Health, TextScale.Small);
        (ui.MPFill, ui.MPValue) = HudWidgets.Bar("MP", panel, new Vector2(108f, 58f), new Vector2(230f, 22f), HudWidgets.Mana, 15f);

        // This column starts 8 past the bars, which end at 108 + 230 = 338, and ends at 462,
        // inside the panel's 470.
        ui.Kills = UiBuild.Text(panel, "Kills", "", UiAnchor.TopLeft, new Vector2(346f, 16f), new Vector2(116f, 34f), TextScale.Small, bold: true);
        ui.Kills.Color = Palette.Gold;
        ui.Alive = UiBuild.Text(panel, "Alive", "", UiAnchor.TopLeft, new Vector2(346f, 52f), new Vector2(116f, 34f), TextScale.Small, bold: true);
    }

    // The countdown of "Best Killer", and in its place the time played of "Battle Royal".
    private static void Clock(GameObject window, PlayerUI ui)
    {
        (ui.BattleTimerUI, ui.BattleTimer) = ClockPanel(window, "BattleTimerUI", "BattleTimer", Palette.Gold);
        (ui.MatchTimeUI, var played) = ClockPanel(window, "MatchTimeUI", "MatchTime", Palette.Text);
        played.Value = BattleClock.Text(0f);
        played.GameObject.AddComponent<TimerUI>();
        // Both clocks occupy the same place, so they must not be active together. The countdown
        // starts visible, and code that shows this panel has to hide the other.
        ui.MatchTimeUI.SetActive(false);
    }

    private static (GameObject Panel, Text Clock) ClockPanel(GameObject window, string name, string textName, Vector4 color)
    {
        var panel = HudWidgets.Panel(name, window, UiAnchor.Top, new Vector2(0f, 16f), new Vector2(150f, 56f));
        var clock = UiBuild.Text(panel, textName, "", UiAnchor.Center, Vector2.Zero, new Vector2(150f, 56f), TextScale.Title, bold: true);
        clock.Direction = TextDirection.LeftToRight;
        clock.Color = color;
        return (panel, clock);
    }

    private static void Toggles(GameObject window, PlayerUI ui, ShareScreenshot share)
    {
        var size = new Vector2(96f, 56f);
        // The tiles in a pair are 104 apart and 96 wide, leaving a gap of 8. Auto and Speed keep
        // their captions in PlayerUI so that the text can change later; the captions of the other
        // two are dropped.
        ui.AutoText = HudWidgets.Tile("AutoButton", window, UiAnchor.TopRight, new Vector2(-120f, 228f), size, "Auto", ui.Auto, "Manual", "يدوي");
        ui.ChangeSpeedText = HudWidgets.Tile("SpeedButton", window, UiAnchor.TopRight, new Vector2(-16f, 228f), size, "Speed", ui.ChangeSpeed, "×1", "×1");
        HudWidgets.Tile("OutButton", window, UiAnchor.TopRight, new Vector2(-232f, 16f), size, "Out", ui.Out, "Leave", "خروج");
        HudWidgets.Tile("ShareButton", window, UiAnchor.TopRight, new Vector2(-336f, 16f), size, "Share", share.ShareBtnPress, ShareTexts.ButtonEnglish, ShareTexts.ButtonArabic);
    }

    private static void Team(GameObject window, PlayerUI ui)
    {
        // The height is four pitches less the gap after the last row: 4 * 62 - 6 = 242. TeamSlot
        // uses the same pitch of 62, so the two have to change together.
        var team = UiBuild.Node("TeamUI", window, UiAnchor.TopLeft, new Vector2(16f, 186f), new Vector2(250f, (TeamSlots * 62f) - 6f));
        ui.TeamUI = team;
        for (var slot = 0; slot < TeamSlots; slot++)
            TeamSlot(team, slot);
    }

    /// <summary>
    /// The bars are too thin for numbers, so their value texts are discarded and stay empty, which
    /// makes the font size of 1 harmless.
    /// </summary>
    private static void TeamSlot(GameObject team, int slot)
    {
        // Slots count from zero, so the TeamID values are the strings "0" to "3". The invariant
        // culture keeps them the same under every language setting.
        var number = slot.ToString(CultureInfo.InvariantCulture);
        var panel = HudWidgets.Panel("TeamSlot" + number, team, UiAnchor.TopLeft, new Vector2(0f, slot * 62f), new Vector2(250f, 56f));
        var info = panel.AddComponent<TeamInfo>();
        info.TeamID = number;
        info.Avatar = HudWidgets.Portrait(panel, UiAnchor.Left, new Vector2(6f, 0f), 44f, HudWidgets.Health, 3f);
        info.Username = UiBuild.Text(panel, "Username", "", UiAnchor.TopLeft, new Vector2(58f, 4f), new Vector2(186f, 24f), 16f, bold: true);
        (info.HPFill, _) = HudWidgets.Bar("HP", panel, new Vector2(58f, 30f), new Vector2(184f, 10f), HudWidgets.Health, 1f);
        (info.MPFill, _) = HudWidgets.Bar("MP", panel, new Vector2(58f, 43f), new Vector2(184f, 7f), HudWidgets.Mana, 1f);
    }
}
