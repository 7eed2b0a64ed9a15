using CrescentArena.Autoplay;
using CrescentArena.Game.Lobby;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class LobbyPilotTests
{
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

        var broke = LobbyProfile.Open(p => p.SetInt("PowerPoints", 0));
        Drive(broke, new AutoplayUser("English", "Preview"), 40f);
        Assert.Equal("Preview", broke.Engine.Scenes.ActiveScene);
        Assert.False(broke.Lobby<Fight>().Searching);
        Assert.Equal(0, broke.Engine.Prefs.GetInt("PowerPoints"));
    }
}
