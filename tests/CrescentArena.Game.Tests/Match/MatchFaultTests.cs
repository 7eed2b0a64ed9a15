/*
 * Checks match situations where two processes meet: a team match lacking a team record, a rise
 * that overlaps the end of the battle, and a fallen fighter whose shadow disc must vanish. The
 * tests build a match with MatchFixture, set health to 0 or switch form, and let time run. The
 * freeze tests depend on their timing, since death must come before the match stops and the rise
 * after it.
 */
using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Match;

public sealed class MatchFaultTests
{
    [Fact]
    public void A_team_match_without_a_formed_team_builds_armed_named_team_mates_whose_monster_form_shows_and_fights()
    {
        // The first run writes slots 1 to 4 (with "Monster:1 "); a team match reads slots 0 to 3, so slot 0 is missing.
        var match = MatchFixture.Start(players: 6, prefs: p => p.SetString("PlayMode", "Team"));
        // Fighters 2 to 5 are the team-mates read from slots 0 to 3; the sixth is an opponent.
        var mates = Enumerable.Range(2, 4).Select(match.Fighter).ToList();

        Assert.All(mates, mate =>
        {
            Assert.NotEqual("", mate.Username);
            // The mate without a record must get the same defaults as the others, and the space
            // after the stored monster number must not reach Monster.
            Assert.Equal(("1", "1", "Sword", "1", "DeathKnight"), (mate.Costume, mate.Sword, mate.Weapon, mate.Monster, mate.MonsterType));
            Assert.True(mate.CostumeObj.Exists() && mate.WeaponObj.Exists() && mate.EquipSword);
        });

        // Fighter 3, built from slot 1, whose record carries the trailing space. A monster built
        // from the raw value would show no meshes below.
        var mate = mates[1];
        mate.MonsterValue = 0f;
        mate.SwitchToMonster();
        Assert.NotEmpty(mate.MonsterObj!.GetComponentsInChildren<MeshRenderer>());
        mate.atk!.S0M();
        Assert.True(mate.IsBusy);
    }

    [Fact]
    public void A_rise_that_outlasts_the_battle_time_ends_in_the_match_the_time_out_froze()
    {
        // Death comes in the first frame, the time runs out at 1 second and the rise ends at about
        // 3.5, so the fighter died early enough to return but does so in a stopped match.
        var match = MatchFixture.Start(players: 2, battleTimer: 1f);
        var user = match.User;
        var ring = user.Transform.Children.Single(t => t.GameObject.Name == SideRing.Name).GameObject;
        user.HP = 0;
        match.Run(1);
        Assert.False(ring.ActiveSelf);

        match.RunSeconds(3.6f);
        Assert.True(ring.ActiveSelf);

        Assert.Equal(0f, match.GC.BattleTimer);
        Assert.Equal((false, false, 50000), (user.IsDead, user.IsBusy, user.HP));
        // Rising normally switches these three back on; after the time-out they have to stay off.
        Assert.False(user.move!.Enabled || user.atk!.Enabled || user.move.anim!.Enabled);
    }

    [Fact]
    public void A_fighter_rising_after_the_match_froze_stays_frozen_with_the_others()
    {
        var match = MatchFixture.Start(players: 2, battleTimer: 1f);
        var user = match.User;
        user.HP = 0;
        match.RunSeconds(1.5f);
        // Called by hand while the user is lying down, 1.5 seconds after health was set to 0. The
        // 2.1 seconds that follow carry it past the rise.
        match.GC.FreezePlayers();

        match.RunSeconds(2.1f);

        Assert.False(user.IsDead);
        Assert.False(user.move!.Enabled || user.atk!.Enabled || user.move.anim!.Enabled);
        Assert.False(user.GetComponent<CharacterMover>()!.DetectCollisions);
    }

    [Fact]
    public void The_shadow_disc_goes_with_the_fallen_body()
    {
        var match = MatchFixture.Start(players: 3, prefs: p => p.SetString("BattleMode", "Battle Royal"));
        var (user, bot) = (match.User, match.Fighter(2));
        match.Isolate(user, bot);
        MatchFixture.Place(user, new Vector3(20, 0, 20));
        MatchFixture.Place(bot, new Vector3(30, 0, 30));
        // Taken while both fighters exist, because the bot's object is gone by the time the discs
        // are looked for.
        var (userDisc, botDisc) = (user.renderer!, bot.renderer!);
        bot.AutoUseDrugs = false;
        bot.HP = 0;
        user.HP = 0;

        match.RunSeconds(3.2f);

        Assert.False(bot.GameObject.Exists());
        Assert.True(user.GameObject.Exists());
        // The user's object remains in the scene, so its disc has to be taken out separately. The
        // last condition also rules out renderers left behind by destroyed objects.
        Assert.DoesNotContain(match.Engine.Rendering.Renderers, r => r == userDisc || r == botDisc || !r.GameObject.Exists());
    }
}
