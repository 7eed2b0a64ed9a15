/*
 * Plays short combat scenes to check whom a damage object hits, how much it takes and what it
 * leaves behind. Each test builds its own CombatWorld, places fighters, then spawns damage objects
 * whose tuning is Blade with a few fields changed. Health changes only once frames run or Attack
 * is called by hand, so the checks on HP, LastAttacker, damage numbers and effects come after
 * that. Attackers mostly stand about 10 metres from the object, which keeps their own bodies out
 * of the result.
 */
using System.Numerics;
using CrescentArena.Game.Content.Combat;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Combat;

public sealed class DamageObjectTests
{
    /// <summary>
    /// Expected starting HP of a fighter; a value below it after the frames proves a hit.
    /// </summary>
    private const int Health = 100000;
    /// <summary>
    /// One metre up, close to the middle of a fighter's capsule (centre 0.9, height 1.8), so a
    /// sphere here meets the bodies around it.
    /// </summary>
    private static readonly Vector3 Chest = new(0f, 1f, 0f);
    /// <summary>
    /// Base row for the tests, which copy it using "with", so a change in one test cannot reach
    /// another. MaxDamage is exclusive: a hit takes 1000 to 1999.
    /// </summary>
    private static readonly DamageObjectTuning Blade = new() { MinDamage = 1000, MaxDamage = 2000, Radius = 1.5f, Distance = 2f, HitEffect = SkillTuning.SlashHit };

