/*
 * Checks the lobby's achievement rows from the stored counters through to the payout. A row keeps
 * its state and prize in the profile as one text, moving from Not Yet to Available to Complete.
 * Rows refresh on a timer and only while their tab is shown, so the tests open the tab and let
 * time pass before they read or press. New profiles hold 50000 gold, the base of the sums below.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class AchievementsTests
{
    [Fact]
    public void In_a_new_profile_every_row_of_both_tabs_stays_not_yet_with_neither_button_nor_mark()
    {
        var world = LobbyProfile.Open();
        world.Press("AchievementsButton");
        world.RunSeconds(0.5f);
        // Both tabs are opened in turn, since a hidden tab's rows do not refresh.
        world.Press("VictoryTabButton");
        world.RunSeconds(0.5f);
        // Inactive children are included because the kill tab is hidden by now; without them its
        // rows would be missed.
        var rows = world.Window("Achievements").GetComponentsInChildren<Achievements>(includeInactive: true);
        Assert.Equal(24, rows.Count);
        foreach (var row in rows)
        {
            Assert.Equal("Not Yet", row.State);
            Assert.False(row.ReceiptButton!.ActiveSelf, row.ID);
            Assert.False(row.CompleteObj!.ActiveSelf, row.ID);
            Assert.StartsWith("State:Not Yet, Gold:", world.Engine.Prefs.GetString(row.ID));
        }
    }

    [Fact]
    public void The_first_kill_makes_kill_1_claimable_and_a_claim_pays_500_once()
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("Kill", 1);
            p.SetInt("Victory", 1);
        });
        var prefs = world.Engine.Prefs;
        world.Press("AchievementsButton");
        // It takes two refreshes. The first turns the stored record to Available, and the next
        // shows the receipt button from it.
        world.RunSeconds(0.35f);
        Assert.Equal("State:Available, Gold:500", prefs.GetString("Kill1"));
        world.RunSeconds(0.35f);
        Assert.True(world.Object("Kill1Receipt").ActiveSelf);
        Assert.Equal("State:Not Yet, Gold:2500", prefs.GetString("Kill5"));
        // The victory tab is hidden: its rows wait.
        Assert.Equal("State:Not Yet, Gold:1000", prefs.GetString("Victory1"));

        world.Press("Kill1Receipt");
        // The claim adds 500 to the 50000 at hand, while Golds starts from nothing and so holds
        // just the prize.
        Assert.Equal(50500, prefs.GetInt("Gold"));
        Assert.Equal(500, prefs.GetInt("Golds"));
        Assert.Equal("State:Complete, Gold:500", prefs.GetString("Kill1"));
        Assert.Equal("50500", world.Lobby<Interface>().Gold!.Value);
        // A second press before the row refreshes pays nothing.
        world.Press("Kill1Receipt");
        Assert.Equal(50500, prefs.GetInt("Gold"));

        world.RunSeconds(0.35f);
        Assert.True(world.Object("Kill1Complete").ActiveSelf);
        // Passes both when the button is not found and when it is found but inactive.
        Assert.False(world.Engine.Find("Kill1Receipt") is { ActiveInHierarchy: true });

        world.Press("VictoryTabButton");
        world.RunSeconds(0.7f);
        Assert.Equal("State:Available, Gold:1000", prefs.GetString("Victory1"));
        world.AssertNoErrors();
    }

    [Fact]
    public void The_last_victory_pays_its_own_250000_into_gold_and_golds()
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("Victory", 225);
            p.SetInt("Rank", 9);
        });
        world.Press("AchievementsButton");
        world.Press("VictoryTabButton");
        world.RunSeconds(0.7f);
        var list = world.Object("AchievementsVictory").GetComponentInChildren<ScrollView>()!;
        // The row for 225 is the last of the list, so the list is scrolled to its end and given a
        // frame to settle before the press.
        list.Position = list.MaxPosition;
        world.Run(1);
        world.Press("Victory225Receipt");
        // 50000 from the new profile plus the row's own 250000.
        Assert.Equal(300000, world.Engine.Prefs.GetInt("Gold"));
        Assert.Equal(250000, world.Engine.Prefs.GetInt("Golds"));
    }

    [Fact]
    public void In_arabic_the_victory_rows_read_fawz_and_the_target()
    {
        var world = LobbyProfile.Open(p => p.SetString("Language", "Arabic"));
        world.Press("AchievementsButton");
        world.Press("VictoryTabButton");
        world.RunSeconds(0.35f);
        Assert.Equal("فوز 1", world.Object("Victory1").GetComponent<Achievements>()!.TitleText!.Value);
        Assert.Equal("فوز 225", world.Object("Victory225").GetComponent<Achievements>()!.TitleText!.Value);
        world.Press("KillTabButton");
        world.RunSeconds(0.35f);
        Assert.Equal("قتل 350", world.Object("Kill350").GetComponent<Achievements>()!.TitleText!.Value);
    }

    [Fact]
    public void A_row_whose_record_is_missing_keeps_its_scene_look_and_never_pays()
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetString("Kill1", "");
            // Ten kills would meet the targets of both Kill1 and Kill5, so the missing record is
            // the one thing that holds Kill1 back.
            p.SetInt("Kill", 10);
        });
        world.Press("AchievementsButton");
        world.RunSeconds(1f);
        var row = world.Object("Kill1").GetComponent<Achievements>()!;
        // Called directly, because the row never shows a button to press.
        row.Receipt();
        Assert.False(row.IsDone);
        Assert.False(row.ReceiptButton!.ActiveSelf);
        Assert.False(row.CompleteObj!.ActiveSelf);
        Assert.Equal("", world.Engine.Prefs.GetString("Kill1"));
        Assert.Equal(50000, world.Engine.Prefs.GetInt("Gold"));
        // One damaged row must not stop the others: Kill5 still becomes claimable.
        Assert.True(world.Object("Kill5Receipt").ActiveSelf);
    }
}
