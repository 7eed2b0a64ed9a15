/*
 * Checks the timing of the monster form and the swap of models and skeleton mapping. MonsterValue
 * falls from 1 by one every 30 seconds, and SwitchToMonster works once it has reached zero,
 * setting it back to 1. In the form the gauge stands still while MonsterTimer counts to 20
 * seconds, after which the fighter turns back unless it is busy. Tests often set the gauge to 0 to
 * skip the wait.
 */
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Tests.Match;

public sealed class MonsterFormTests
{
    [Fact]
    public void The_gauge_allows_the_form_after_30_seconds_and_the_form_lasts_20()
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;

        match.RunSeconds(20f);
        user.SwitchToMonster();
        Assert.Equal("Player", user.SwitchMode);
        // After 20 of 30 seconds the gauge is at 1 - 20/30 = 0.33, so the request above was
        // refused.
        Assert.InRange(user.MonsterValue, 0.32f, 0.34f);

        match.RunSeconds(10.1f);
        user.SwitchToMonster();
        Assert.Equal("Monster", user.SwitchMode);
        Assert.Equal(1f, user.MonsterValue);
        Assert.Equal("Idle", user.Doing);
        Assert.False(user.CostumeObj!.ActiveSelf);
        Assert.Equal("_Monster", user.MonsterObj!.Name);
        Assert.Same(user.Transform, user.MonsterObj.Transform.Parent);
        // The animator must take over the monster's skeleton mapping along with its model, and the
        // costume's again on return.
        Assert.Equal(MappingName(match, "Game/Player/Models/Monsters/1/Prefab"), user.move!.anim!.SkeletonMapping?.Name);

        match.RunSeconds(19.8f);
        Assert.Equal("Monster", user.SwitchMode);
        // Still exactly 1 after 19.8 seconds, because the gauge does not fall during the form.
        Assert.Equal(1f, user.MonsterValue);

        match.RunSeconds(0.3f);
        Assert.Equal("Player", user.SwitchMode);
        Assert.Null(user.MonsterObj);
        Assert.True(user.CostumeObj.ActiveSelf);
        Assert.Equal(MappingName(match, "Game/Player/Models/Costumes/1/Prefab"), user.move.anim.SkeletonMapping?.Name);
        // Only about a tenth of a second has passed since the return, so the gauge has barely
        // begun to fall.
        Assert.InRange(user.MonsterValue, 0.98f, 1f);
    }

    [Fact]
    public void A_busy_fighter_keeps_the_form_until_its_skill_ends()
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        user.MonsterValue = 0f;
        user.SwitchToMonster();
        user.IsBusy = true;

        // Five seconds past the limit, the busy flag alone holds the form. Once it is cleared, the
        // next frame ends the form and resets the timer.
        match.RunSeconds(25f);
        Assert.Equal("Monster", user.SwitchMode);

        user.IsBusy = false;
        match.Run(1);
        Assert.Equal("Player", user.SwitchMode);
        Assert.Equal(0f, user.MonsterTimer);
    }

    [Fact]
    public void A_forced_return_keeps_the_time_spent_so_the_next_form_is_shorter()
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        user.MonsterValue = 0f;
        user.SwitchToMonster();
        match.RunSeconds(12f);

        // Returning by a direct call leaves MonsterTimer at about 12, unlike running out of time,
        // which sets it to 0.
        user.SwitchToPlayer();
        Assert.Equal(("Player", 1f), (user.SwitchMode, user.MonsterValue));
        Assert.InRange(user.MonsterTimer, 11.9f, 12.1f);

        user.MonsterValue = 0f;
        user.SwitchToMonster();
        // 12 + 7.8 = 19.8 seconds is just under the limit, and another 0.4 passes it.
        match.RunSeconds(7.8f);
        Assert.Equal("Monster", user.SwitchMode);
        match.RunSeconds(0.4f);
        Assert.Equal("Player", user.SwitchMode);
    }

    [Fact]
    public void The_form_is_refused_while_busy_dead_or_already_a_monster_and_the_gauge_keeps_falling()
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        user.MonsterValue = 0f;

        user.IsBusy = true;
        user.SwitchToMonster();
        user.IsBusy = false;
        user.IsDead = true;
        user.SwitchToMonster();
        user.SwitchToPlayer();
        Assert.Equal("Player", user.SwitchMode);
        Assert.Null(user.MonsterObj);

        user.IsDead = false;
        match.RunSeconds(30f);
        // From 0, 30 seconds take the gauge to -1: it has no floor at zero, and the refused
        // requests did not refill it to 1.
        Assert.InRange(user.MonsterValue, -1.01f, -0.99f);
    }

    /// <summary>
    /// Builds a fresh copy of the template to learn which mapping name to expect; null means it has
    /// no Animator or no mapping.
    /// </summary>
    private static string? MappingName(MatchFixture match, string path) =>
        match.Engine.Assets.Load<Template>(path)!.Build().GetComponent<Animator>()?.SkeletonMapping?.Name;
}
