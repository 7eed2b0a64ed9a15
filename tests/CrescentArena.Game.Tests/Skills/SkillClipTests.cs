/*
 * Checks the skill animations against SkillTuning, first as data and then by playing them. The
 * data test walks the states in the player's animator controller and compares their clips and
 * event names with the tuning and with the methods of AnimationEvents. The playing tests give a
 * SkillsWorld fighter that controller, start a state by name and step frames for the clip's
 * length, then look at the effects spawned or the distance covered.
 */
using System.Numerics;
using System.Reflection;
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Skills;

public sealed class SkillClipTests
{
    public static TheoryData<string> States => [.. SkillTuning.Sequences.Values.SelectMany(s => s.States)];

    [Fact]
    public void The_fighter_controller_has_every_skill_state_lasting_its_busy_time_with_events_the_receiver_has()
    {
        var world = new SkillsWorld();
        var controller = world.Engine.Assets.Load<AnimatorController>(AnimationAssets.Player)!;
        // Clip events find their receiver by name, so the public methods AnimationEvents itself
        // declares are gathered as names. Inherited ones are left out and would not satisfy an
        // event. Parameters are not compared.
        var receivers = typeof(AnimationEvents).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).ToHashSet();

        foreach (var (sequence, skill) in SkillTuning.Sequences)
        {
            foreach (var state in skill.States)
            {
                var clip = controller.FindState(state)?.Clip;
                Assert.True(clip is not null, $"no state {state}");
                // The lengths must match exactly, as no tolerance is given. An event may still
                // fall on the very start or end of the clip, since the range check below includes
                // both ends.
                Assert.Equal(skill.WaitSeconds, clip!.LengthSeconds);
                Assert.False(clip.Loop, state);
                Assert.All(clip.Events, e => Assert.Contains(e.FunctionName, receivers));
                Assert.All(clip.Events, e => Assert.InRange(e.TimeSeconds, 0f, skill.WaitSeconds));
            }
        }
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Each_skill_state_spawns_the_effects_of_its_skill_in_order(string state)
    {
        var world = new SkillsWorld();
        var controller = world.Engine.Assets.Load<AnimatorController>(AnimationAssets.Player)!;
        var fighter = world.Fighter("Player", Vector3.Zero, controller: controller);
        world.Run(1);

        fighter.GetComponent<Animator>()!.Play(state);
        // The effect list lets go of effects already gone, so note each one as it appears.
        var spawned = new List<GameObject>();
        // One frame beyond the clip's length is allowed, so an event at its very end still fires.
        // At 60 steps a second, a one second clip runs for about 61 frames.
        for (var frame = 0; frame < SkillClips.LengthOf(state) / GameWorld.Step + 1; frame++)
        {
            world.Run(1);
            // Objects are compared, not names, so a skill that spawns the same effect twice is
            // recorded twice.
            spawned.AddRange(fighter.atk!.AttackObjects.Where(o => !spawned.Contains(o)));
        }

        Assert.Equal(SkillTuning.StateEffects[state].Select(SkillsWorld.RootName), spawned.Select(o => o.Name));
        world.AssertNoErrors();
    }

    [Fact]
    public void Lunges_carry_the_fighter_forward_and_the_strong_shots_push_it_back()
    {
        var world = new SkillsWorld();
        var controller = world.Engine.Assets.Load<AnimatorController>(AnimationAssets.Player)!;
        (string State, float From, float To)[] moves = [("S2Mace", 2.5f, 3.5f), ("S2Sword", 2f, 3f), ("S0Sword3", 0.3f, 0.7f), ("S3Bow", -0.8f, -0.4f), ("S4Gun", -0.9f, -0.5f), ("S1Mace", -0.05f, 0.05f)];
        foreach (var (state, from, to) in moves)
        {
            // Fighters from earlier turns stay in the world, so each starts 100 units further
            // along Z than the last: S2Mace at 0, S2Sword at 100, S0Sword3 at 200.
            var fighter = world.Fighter("Player", new Vector3(0f, 0f, 100f * Array.FindIndex(moves, m => m.State == state)), controller: controller);
            var start = fighter.Transform.Position.Z;
            var animator = fighter.GetComponent<Animator>()!;
            // Without this the clip's movement is not asked for; the effect test above leaves it
            // unset.
            animator.ApplyRootMotion = true;
            world.Run(1);
            animator.Play(state);
            world.RunSeconds(SkillClips.LengthOf(state));

            Assert.InRange(fighter.Transform.Position.Z - start, from, to);
        }
    }
}
