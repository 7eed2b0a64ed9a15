/*
 * Builds the achievements window with its two tabs and connects it to the Windows object that
 * switches between them. Build makes the tab buttons, then calls Tab once for kills and once for
 * victories and stores both panels in Windows, where the button callbacks can reach them. Tab adds
 * a scrolled list and calls Goal for each entry of the goal table. Goal gives its row an
 * Achievements component, which holds the goal's type and target and the texts and objects to
 * update. The kill tab starts active and the victory tab hidden.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The achievements window: a tab for kills and one for victories, each a scrolled list of goal rows
/// (badge, title, reward, and the claim button or the claimed mark in one slot).
/// </summary>
public static class AchievementsWindowBuild
{
    private const float ListWidth = 820f;
    private static readonly Vector4 KillColor = new(0.9f, 0.36f, 0.32f, 1f);
    private static readonly Vector4 Claimed = new(0.16f, 0.42f, 0.34f, 1f);

    public static GameObject Build(GameObject canvas, Windows windows)
    {
        var window = UiBuild.Window(canvas, "Achievements", AchievementsEnglish, AchievementsArabic, new Vector2(900, 560));
        // The width, the spacing of 16 and the button width of 240 are repeated in Tab's row of
        // marks; change them in both places or the bar no longer lines up with its button.
        var tabs = UiBuild.Row(window, "Tabs", UiAnchor.Top, new Vector2(0, 112), new Vector2(ListWidth, 56), 16);
        UiBuild.Button(tabs.GameObject, "KillTabButton", KillEnglish, KillArabic, new Vector2(240, 52), windows.AchievementsKill);
        UiBuild.Button(tabs.GameObject, "VictoryTabButton", VictoryEnglish, VictoryArabic, new Vector2(240, 52), windows.AchievementsVictory);
        windows._AchievementsKill = Tab(window, "AchievementsKill", "Kill", ProfileKeys.KillAchievements, KillColor, first: true);
        windows._AchievementsVictory = Tab(window, "AchievementsVictory", "Victory", ProfileKeys.VictoryAchievements, Palette.Gold, first: false);
        LobbyUi.CloseButton(window, new Vector2(220, 60), windows.Interface);
        return window;
    }

    private static GameObject Tab(GameObject window, string name, string type, (int Goal, int Reward)[] goals, Vector4 accent, bool first)
    {
        var tab = UiBuild.Fill(name, window);
        // The bar under the tab's own button: a row like the buttons' row, so it mirrors with them.
        var marks = UiBuild.Row(tab, "TabMarks", UiAnchor.Top, new Vector2(0, 168), new Vector2(ListWidth, 6), 16);
        // The order puts the coloured bar under the right button: { true, false } for the first
        // tab, { false, true } for the second. The other node has no picture, but it still takes
        // up its 240 and so holds the place.
        foreach (var isThis in new[] { first, !first })
        {
            var mark = UiBuild.Node(isThis ? "Current" : "Other", marks.GameObject, UiAnchor.Center, Vector2.Zero, new Vector2(240, 5));
            if (isThis)
                UiBuild.Panel(mark, accent, 2.5f).RaycastTarget = false;
        }

        var list = LobbyUi.ScrollList(tab, new Vector2(0, 182), new Vector2(ListWidth + 20, 286), 8);
        // The reward in the table is not passed on; the row knows its goal by type and target, and
        // its gold text starts empty.
        foreach (var (goal, _) in goals)
            Goal(list.GameObject, type, goal, accent);
        tab.SetActive(first);
        return tab;
    }

    private static void Goal(GameObject list, string type, int goal, Vector4 accent)
    {
        // The type and number form the id, so a kill goal of 10 gives "Kill10", with
        // "Kill10Receipt" and "Kill10Complete" inside the row. Ids stay distinct as long as a
        // table doesn't repeat a goal.
        var id = type + goal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = UiBuild.Node(id, list, UiAnchor.Center, Vector2.Zero, new Vector2(0, 72));
        UiBuild.Panel(row, Palette.Panel, 14f).RaycastTarget = false;
        var layout = row.AddComponent<Row>();
        layout.Padding = UiPadding.Symmetric(16, 0);
        layout.Spacing = 14;
        layout.Justify = LayoutJustify.Start;

        var achievement = row.AddComponent<Achievements>();
        achievement.Type = type;
        achievement.Target = goal;
        LobbyUi.Mark(row, "Badge", UiAnchor.Center, Vector2.Zero, 40f, accent);
        achievement.TitleText = UiBuild.Text(row, "Title", id, UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), TextScale.Body, TextAlign.Start, bold: true);
        // The title takes the width that the fixed-size children leave, which pushes the coin, the
        // gold and the status slot to the row's end.
        achievement.TitleText.GameObject.AddComponent<LayoutElement>().Flexible = 1f;
        LobbyUi.Mark(row, "Coin", UiAnchor.Center, Vector2.Zero, 28f, Palette.Gold);
        achievement.GoldText = UiBuild.Text(row, "Gold", "", UiAnchor.Center, Vector2.Zero, new Vector2(130, 60), TextScale.Body, TextAlign.Start, bold: true);
        achievement.GoldText.Color = Palette.Gold;

        // The claim button and the claimed mark share one slot; both stay hidden while the goal is not reached.
        var slot = UiBuild.Node("Status", row, UiAnchor.Center, Vector2.Zero, new Vector2(180, 56));
        var receipt = UiBuild.Button(slot, id + "Receipt", CollectEnglish, CollectArabic, UiAnchor.Center, Vector2.Zero, new Vector2(180, 56),
            achievement.Receipt, Palette.Accept);
        receipt.GameObject.SetActive(false);
        achievement.ReceiptButton = receipt.GameObject;
        var done = UiBuild.Node(id + "Complete", slot, UiAnchor.Center, Vector2.Zero, new Vector2(180, 56));
        var doneBack = UiBuild.Panel(done, Claimed, 14f);
        doneBack.RaycastTarget = false;
        doneBack.BorderColor = Palette.Accept;
        UiBuild.Label(done, "Caption", ClaimedEnglish, ClaimedArabic, UiAnchor.Center, Vector2.Zero, new Vector2(176, 56), TextScale.Body, bold: true)
            .Color = Palette.MutedText;
        done.SetActive(false);
        // The component now holds both objects of the slot and can show one in place of the other.
        achievement.CompleteObj = done;
    }
}
