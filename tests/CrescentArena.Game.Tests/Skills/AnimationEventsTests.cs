/*
 * Drives the animation event receiver directly, without playing clips, and checks what it spawns,
 * nocks or sounds. A SkillsWorld supplies fighters, the tests call the receiver in fighter.events
 * as a clip would, and the spawned effect roots are then read back from the AttackObjects list of
 * fighter.atk. The receiver keeps state between calls, such as the latest template, the held arrow
 * and the footstep side, so the order of calls within a test is part of what is tested.
 */
using System.Numerics;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Skills;

public sealed class AnimationEventsTests
{
    private const string Sword0 = "Game/Player/VFX/Skills/Sword/S0/Effect";

    /// <summary>
    /// The remembered template is shared across skills and weapons. In "M0:2 S0:0" the sword call
    /// matches nothing and spawns the mace effect again. Text arguments are case sensitive: "right"
    /// matches nothing and repeats S0_Effect3, while "Left" and "Final" have templates. When
    /// nothing was spawned earlier, as in "S0:9", there is nothing to fall back on and the list
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData("S0:2", "Sword_S0_Effect2")]
    [InlineData("S0:2 S0:7", "Sword_S0_Effect2 Sword_S0_Effect2")]
    [InlineData("S0:3 S1:right", "Sword_S0_Effect3 Sword_S0_Effect3")]
    [InlineData("S1:Left S1:Final S1:", "Sword_S1_EffectLeft Sword_S1_EffectFinal Sword_S1_EffectFinal")]
    [InlineData("M0:2 S0:0", "Mace_S0_Effect2 Mace_S0_Effect2")]
    [InlineData("S3 S1:x", "Sword_S3_Effect Sword_S3_Effect")]
    [InlineData("S0:9", "")]
    [InlineData("S1:FINAL M0:3", "")]
    public void An_argument_naming_no_template_reuses_the_latest_one_or_spawns_nothing(string events, string spawned)
    {
        var world = new SkillsWorld();
        var fighter = world.Fighter("Player", Vector3.Zero);
        var receiver = fighter.events!;
        foreach (var call in events.Split(' '))
        {
            // Only a call with exactly one colon splits in two. "S1:" therefore passes an empty
            // argument, while "S3" fails the pattern and keeps the whole text as its name.
            var (name, argument) = call.Split(':') is [var n, var a] ? (n, a) : (call, "");
            switch (name)
            {
                case "S0": receiver.SwordS0Event(int.Parse(argument)); break;
                case "S1": receiver.S1SwordEvent(argument); break;
                case "S3": receiver.S3SwordEvent(); break;
                case "M0": receiver.S0MaceEvent(int.Parse(argument)); break;
            }
        }

        Assert.Equal(spawned, string.Join(' ', SkillsWorld.Effects(fighter)));
        world.AssertNoErrors();
    }

    [Fact]
    public void An_attached_effect_moves_with_the_fighter_and_a_detached_one_stays_where_it_was_spawned()
    {
        var world = new SkillsWorld();
        var fighter = world.Fighter("Player", new Vector3(2f, 0f, 3f));
        // A quarter turn makes the rotation check below meaningful, since an unturned fighter
        // would match an effect that ignored its rotation.
        fighter.Transform.LocalRotation = RotationMath.Yaw(90f);
        fighter.events!.S2SwordEvent();
        fighter.events.S3SwordEvent();
        var attached = fighter.atk!.AttackObjects[0];
        var detached = fighter.atk.AttackObjects[1];
        // The position is taken before the fighter moves, because it is what the detached effect
        // must still have afterwards.
        var detachedAt = detached.Transform.Position;

        Assert.Same(fighter.Transform, attached.Transform.Parent);
        // Detached means parented to the fighter's own parent node, so the effect starts with the
        // fighter's pose but does not follow it.
        Assert.Same(world.Players.Transform, detached.Transform.Parent);
        Assert.Equal(fighter.Transform.Position, detachedAt);
        Assert.Equal(fighter.Transform.Rotation, detached.Transform.Rotation);

        fighter.Transform.Position += new Vector3(0f, 0f, 4f);
        world.Run(3);

        Assert.Equal(fighter.Transform.Position, attached.Transform.Position);
        Assert.Equal(detachedAt, detached.Transform.Position);
    }

    [Fact]
    public void Every_damage_part_of_a_multi_part_effect_gets_the_attacker_and_a_single_part_effect_its_one()
    {
        var world = new SkillsWorld();
        var fighter = world.Fighter("Player", Vector3.Zero);
        var events = fighter.events!;
        Action[] calls = [events.S3MaceEvent, events.S4MaceEvent, events.S3SwordEvent, events.S2DeathKnightEvent, events.S1GunEvent, events.S3GunEvent, events.S4SwordEvent, events.S0BowEvent];
        foreach (var call in calls)
            call();

        var effects = fighter.atk!.AttackObjects;
        // One root per call, in call order, which is what lets effects[0] below stand for
        // S3MaceEvent.
        Assert.Equal(calls.Length, effects.Count);
        foreach (var effect in effects)
        {
            var parts = effect.GetComponent<GetContent>()!.Contents;
            Assert.NotEmpty(parts);
            Assert.All(parts, p => Assert.Same(fighter, p.GetComponent<ObjectAttack>()!.ctrl));
        }
        // Pins a true multi-part case: without it the loop above would still pass if each effect
        // had a single part.
        Assert.Equal(4, effects[0].GetComponent<GetContent>()!.Contents.Length);
    }

    [Fact]
    public void A_template_that_cannot_be_loaded_or_lacks_its_parts_spawns_safely()
    {
        var world = new SkillsWorld();
        var fighter = world.Fighter("Player", Vector3.Zero);
        // A plain string registered at a template's path makes the path known but not loadable as
        // a template.
        foreach (var unloadable in new[] { "Game/Player/VFX/Skills/Sword/S2/Effect", "Game/Player/VFX/Skills/Mace/S4/Effect" })
            world.Engine.Assets.Register(unloadable, "not a template");
        world.Engine.Assets.RegisterTemplate(Sword0 + "1", () =>
        {
            var root = new GameObject("Hollow");
            // This template has the component but leaves its Contents unset, so there are no parts
            // to hand the attacker to.
            root.AddComponent<GetContent>();
            return root;
        });
        world.Engine.Assets.RegisterTemplate("Game/Player/VFX/Skills/Sword/S3/Effect", () =>
        {
            var root = new GameObject("Gappy");
            var part = new GameObject("Plain");
            part.Transform.SetParent(root.Transform, keepWorld: false);
            // One part has no ObjectAttack and the other entry is null, so handing out the
            // attacker has to cope with both.
            root.AddComponent<GetContent>().Contents = [part, null!];
            return root;
        });

        fighter.events!.S2SwordEvent();
        Assert.Empty(SkillsWorld.Effects(fighter));
        // The failed load leaves no template behind, so this call had nothing to spawn.
        Assert.Null(fighter.events.EffectPrefab);

        fighter.events.SwordS0Event(1);
        fighter.events.S3SwordEvent();
        fighter.events.S4MaceEvent();
        world.Run(2);

        // S4MaceEvent adds nothing although two templates were spawned before it. A path that
        // fails to load does not fall back on the latest template, unlike an argument that names
        // none.
        Assert.Equal(["Hollow", "Gappy"], SkillsWorld.Effects(fighter));
        world.AssertNoErrors();
    }

    [Fact]
    public void An_effect_outlives_its_attacker_harmlessly_and_removes_itself()
    {
        var world = new SkillsWorld();
        var fighter = world.Fighter("Player", Vector3.Zero);
        var victim = world.Fighter("Bot", new Vector3(0f, 0f, 1.5f));
        world.Run(1);
        // Counted after one frame, with both fighters alive and no effect spawned yet.
        var before = world.Engine.LiveObjectCount;
        fighter.events!.S2DeathKnightEvent();
        fighter.events.S1BowEvent();
        // No frame runs between the two spawns and this call, so the effects live their whole life
        // without their attacker.
        world.Engine.Destroy(fighter.GameObject);
        world.RunSeconds(4f);

        Assert.Equal(100000, victim.HP);
        world.AssertNoErrors();
        // The earlier count includes the attacker, which is gone by now, so the check is for at
        // most that number and not for equality.
        Assert.True(world.Engine.LiveObjectCount <= before, $"{world.Engine.LiveObjectCount} objects live, {before} before");
    }

    [Fact]
    public void One_arrow_is_held_at_a_time_and_a_new_one_is_nocked_after_it_goes()
    {
        var world = new SkillsWorld();
        var fighter = world.Fighter("Player", Vector3.Zero, "Bow");
        var costume = SkillsWorld.Costume(fighter);
        var events = fighter.events!;

        events.MakeArrowEvent();
        var first = events.ArrowObj;
        // The second call comes while the first arrow is still held, and must neither add another
        // to the slot nor replace ArrowObj.
        events.MakeArrowEvent();
        world.Run(1);

        var slot = costume.Transform.FindDeep("SwordUse")!;
        Assert.Equal(["ArrowUse"], slot.Children.Select(c => c.GameObject.Name));
        Assert.Same(first, events.ArrowObj);

        world.Engine.Destroy(first);
        world.Run(1);
        events.MakeArrowEvent();

        Assert.NotSame(first, events.ArrowObj);
        Assert.Same(slot, events.ArrowObj!.Transform.Parent);
    }

    [Fact]
    public void Footsteps_sound_for_the_user_on_alternate_sides_and_not_for_a_bot_out_of_sight()
    {
        var world = new SkillsWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        var bot = world.Fighter("Bot", new Vector3(5f, 0f, 0f));

        // The bot goes first and gets no RunSound at all, because its IsRenderer has not been set.
        // Setting it at the end of the test is enough to give the same bot a sound.
        bot.events!.RunSoundEvent();
        user.events!.RunSoundEvent();
        // Pan is read between the two calls, since the second step moves it from 0.5 to -0.5.
        var first = user.events.RunSound!.Pan;
        user.events.RunSoundEvent();

        Assert.Null(bot.events.RunSound);
        Assert.Equal(0.5f, first);
        Assert.Equal(-0.5f, user.events.RunSound.Pan);
        Assert.True(user.events.RunSound.IsPlaying);
        Assert.StartsWith("Step", user.events.RunSound.Clip!.Name);

        bot.IsRenderer = true;
        bot.events.RunSoundEvent();
        Assert.NotNull(bot.events.RunSound);
    }
}
