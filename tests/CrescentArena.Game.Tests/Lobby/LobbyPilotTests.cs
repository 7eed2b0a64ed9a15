/*
 * Lets the built-in player run the lobby by itself and checks what it leaves in the prefs. Drive
 * calls the player once per check of the run's condition, and the player acts on the engine
 * through its own input. The tests set up the profile beforehand and judge only the end state.
 */
using CrescentArena.Autoplay;
using CrescentArena.Game.Lobby;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class LobbyPilotTests
{
    /// <summary>
    /// Ends when stop returns true or the engine's clock reaches the given seconds; without a stop
    /// only the clock counts. The frame limit lies ten frames beyond that time, so 40 s gives 2410
    /// frames and the clock ends the run first.
    /// </summary>
    private static void Drive(GameWorld world, AutoplayUser user, float seconds, Func<bool>? stop = null)
    {
        world.RunUntil(() =>
        {
            user.BeforeFrame(world.Engine);
            return stop?.Invoke() == true || world.Engine.Time.Time >= seconds;
        }, limit: (int)(seconds * 60) + 10);
    }

    [Fact]
    public void The_built_in_player_shops_and_presses_fight_while_it_has_points_and_never_without()
    {
        var world = LobbyProfile.Open(p => p.SetInt("Gold", 100000));
        var user = new AutoplayUser("English", "Preview");
        Drive(world, user, 60f, () => world.Engine.Scenes.ActiveScene != "Preview");
        Assert.Equal("Dungeon", world.Engine.Scenes.ActiveScene);
        Assert.Contains("State:Purchased", world.Engine.Prefs.GetString("Costume2"));
        Assert.Equal(0, world.Engine.Prefs.GetInt("Gold"));

        // The counterpart without points: the player gets 40 s and must still be in the lobby,
        // with the count at 0.
        var broke = LobbyProfile.Open(p => p.SetInt("PowerPoints", 0));
        Drive(broke, new AutoplayUser("English", "Preview"), 40f);
        Assert.Equal("Preview", broke.Engine.Scenes.ActiveScene);
        Assert.False(broke.Lobby<Fight>().Searching);
        Assert.Equal(0, broke.Engine.Prefs.GetInt("PowerPoints"));
    }

    [Fact]
    public void The_built_in_player_claims_every_goal_it_reached_through_the_rows_buttons_in_both_tabs()
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("PowerPoints", 0);
            // 17 kills reach the goals at 1, 5, 10 and 15 but not 25; 3 victories reach 1 and 3
            // but not 6.
            p.SetInt("Kill", 17);
            p.SetInt("Victory", 3);
            // One goal is already available in the stored profile, so both a waiting and a newly
            // reached goal get claimed.
            p.SetString("Kill5", "State:Available, Gold:2500");
        });
        var prefs = world.Engine.Prefs;
        Drive(world, new AutoplayUser("English", "Preview"), 40f, () => prefs.GetString("Victory3").StartsWith("State:Complete") && !world.IsOpen("Achievements"));

        foreach (var claimed in new[] { "Kill1", "Kill5", "Kill10", "Kill15", "Victory1", "Victory3" })
            Assert.StartsWith("State:Complete", prefs.GetString(claimed));
        Assert.StartsWith("State:Not Yet", prefs.GetString("Kill25"));
        Assert.StartsWith("State:Not Yet", prefs.GetString("Victory6"));
        // The rewards add up to 19500, so a goal claimed twice or missed would show. They are read
        // from "Golds", a different key from the "Gold" the shopping test reads.
        Assert.Equal(500 + 2500 + 5000 + 7500 + 1000 + 3000, prefs.GetInt("Golds"));
        Assert.False(world.IsOpen("Achievements"));
    }
}