    /// <summary>
    /// The third row isolates the distance rule. At 2.3 the capsule of radius 0.4 starts at 1.9,
    /// inside the sphere of radius 2, yet 2.3 exceeds the Distance of 1.6, so no hit may land. At
    /// 1.5 both limits are met and only life and sides decide.
    /// </summary>
    [Theory]
    [InlineData("Solo", "null", "null", false, 1.5f, true)]
    [InlineData("Solo", "null", "null", true, 1.5f, false)]
    [InlineData("Solo", "null", "null", false, 2.3f, false)]
    [InlineData("Team", "1", "2", false, 1.5f, true)]
    [InlineData("Team", "1", "1", false, 1.5f, false)]
    [InlineData("Other", "1", "2", false, 1.5f, false)]
    public void Who_may_be_hit_follows_life_distance_and_the_attackers_side_rules(string playMode, string attackerTeam, string victimTeam, bool victimDead, float victimDistance, bool hit)
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f), playMode: playMode, team: attackerTeam);
        var victim = world.Fighter("Bot", new Vector3(victimDistance, 0f, 0f), playMode: playMode, team: victimTeam);
        victim.IsDead = victimDead;

        // The victim's body reaches the sphere either way; only its distance from the object's centre differs.
        world.DamageObject(attacker, new Vector3(0f, 0f, 0f), Blade with { Radius = 2f, Distance = 1.6f });
        world.Run(3);

        Assert.Equal(hit, victim.HP < Health);
        // A victim that was not hit must still have no LastAttacker, so a refused hit leaves no
        // credit either.
        Assert.Equal(hit ? attacker : null, victim.LastAttacker);
    }

    /// <summary>
    /// The attacker stands inside the sphere with nobody else near. Collective keeps the object
    /// from stopping at a first victim, so its own attacker would be hit if it counted as a target.
    /// </summary>
    [Fact]
    public void The_attacker_is_never_hit_by_its_own_objects()
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", Vector3.Zero);
        world.DamageObject(attacker, Chest, Blade with { Collective = true });
        world.Run(5);
        Assert.Equal(Health, attacker.HP);
    }

    /// <summary>
    /// Both bots stand one metre from the centre, on opposite sides, so distance cannot choose
    /// between them and the one spawned first must be hit.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_blade_hits_the_first_fighter_in_reach_an_area_hits_everyone_once(bool collective, int damaged)
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        var first = world.Fighter("Bot", new Vector3(1f, 0f, 0f));
        var second = world.Fighter("Bot", new Vector3(-1f, 0f, 0f));
        var blade = world.DamageObject(attacker, Chest, Blade with { Collective = collective });
        world.Run(60);

        Assert.Equal(damaged, new[] { first, second }.Count(f => f.HP < Health));
        Assert.True(first.HP < Health);
        // A single hit takes at most 1999 and two take at least 2000, so this floor shows that 60
        // frames of contact hurt the fighter only once.
        Assert.True(first.HP >= Health - 1999);
        // A blade that is not collective marks itself ended after its hit, while an area object
        // stays open for fighters who come into reach later.
        Assert.Equal(!collective, blade.End);
        // Enemy lists the fighters in reach in spawn order, including the one the single blade did
        // not damage.
        Assert.Equal([first, second], blade.Enemy);
    }

    [Fact]
    public void Nothing_is_hit_before_the_delay_and_the_attackers_enemy_is_cleared_by_a_hit()
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        var victim = world.Fighter("Bot", new Vector3(1f, 0f, 0f));
        attacker.Enemy = victim;
        world.DamageObject(attacker, Chest, Blade with { DelaySeconds = 0.5f });
        // About 27 frames, just short of the 30 that make up the half second delay; the next run
        // carries the clock past it.
        world.RunSeconds(0.45f);
        Assert.Equal(Health, victim.HP);
        world.RunSeconds(0.1f);
        Assert.True(victim.HP < Health);
        Assert.Null(attacker.Enemy);
    }

    /// <summary>
    /// The wall is 1 metre wide around x = 0.9, so its face is at 0.4 and the shot's sphere of
    /// radius 0.6 overlaps it from the start. No fighter is in reach, so only the wall can end the
    /// shot.
    /// </summary>
    [Theory]
    [InlineData("Untagged", false, true)]
    [InlineData("unused", false, false)]
    [InlineData("Untagged", true, true)]
    public void A_shot_ends_on_scenery_but_not_on_unused_colliders_even_when_its_attacker_is_gone(string wallTag, bool attackerGone, bool ends)
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        world.Wall(new Vector3(0.9f, 1.5f, 0f), wallTag);
        if (attackerGone)
        {
            // The frame after Destroy lets the removal take effect before the shot is spawned with
            // the stale attacker reference.
            world.Engine.Destroy(attacker.GameObject);
            world.Run(1);
        }
        var shot = world.DamageObject(attacker, new Vector3(0f, 1.3f, 0f), Blade with { Shot = true, AnyCollider = true, Radius = 0.6f });
        world.Run(2);

        Assert.Equal(ends, shot.GameObject.IsDestroyed);
        var effects = world.Engine.FindAll<EffectLifetime>();
        Assert.Equal(ends ? 1 : 0, effects.Count);
        // The effect appears at the shot's own height of 1.3, not at the wall's centre height of
        // 1.5.
        if (ends)
            Assert.Equal(1.3f, effects[0].Transform.Position.Y, 0.001f);
        // With a living attacker the effect is also recorded in its AttackObjects; with the
        // attacker gone there is no list to check.
        if (ends && !attackerGone)
            Assert.Contains(effects[0].GameObject, attacker.atk!.AttackObjects);
        Assert.Equal(0, world.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// Both rows hit the near victim; they differ in whether that hit uses up the shot. The third
    /// fighter touches the sphere of radius 3 but lies beyond Distance, so the collective shot
    /// still has someone left to hit.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_single_shot_goes_on_its_target_a_collective_one_flies_on_while_a_later_fighter_is_unhit(bool collective, bool goes)
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        var victim = world.Fighter("Bot", new Vector3(0.5f, 0f, 0f));
        // Listed after the victim and out of Distance, so the collective shot cannot have hit it yet.
        world.Fighter("Bot", new Vector3(-2.5f, 0f, 0f));
        var shot = world.DamageObject(attacker, Chest, Blade with { Shot = true, AnyCollider = true, Collective = collective, Radius = 3f, Distance = 1.5f });
        world.Run(2);

        Assert.True(victim.HP < Health);
        Assert.Equal(goes, shot.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The object and the victim are 60 metres apart, so no contact adds hits and each of the 400
    /// comes from a direct Attack call.
    /// </summary>
    [Fact]
    public void The_top_500_of_the_range_show_as_critical_numbers_and_the_rest_as_normal()
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        var victim = world.Fighter("Bot", new Vector3(30f, 0f, 0f));
        var blade = world.DamageObject(attacker, new Vector3(-30f, 0f, 0f), Blade with { MinDamage = 1000, MaxDamage = 3000, HitEffect = "null" });
        // Gives the object its first frame before Attack is called by hand.
        world.Run(1);
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            blade.CurrentEnemy = victim;
            blade.Attack();
            Assert.InRange(blade.Damage, 1000, 2999);
            // The critical band starts 500 below the maximum: 3000 - 500 = 2500, so 2499 is normal
            // and 2500 critical.
            Assert.Equal(blade.Damage >= 2500 ? "Critical" : "Normal", blade.DamageMode);
            seen.Add(blade.DamageMode);
        }
        Assert.Equal(2, seen.Count);

        var numbers = CombatWorld.Numbers(victim);
        // No frame runs during the loop, so no number has had time to disappear and the count
        // equals the hits.
        Assert.Equal(400, numbers.Count);
        Assert.Equal("-" + blade.Damage, numbers[^1].Value);
        Assert.Equal(blade.DamageMode, numbers[^1].GameObject.Name);
        // Rolls from 1000 to 2999 average about 2000, and 100 either way is allowed per hit. The
        // total is near 800000, so HP must be free to fall far below zero here.
        Assert.InRange(victim.HP, Health - 400 * 2100, Health - 400 * 1900);
    }

    /// <summary>
    /// For 1000 to 1400 the critical band would start at 900, below the minimum, so every roll is
    /// critical. Equal or reversed bounds leave nothing to roll and give the minimum, as in 2000
    /// for the pair 2000 and 1000. An exactly of -1 means only the range is checked.
    /// </summary>
    [Theory]
    [InlineData(1500, 1500, 1500)]
    [InlineData(2000, 1000, 2000)]
    [InlineData(1000, 1400, -1)]
    public void A_narrow_or_empty_range_is_always_critical_and_never_below_its_minimum(int min, int max, int exactly)
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        var victim = world.Fighter("Bot", new Vector3(30f, 0f, 0f));
        var blade = world.DamageObject(attacker, new Vector3(-30f, 0f, 0f), Blade with { MinDamage = min, MaxDamage = max });
        world.Run(1);
        for (var i = 0; i < 50; i++)
        {
            blade.CurrentEnemy = victim;
            blade.Attack();
            Assert.Equal("Critical", blade.DamageMode);
            if (exactly >= 0)
                Assert.Equal(exactly, blade.Damage);
            else
                Assert.InRange(blade.Damage, min, max - 1);
        }
    }

    /// <summary>
    /// Between two bots the hit shows only if the victim is on screen. When either side is in
    /// "Player" mode it shows although the victim is marked as off screen.
    /// </summary>
    [Theory]
    [InlineData("Bot", "Bot", false, 0)]
    [InlineData("Bot", "Bot", true, 1)]
    [InlineData("Player", "Bot", false, 1)]
    [InlineData("Bot", "Player", false, 1)]
    public void Numbers_and_hit_effects_show_only_for_hits_on_screen_or_involving_the_user(string attackerMode, string victimMode, bool victimOnScreen, int shown)
    {
        var world = new CombatWorld();
        var attacker = world.Fighter(attackerMode, new Vector3(-10f, 0f, 0f));
        var victim = world.Fighter(victimMode, new Vector3(1f, 0f, 0f));
        world.Run(1);
        // Set after the first frame and before the object exists, so the hit is judged with the
        // row's value.
        victim.IsRenderer = victimOnScreen;
        victim.UpdateTimerEnd = 1000f;
        world.DamageObject(attacker, Chest, Blade);
        world.Run(2);

        // The hit must land in every row, so a count of zero means the display was held back and
        // not that the blade missed.
        Assert.True(victim.HP < Health);
        Assert.Equal(shown, CombatWorld.Numbers(victim).Count);
        Assert.Equal(shown, attacker.atk!.AttackObjects.Count(o => o.GetComponent<EffectLifetime>() is not null));
    }

    /// <summary>
    /// Each attacker gets a collective object with one victim in reach and another 10 metres away.
    /// Collective keeps the objects working until the second victim is moved in.
    /// </summary>
    [Fact]
    public void Bots_turn_towards_every_victim_and_the_user_only_when_the_object_asks_and_only_once()
    {
        var world = new CombatWorld();
        var bot = world.Fighter("Bot", new Vector3(-10f, 0f, 0f));
        var user = world.Fighter("Player", new Vector3(10f, 0f, 0f));
        var a = world.Fighter("Bot", new Vector3(0f, 0f, 20f));
        var b = world.Fighter("Bot", new Vector3(0f, 0f, 30f));
        var c = world.Fighter("Bot", new Vector3(0f, 0f, -20f));
        var d = world.Fighter("Bot", new Vector3(0f, 0f, -30f));
        world.DamageObject(bot, new Vector3(0f, 1f, 20f), Blade with { Collective = true });
        world.DamageObject(user, new Vector3(0f, 1f, -20f), Blade with { Collective = true, LookAt = true });
        world.Run(2);
        Assert.Same(a.Transform, bot.atk!.LookAtTarget);
        Assert.Same(c.Transform, user.atk!.LookAtTarget);

        // Brings the second victims into reach: the bot must turn from a to b, while the user
        // keeps looking at c.
        b.Transform.Position = new Vector3(1f, 0f, 20f);
        d.Transform.Position = new Vector3(1f, 0f, -20f);
        world.Run(2);
        // All four were hit, so the user's unchanged target is not explained by a missed hit on d.
        Assert.All(new[] { a, b, c, d }, f => Assert.True(f.HP < Health));
        Assert.Same(b.Transform, bot.atk.LookAtTarget);
        Assert.Same(c.Transform, user.atk.LookAtTarget);
    }

    /// <summary>
    /// A single frame is run, so both hits fall in it. HP must drop by the sum of both rolls, and
    /// the credit goes to the object spawned second.
    /// </summary>
    [Fact]
    public void Two_hits_in_one_frame_both_count_and_the_later_attacker_gets_the_credit()
    {
        var world = new CombatWorld();
        var early = world.Fighter("Player", new Vector3(-10f, 0f, 0f));
        var late = world.Fighter("Bot", new Vector3(10f, 0f, 0f));
        var victim = world.Fighter("Bot", new Vector3(1f, 0f, 0f));
        var one = world.DamageObject(early, Chest, Blade);
        var two = world.DamageObject(late, Chest, Blade);
        world.Run(1);

        Assert.Equal(Health - one.Damage - two.Damage, victim.HP);
        Assert.Same(late, victim.LastAttacker);
    }

    [Fact]
    public void An_object_whose_attacker_is_gone_hits_nobody_and_never_fails()
    {
        var world = new CombatWorld();
        var attacker = world.Fighter("Bot", new Vector3(-10f, 0f, 0f));
        var victim = world.Fighter("Bot", new Vector3(1f, 0f, 0f));
        world.Engine.Destroy(attacker.GameObject);
        world.Run(1);
        // The extra options are switched on so that more than the plain hit has to cope with a
        // destroyed attacker.
        var blade = world.DamageObject(attacker, Chest, Blade with { OutObj = true, Arrow = true, ArrowEndSeconds = 0.1f, AnyCollider = true });
        world.Run(30);
        // Called directly to show that ending the object also works without its attacker; the next
        // frame completes the removal.
        blade.DestroyObject();
        world.Run(1);

        Assert.Equal(Health, victim.HP);
        Assert.True(blade.GameObject.IsDestroyed);
        Assert.Equal(0, world.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// The arrow is spawned by hand and given to the archer's events, since no draw animation plays
    /// here. The shot is 30 metres off and meets nobody, so only its timer can remove the arrow.
    /// </summary>
    [Fact]
    public void The_held_arrow_goes_after_its_time()
    {
        var world = new CombatWorld();
        var archer = world.Fighter("Player", Vector3.Zero, "Bow");
        var arrow = world.Engine.Spawn(new GameObject("ArrowUse"));
        archer.events!.ArrowObj = arrow;
        var shot = world.DamageObject(archer, new Vector3(0f, 1f, 30f), Blade with { Arrow = true, ArrowEndSeconds = 0.3f });
        world.RunSeconds(0.25f);
        Assert.False(arrow.IsDestroyed);
        // Brings the total to about 0.35 seconds, past the 0.3 limit. The arrow is then gone and
        // the shot has cleared its Arrow flag.
        world.RunSeconds(0.1f);
        Assert.True(arrow.IsDestroyed);
        Assert.False(shot.Arrow);
    }
}
