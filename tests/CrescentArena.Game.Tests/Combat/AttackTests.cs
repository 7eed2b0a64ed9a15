/*
 * Exercises how a fighter's attack component launches skills: what a launch needs and costs, which
 * animation state it plays and when it hands the fighter back. Each test builds a small
 * CombatWorld, runs a frame or more, calls skill methods directly or lets automatic play choose,
 * then reads mana, the busy flag, timers and the state name. Cooldown timers count up from 0 to an
 * end value, and a launch puts them back to 0. The last two tests cover the short turn towards a
 * target after a hit.
 */
using System.Numerics;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Combat;

public sealed class AttackTests
{
    /// <summary>
    /// About 70 units from the origin, so a foe standing here becomes an enemy only when a test
    /// assigns it.
    /// </summary>
    private static readonly Vector3 Far = new(50f, 0f, 50f);

    /// <summary>
    /// The rows pair the exact price of each weapon skill with one point less, then block a
    /// well-paid launch by one condition at a time. Basic attacks and monster skills fire with 0
    /// mana, but death, a busy hand or, for S2M, a running cooldown still stops them.
    /// </summary>
    [Theory]
    [InlineData("S1", 700, false, false, false, true)]
    [InlineData("S1", 699, false, false, false, false)]
    [InlineData("S1", 15000, true, false, false, false)]
    [InlineData("S1", 15000, false, true, false, false)]
    [InlineData("S1", 15000, false, false, true, false)]
    [InlineData("S2", 1300, false, false, false, true)]
    [InlineData("S2", 1299, false, false, false, false)]
    [InlineData("S3", 1800, false, false, false, true)]
    [InlineData("S3", 1799, false, false, false, false)]
    [InlineData("S4", 2500, false, false, false, true)]
    [InlineData("S4", 2499, false, false, false, false)]
    [InlineData("S4", 15000, false, false, true, false)]
    [InlineData("S0", 0, false, false, false, true)]
    [InlineData("S0", 0, true, false, false, false)]
    [InlineData("S0", 0, false, true, false, false)]
    [InlineData("S0", 15000, false, false, false, true)]
    [InlineData("S0M", 0, false, false, false, true)]
    [InlineData("S0M", 15000, false, false, false, true)]
    [InlineData("S0M", 15000, true, false, false, false)]
    [InlineData("S1M", 0, false, false, false, true)]
    [InlineData("S2M", 0, false, false, true, false)]
    [InlineData("S2M", 0, true, false, false, false)]
    public void A_launch_needs_life_a_free_hand_a_finished_cooldown_and_the_mana(string skill, int mana, bool dead, bool busy, bool cooling, bool fires)
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        world.Run(1);
        var atk = user.atk!;
        // These values are written after the first frame and no frame runs before the launch, so
        // the launch is judged on exactly this state.
        user.MP = mana;
        user.IsDead = dead;
        user.IsBusy = busy;
        // The second character is the timer slot, so S2 and S2M both give 2 and reach the same
        // timer.
        var slot = skill[1] - '0';
        // Timers count upwards, so a value 0.1 short of the end means the skill is still cooling.
        if (cooling)
            SetTimer(atk, slot, End(atk, slot) - 0.1f);
        var cost = skill switch { "S1" => 700, "S2" => 1300, "S3" => 1800, "S4" => 2500, _ => 0 };
        // Slot 0 has no cooldown, and the Timer helper would return skill 4's timer for it.
        var timerBefore = slot == 0 ? 0f : Timer(atk, slot);

        Launch(atk, skill);

