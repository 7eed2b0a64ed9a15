/*
 * Checks the match search that the lobby's fight button starts. A search runs a timer up to a
 * length drawn at its start, and only reaching that length spends a power point and loads the
 * arena. The tests press buttons in a lobby from LobbyProfile, advance frames, and read the result
 * from the Fight component, the toast, the stored prefs and the active scene. Where the random
 * length would get in the way, a test overwrites the limit after the search has started.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Input;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class FightTests
{
    [Fact]
    public void With_no_power_points_the_button_only_says_so()
    {
        var world = LobbyProfile.Open(p => p.SetInt("PowerPoints", 0));
        world.Press("FightButton");
        // A second press must find the same state as the first: no search left running and the
        // count not pushed below zero.
        world.Press("FightButton");
        var fight = world.Lobby<Fight>();
        Assert.False(fight.Searching);
        Assert.Equal("null", fight.Mode);
        Assert.Equal("there are not enough power points , Sorry", world.Toast());
        Assert.Equal(0, world.Engine.Prefs.GetInt("PowerPoints"));
        Assert.False(world.Shown("Fight"));
    }

    [Fact]
    public void With_one_point_the_search_counts_up_then_spends_it_and_opens_the_stored_arena()
    {
        var world = LobbyProfile.Open(p =>
        {
            // A single point, so the spending shows as exactly 0 afterwards.
            p.SetInt("PowerPoints", 1);
            p.SetString("Arena", "Arena");
        });
        world.Press("FightButton");
        var fight = world.Lobby<Fight>();
        Assert.True(world.Shown("Fight"));
        Assert.InRange(fight.SearchTimerLimit, 1f, 9f);
        var seen = new List<string>();
        // The limit of 700 frames is about 11.7 s at 60 frames a second, more than the longest
        // search of 9 s.
        world.RunUntil(() =>
        {
            if (world.Engine.Scenes.ActiveScene != "Preview")
                return true;
            // Adds a text only when it differs from the last one, so many frames showing "2" leave
            // one entry.
            if (fight.Searching && (seen.Count == 0 || seen[^1] != fight.TimerText!.Value))
                seen.Add(fight.TimerText!.Value);
            return false;
        }, limit: 700);
        Assert.Equal("Arena", world.Engine.Scenes.ActiveScene);
        Assert.Equal(0, world.Engine.Prefs.GetInt("PowerPoints"));
        // The expected list takes its length from the seen one, so it fits whatever length was
        // drawn: a search of 3.4 s should give 0, 1, 2, 3 with no gap or step back.
        Assert.Equal(Enumerable.Range(0, seen.Count).Select(i => i.ToString()), seen);
    }

    [Fact]
    public void A_cancel_is_free_and_the_next_search_counts_from_zero_with_a_new_length()
    {
        var world = LobbyProfile.Open(p => p.SetInt("PowerPoints", 3), seed: 5);
        var fight = world.Lobby<Fight>();
        world.Press("FightButton");
        // Replaces the drawn length, at most 9 s, so the search cannot end within the three
        // seconds below.
        fight.SearchTimerLimit = 60f;
        world.RunSeconds(3f);
        Assert.Equal("3", fight.TimerText!.Value);

        world.Press("CancelButton");
        Assert.False(fight.Searching);
        Assert.Equal("Canceled", world.Toast());
        Assert.Equal("null", fight.Mode);
        world.RunSeconds(0.5f);
        Assert.True(world.Shown("Interface"));

        world.Press("FightButton");
        Assert.True(fight.Searching);
        Assert.Equal("0", fight.TimerText.Value);
        // Up to 0.05 s allows three frames at 60 a second, while a timer carried over from the
        // first search would stand near 3.
        Assert.InRange(fight.SearchTimer, 0f, 0.05f);
        // Two searches have started and the three points are intact, since starting costs nothing.
        Assert.Equal(3, world.Engine.Prefs.GetInt("PowerPoints"));
    }

    [Fact]
    public void Escape_in_the_search_window_cancels_the_search()
    {
        var world = LobbyProfile.Open();
        var fight = world.Lobby<Fight>();
        world.Press("FightButton");
        fight.SearchTimerLimit = 60f;
        world.RunSeconds(0.5f);
        world.Engine.Input.Press(Key.Escape);
        world.Run(1);
        Assert.False(fight.Searching);
        Assert.Equal("Canceled", world.Toast());
        world.RunSeconds(0.5f);
        Assert.False(world.Shown("Fight"));
        Assert.Equal("Preview", world.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void A_cancel_on_the_frame_a_search_would_end_wins()
    {
        var world = LobbyProfile.Open(p => p.SetInt("PowerPoints", 2));
        var fight = world.Lobby<Fight>();
        world.Press("FightButton");
        world.RunSeconds(0.5f);
        // The next frame's step would reach the search's end.
        fight.SearchTimer = fight.SearchTimerLimit - (TestGame.Step / 2f);
        world.Press("CancelButton");
        // Waits well past the half step that was left, so a search still running would have loaded
        // the arena by now.
        world.RunSeconds(1f);
        Assert.Equal("Preview", world.Engine.Scenes.ActiveScene);
        Assert.Equal(2, world.Engine.Prefs.GetInt("PowerPoints"));
        Assert.False(fight.Searching);

        var team = world.Lobby<Team>();
        // Moving on from solo play starts the team search, which gets the same last-frame cancel.
        world.Press("PlayModeSelectNext");
        world.RunSeconds(0.5f);
        team.SearchTimer = team.SearchTimerLimit - (TestGame.Step / 2f);
        world.Press("CancelButton");
        world.RunSeconds(1f);
        Assert.Equal("Solo", world.Engine.Prefs.GetString("PlayMode"));
        Assert.All(team.pos, slot => Assert.Equal(0, slot.ChildCount));
    }

    [Fact]
    public void One_search_at_a_time()
    {
        var world = LobbyProfile.Open();
        var fight = world.Lobby<Fight>();
        var team = world.Lobby<Team>();
        team.Button();
        team.SearchTimerLimit = 60f;
        world.Run(1);
        fight.Button();
        Assert.False(fight.Searching);
        Assert.Equal("Wait for the team search to end", world.Toast());

        team.Cancel();
        // Follows the cancel with no frame between, so the cancel must release the other search at
        // once.
        fight.Button();
        fight.SearchTimerLimit = 60f;
        team.Button();
        Assert.False(team.Searching);
        Assert.Equal("Wait for the match search to end", world.Toast());
    }
}
