/*
 * Checks how the lobby turns stored progress into promotions. A frame without an open promotion
 * compares experience with the level's threshold, and kills and victories with the rank's, grants
 * one step, pays its reward into "Gold" and opens a window. That window holds back further
 * promotions until it is dismissed. The same pass keeps level and rank within their tables, and
 * loading the lobby resets the play mode.
 */
using CrescentArena.Game.Lobby;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class PromotionTests
{
    /// <summary>
    /// A victory weighs five kills, so 10 kills and 2 victories make the 20 points of rank 2, and
    /// 19 kills fall one short. The rewards in these rows are 1000 times the new level or 10000
    /// times the new rank. Level 55 and rank 9 are the top and grant nothing, however high the
    /// counters.
    /// </summary>
    [Theory]
    // level, exp, kill, victory, rank → level, rank, reward, window
    [InlineData(1, 1000, 0, 0, 1, 2, 1, 2000, "LevelUP")]
    [InlineData(1, 999, 0, 0, 1, 1, 1, 0, null)]
    [InlineData(1, 0, 20, 0, 1, 1, 2, 20000, "RankUP")]
    [InlineData(1, 0, 10, 2, 1, 1, 2, 20000, "RankUP")]
    [InlineData(1, 0, 19, 0, 1, 1, 1, 0, null)]
    [InlineData(55, 900000, 0, 0, 1, 55, 1, 0, null)]
    [InlineData(1, 0, 9000, 900, 9, 1, 9, 0, null)]
    [InlineData(3, 4000, 400, 0, 8, 3, 9, 90000, "RankUP")]
    public void The_first_lobby_frame_grants_at_most_one_promotion_with_its_reward(
        int level, int exp, int kill, int victory, int rank, int newLevel, int newRank, int reward, string? window)
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("Level", level);
            p.SetInt("EXP", exp);
            p.SetInt("Kill", kill);
            p.SetInt("Victory", victory);
            p.SetInt("Rank", rank);
        });
        var prefs = world.Engine.Prefs;
        Assert.Equal(newLevel, prefs.GetInt("Level"));
        Assert.Equal(newRank, prefs.GetInt("Rank"));
        // A first-run profile holds 50000 gold, so the difference is the reward alone.
        Assert.Equal(50000 + reward, prefs.GetInt("Gold"));
        Assert.Equal(window is not null, world.Controller().UpChecker);
        if (window is not null)
        {
            Assert.True(world.Shown(window));
            Assert.Equal(reward.ToString(), world.Window(window).Transform.FindDeep("Reward")!.GameObject.GetComponent<Platform.UI.Text>()!.Value);
        }
    }

    [Fact]
    public void Each_dismissal_lets_the_next_promotion_through_level_before_rank()
    {
        var world = LobbyProfile.Open(p =>
        {
            // 4000 experience is enough for levels 2 and 3 but not 4, and 20 kills are enough for
            // rank 2, so three promotions wait in line.
            p.SetInt("EXP", 4000);
            p.SetInt("Kill", 20);
        });
        var prefs = world.Engine.Prefs;
        Assert.Equal(2, prefs.GetInt("Level"));
        Assert.Equal("2000", world.Controller().UpLevelRewardText!.Value);
        Assert.Equal("52000", world.Lobby<Interface>().Gold!.Value);
        // A full second with the window open must grant nothing more.
        world.RunSeconds(1f);
        Assert.Equal(2, prefs.GetInt("Level"));
        Assert.Equal(1, prefs.GetInt("Rank"));

        world.Press("CollectButton");
        Assert.Equal(3, prefs.GetInt("Level"));
        Assert.Equal(1, prefs.GetInt("Rank"));
        // The rewards for levels 2 and 3 come on top of the starting gold: 55000.
        Assert.Equal(50000 + 2000 + 3000, prefs.GetInt("Gold"));

        world.RunSeconds(0.5f);
        world.Press("CollectButton");
        Assert.Equal(3, prefs.GetInt("Level"));
        Assert.Equal(2, prefs.GetInt("Rank"));
        Assert.True(world.Shown("RankUP"));
        // The window has a child named after each rank, and only the one for the new rank may be
        // active.
        Assert.True(world.Window("RankUP").Transform.Find("2")!.GameObject.ActiveSelf);
        Assert.False(world.Window("RankUP").Transform.Find("3")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Levels are held to 1 to 55 and ranks to 1 to 9: 80 becomes 55, -3 becomes 1, and values in
    /// range stay.
    /// </summary>
    [Theory]
    [InlineData(80, 12, 55, 9)]
    [InlineData(0, -3, 1, 1)]
    [InlineData(7, 4, 7, 4)]
    public void A_hand_edited_level_or_rank_is_brought_into_the_tables(int level, int rank, int keptLevel, int keptRank)
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("Level", level);
            p.SetInt("Rank", rank);
            // No experience, so no level promotion can move the corrected level. Level 7 stays 7,
            // as a level is not taken back for lack of experience.
            p.SetInt("EXP", 0);
        });
        Assert.Equal(keptLevel, world.Engine.Prefs.GetInt("Level"));
        Assert.Equal(keptRank, world.Engine.Prefs.GetInt("Rank"));
        // The profile window reads the tables for the current level and rank, so it must open with
        // the corrected values.
        world.Press("ProfileButton");
        Assert.True(world.Shown("PlayerInfo"));
    }

    [Fact]
    public void Every_lobby_load_starts_solo_and_keeps_one_coin_sound()
    {
        var world = LobbyProfile.Open(p => p.SetString("PlayMode", "Team"));
        Assert.Equal("Solo", world.Engine.Prefs.GetString("PlayMode"));
        // Two further loads, since a sound object that outlives its scene would pile up with each
        // one.
        world.Engine.Scenes.Load("Preview");
        world.Run(2);
        world.Engine.Scenes.Load("Preview");
        world.Run(2);
        Assert.Single(world.Engine.FindAll<Platform.Audio.AudioSource>(), s => s.GameObject.Name == CoinSound.ObjectName);
        // The new lobby's controller must hold the surviving sound, not one that went with its
        // scene.
        Assert.Same(world.Controller().CoinsSound, world.Object(CoinSound.ObjectName).GetComponent<Platform.Audio.AudioSource>());
    }
}