        Assert.Equal(fires ? mana - cost : mana, user.MP);
        // A launch restarts the timer at 0, while a refused one must leave it exactly where it
        // was.
        if (slot > 0)
            Assert.Equal(fires ? 0f : timerBefore, Timer(atk, slot));
        // A refusal must neither free a fighter who was already busy nor occupy an idle one.
        Assert.Equal(fires || busy, user.IsBusy);
        if (fires)
            Assert.Equal("Attack", user.Doing);
    }

    [Theory]
    [InlineData("S1", 5f)]
    [InlineData("S2", 10f)]
    [InlineData("S3", 15f)]
    [InlineData("S4", 20f)]
    public void A_skill_fires_again_only_once_its_cooldown_has_run(string skill, float cooldown)
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        world.Run(1);
        var atk = user.atk!;
        Launch(atk, skill);
        // Taken after the first launch has been paid for, so any later drop can only come from a
        // second launch.
        var mana = user.MP;

        world.RunSeconds(cooldown - 0.2f);
        Launch(atk, skill);
        Assert.Equal(mana, user.MP);

        // Together with the wait before it this reaches 0.1 s past the cooldown: for S1, 4.8 s is
        // refused and 5.1 s is accepted. The fighter's busy time must be over by then as well, or
        // the launch would still be refused.
        world.RunSeconds(0.3f);
        Launch(atk, skill);
        Assert.True(user.MP < mana);
    }

    [Fact]
    public void The_users_launch_fills_that_skills_cooldown_overlay()
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        var hud = new GameObject("PlayerUI");
        var ui = hud.AddComponent<PlayerUI>();
        // The launch reaches the overlays through this reference.
        user.ui = ui;
        var overlays = new[] { "S1IconInactive", "S1MonsterInactive", "S2IconInactive" }.ToDictionary(n => n, n =>
        {
            var go = new GameObject(n);
            go.Transform.SetParent(hud.Transform, keepWorld: false);
            var image = go.AddComponent<Image>();
            // Starting empty makes a fill of 1 proof that the launch touched this overlay.
            image.FillAmount = 0f;
            return image;
        });
        ui.S1IconInactive = overlays["S1IconInactive"];
        ui.S1MonsterInactive = overlays["S1MonsterInactive"];
        ui.S2IconInactive = overlays["S2IconInactive"];
        world.Engine.Spawn(hud);
        world.Run(1);

        user.atk!.S1();

        // In the order of the names above: only the weapon icon of skill 1 fills, not its monster
        // icon or the icon of skill 2.
        Assert.Equal([1f, 0f, 0f], overlays.Values.Select(i => i.FillAmount));
    }

    [Fact]
    public void A_skill_plays_its_state_moves_by_animation_and_hands_the_fighter_back_after_its_time()
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero, weapon: "Mace");
        var foe = world.Fighter("Bot", Far);
        world.Run(1);
        // Assigned by hand so that the end of the skill has an enemy to clear.
        user.Enemy = foe;

        user.atk!.S3();

        Assert.Equal("S3Mace", CombatWorld.StateOf(user));
        // While the skill runs the animation moves the body, so gravity is off; both are restored
        // when it ends.
        Assert.True(user.move!.anim!.ApplyRootMotion);
        Assert.Equal(0f, user.move.Gravity);
        // The two checks at 3.9 s and 4.1 s bracket the time this skill holds the fighter. The
        // enemy has to last until the end and be dropped with the busy flag.
        world.RunSeconds(3.9f);
        Assert.True(user.IsBusy);
        Assert.Same(foe, user.Enemy);
        world.RunSeconds(0.2f);
        Assert.False(user.IsBusy);
        Assert.False(user.move.anim.ApplyRootMotion);
        Assert.Equal(500f, user.move.Gravity);
        Assert.Null(user.Enemy);
    }

    [Fact]
    public void Monster_and_weapon_skills_1_and_2_share_their_cooldowns()
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        world.Run(1);
        var atk = user.atk!;

        atk.S1();
        // The weapon skill has released the fighter by now, so the refusal of S1M comes from the
        // shared 5 s timer, and an idle fighter shows that it was refused.
        world.RunSeconds(2.7f);
        user.SwitchMode = "Monster";
        atk.S1M();
        Assert.False(user.IsBusy);
        // This makes 5.1 s since S1, just past the cooldown, so the monster skill may fire.
        world.RunSeconds(2.4f);
        atk.S1M();
        Assert.Equal("S1DeathKnight", CombatWorld.StateOf(user));

        // S1M must be finished here, because a refused S2M would leave the timer full and let the
        // later S2 through.
        world.RunSeconds(1.1f);
        atk.S2M();
        world.RunSeconds(2.1f);
        user.SwitchMode = "Player";
        var mana = user.MP;
        atk.S2();
        Assert.False(user.IsBusy);
        Assert.Equal(mana, user.MP);
        // Only 2.1 s of the 10 s cooldown had run at the refusal; 8 s more makes 10.1 s.
        world.RunSeconds(8f);
        atk.S2();
        Assert.Equal("S2Sword", CombatWorld.StateOf(user));
    }

    [Theory]
    [InlineData("Sword", 5, new[] { "S0Sword1", "S0Sword2", "S0Sword3", "S0Sword1", "S0Sword2" })]
    [InlineData("Mace", 3, new[] { "S0Mace1", "S0Mace2", "S0Mace1" })]
    [InlineData("Bow", 2, new[] { "S0Bow", "S0Bow" })]
    public void The_basic_attack_cycles_through_its_combo_across_any_pause(string weapon, int launches, string[] states)
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero, weapon);
        world.Run(1);
        var played = new List<string>();
        for (var i = 0; i < launches; i++)
        {
            user.atk!.S0();
            played.Add(CombatWorld.StateOf(user));
            // The pause grows by a second each round, from 1.1 s to 5.1 s for the sword, so a
            // combo that started over after a long pause would break the expected order.
            world.RunSeconds(1.1f + i);
        }
        Assert.Equal(states, played);
    }

    /// <summary>
    /// Hand has no sequence for S1: the launch still takes mana and restarts the timer, but plays
    /// nothing and leaves the fighter free.
    /// </summary>
    [Theory]
    [InlineData("Gun", "S2", "S2Gun", true)]
    [InlineData("Sword", "S4", "S4Sword", true)]
    [InlineData("Hand", "S1", "", false)]
    public void Every_weapon_kind_pays_and_cools_and_only_kinds_with_sequences_play(string weapon, string skill, string state, bool busy)
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero, weapon);
        world.Run(1);
        var mana = user.MP;

        Launch(user.atk!, skill);

        Assert.True(user.MP < mana);
        Assert.Equal(0f, Timer(user.atk!, skill[1] - '0'));
        Assert.Equal(busy, user.IsBusy);
        if (busy)
            Assert.Equal(state, CombatWorld.StateOf(user));
    }

    [Fact]
    public void Missing_skill_states_still_cost_mana_and_keep_the_fighter_busy_for_the_skill_time()
    {
        var world = new CombatWorld();
        // Without an animator controller there is no state to play, so the state name stays empty
        // although the sequence itself is known.
        var user = world.Fighter("Player", Vector3.Zero, skillStates: false);
        var unknownMonster = world.Fighter("Player", Far);
        // No sequence exists for this monster type, so its launch restarts the cooldown without
        // making it busy.
        unknownMonster.MonsterType = "Dragon";
        unknownMonster.SwitchMode = "Monster";
        world.Run(1);

        user.atk!.S2();
        unknownMonster.atk!.S1M();
        world.Run(1);

        Assert.Equal(15000 - 1300, user.MP);
        Assert.True(user.IsBusy);
        Assert.Equal("", CombatWorld.StateOf(user));
        Assert.False(unknownMonster.IsBusy);
        // One frame has passed since the launch, so the timer is slightly above 0; the tolerance
        // covers that.
        Assert.Equal(0f, unknownMonster.atk!.S1Timer, 0.05f);
        world.RunSeconds(2.6f);
        Assert.False(user.IsBusy);
        Assert.Equal(0, world.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Automatic_play_launches_only_with_an_enemy_in_reach()
    {
        var world = new CombatWorld(seed: 7);
        var bot = world.Fighter("Bot", Vector3.Zero);
        var monster = world.Fighter("Bot", new Vector3(20f, 0f, 0f));
        monster.SwitchMode = "Monster";
        var user = world.Fighter("Player", new Vector3(-20f, 0f, 0f));
        var foe = world.Fighter("Bot", Far);
        world.Run(120);
        // After 120 frames without an enemy nobody has launched, and the bot's mana is untouched.
        Assert.All(new[] { bot, monster, user }, f => Assert.False(f.IsBusy));
        Assert.Equal(15000, bot.MP);

        // The foe is still far away: the assigned reference alone lets automatic play launch,
        // whatever the distance.
        bot.Enemy = foe;
        monster.Enemy = foe;
        user.Enemy = foe;
        world.Run(30);
        Assert.True(bot.IsBusy);
        Assert.StartsWith("S", CombatWorld.StateOf(bot));
        Assert.True(monster.IsBusy);
        Assert.EndsWith("DeathKnight", CombatWorld.StateOf(monster));
        // A fighter in Player mode does not attack by itself, even with an enemy, until AutoAttack
        // is switched on.
        Assert.False(user.IsBusy);

        user.atk!.AutoAttack = true;
        world.Run(30);
        Assert.True(user.IsBusy);
    }

    [Fact]
    public void A_hit_turns_the_attacker_for_half_a_second_from_the_first_hit()
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        var first = world.Fighter("Bot", new Vector3(3f, 0f, 0f));
        var second = world.Fighter("Bot", new Vector3(-3f, 0f, 0f));
        world.Run(1);
        var atk = user.atk!;

        atk.LookAtTarget = first.Transform;
        atk.LookAt = true;
        world.RunSeconds(0.25f);
        // A dot product above 0.5 means the attacker faces within 60 degrees of the first target.
        Assert.True(Vector3.Dot(user.Transform.Forward, Vector3.UnitX) > 0.5f);
        // A new target at 0.25 s must not restart the count: the turn is still on at 0.45 s and
        // over at 0.55 s, measured from the first hit.
        atk.LookAtTarget = second.Transform;
        world.RunSeconds(0.2f);
        Assert.True(atk.LookAt);
        world.RunSeconds(0.1f);
        Assert.False(atk.LookAt);
        Assert.Null(atk.LookAtTarget);
        Assert.Equal(0f, atk.LookAtTimer);
    }

    [Fact]
    public void A_turn_target_that_goes_pauses_the_turn_until_the_next_hit()
    {
        var world = new CombatWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        var doomed = world.Fighter("Bot", new Vector3(3f, 0f, 0f));
        var next = world.Fighter("Bot", new Vector3(0f, 0f, -3f));
        world.Run(1);
        var atk = user.atk!;
        atk.LookAtTarget = doomed.Transform;
        atk.LookAt = true;
        world.RunSeconds(0.2f);
        // Close to 0.2 s of the half second is used up when the target disappears.
        var counted = atk.LookAtTimer;

        world.Engine.Destroy(doomed.GameObject);
        world.RunSeconds(1f);
        Assert.True(atk.LookAt);
        Assert.Equal(counted, atk.LookAtTimer, 0.02f);

        // Only the target is replaced, since the turn flag is still set. The count goes on from
        // about 0.2 s, so it is still running at 0.4 s and done at 0.55 s.
        atk.LookAtTarget = next.Transform;
        world.RunSeconds(0.2f);
        Assert.True(atk.LookAt);
        world.RunSeconds(0.15f);
        Assert.False(atk.LookAt);
    }

    /// <summary>
    /// A name without a case launches nothing, so a new skill needs its case here before a test row
    /// can use it.
    /// </summary>
    private static void Launch(Attack atk, string skill)
    {
        switch (skill)
        {
            case "S0": atk.S0(); break;
            case "S0M": atk.S0M(); break;
            case "S1": atk.S1(); break;
            case "S2": atk.S2(); break;
            case "S3": atk.S3(); break;
            case "S4": atk.S4(); break;
            case "S1M": atk.S1M(); break;
            case "S2M": atk.S2M(); break;
        }
    }

    /// <summary>
    /// Slots other than 1 to 3 fall through to skill 4, so callers must keep slot 0 out; the same
    /// holds for the two helpers below.
    /// </summary>
    private static float Timer(Attack atk, int slot) => slot switch { 1 => atk.S1Timer, 2 => atk.S2Timer, 3 => atk.S3Timer, _ => atk.S4Timer };

    private static float End(Attack atk, int slot) => slot switch { 1 => atk.S1TimerEnd, 2 => atk.S2TimerEnd, 3 => atk.S3TimerEnd, _ => atk.S4TimerEnd };

    private static void SetTimer(Attack atk, int slot, float value)
    {
        switch (slot)
        {
            case 1: atk.S1Timer = value; break;
            case 2: atk.S2Timer = value; break;
            case 3: atk.S3Timer = value; break;
            default: atk.S4Timer = value; break;
        }
    }
}
