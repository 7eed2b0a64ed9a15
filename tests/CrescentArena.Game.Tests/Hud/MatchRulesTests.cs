using CrescentArena.Game.Hud;

namespace CrescentArena.Game.Tests.Hud;

public sealed class MatchRulesTests
{
    [Theory]
    // "Battle Royal": a fallen user places as the fighters still in the scene, the user included.
    [InlineData("Battle Royal", "Solo", true, 3, 6, new[] { 0, 9, 1, 0, 2 }, 6)]
    [InlineData("Battle Royal", "Team", true, 0, 2, new[] { 4 }, 2)]
    // A living user alone wins outright, kills aside.
    [InlineData("Battle Royal", "Solo", false, 0, 1, new int[0], 1)]
    // A living team stands behind every remaining mate with at least as many kills.
    [InlineData("Battle Royal", "Team", false, 5, 3, new[] { 4, 2 }, 1)]
    [InlineData("Battle Royal", "Team", false, 5, 3, new[] { 5, 2 }, 2)]
    // "Best Killer": ties place the user behind, so no kills among no kills is last.
    [InlineData("Best Killer", "Solo", false, 3, 4, new[] { 5, 3, 1 }, 3)]
    [InlineData("Best Killer", "Solo", true, 0, 9, new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, 9)]
    [InlineData("Best Killer", "Team", false, 7, 9, new[] { 6, 6, 1, 0, 2, 3, 4, 5 }, 1)]
    public void The_placing_follows_the_mode_the_side_and_the_kills(string battle, string play, bool dead, int kills, int inScene, int[] others, int placing)
    {
        Assert.Equal(placing, MatchPlacing.Of(battle, play, dead, kills, inScene, others));
    }

    [Theory]
    [InlineData(1, 1000, 2000, 50)]
    [InlineData(2, 500, 1000, 25)]
    [InlineData(3, 250, 500, 10)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    public void Each_placing_pays_its_bonuses(int placing, int gold, int exp, int rankPoints)
    {
        Assert.Equal((gold, exp, rankPoints), (MatchRewards.GoldBonus(placing), MatchRewards.ExpBonus(placing), MatchRewards.RankPointBonus(placing)));
    }

    [Theory]
    [InlineData(125.7f, "2:05")]
    [InlineData(60.0f, "1:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(0f, "0:00")]
    [InlineData(-0.016f, "0:00")]
    public void The_battle_clock_reads_minutes_and_seconds_and_rests_at_zero(float seconds, string text)
    {
        Assert.Equal(text, BattleClock.Text(seconds));
    }
}
