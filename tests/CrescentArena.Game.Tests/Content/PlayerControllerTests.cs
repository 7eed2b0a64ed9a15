/*
 * Checks the player's animator controller against the tuning table and the skill clips it is built
 * from. The first two tests look at the built states: their clips, looping, footstep events and
 * the exact set of names. The last reads only the tuning tables, so a bad number shows up there on
 * its own.
 */
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Animation;

namespace CrescentArena.Game.Tests.Models;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// Built once and shared by all rows, which is fine as long as the tests only read it.
    /// </summary>
    private static readonly AnimatorController Controller = PlayerController.Build();

    [Theory]
    [InlineData("Idle", true, 0)]
    [InlineData("WB", true, 2)]
    [InlineData("RFSword", true, 2)]
    [InlineData("RFBow", true, 2)]
    [InlineData("RFMace", true, 2)]
    [InlineData("RFGun", true, 2)]
    [InlineData("Dead", false, 0)]
    [InlineData("IdleDeathKnight", true, 0)]
    [InlineData("WBDeathKnight", true, 2)]
    [InlineData("RFDeathKnight", true, 2)]
    [InlineData("DeadDeathKnight", false, 0)]
    public void Every_locomotion_state_plays_its_tuned_clip_with_footsteps_at_the_contacts(string state, bool loops, int footsteps)
    {
        var found = Controller.FindState(state);

        Assert.NotNull(found);
        Assert.Equal(loops, found.Loop);
        // A state has no automatic follow-up, so it lasts until something else plays another one.
        Assert.Null(found.NextState);
        // The state name is also the key in the tuning table, so renaming a state means renaming
        // its entry.
        Assert.Equal(AnimationTuning.Clips[state].LengthSeconds, found.Clip.LengthSeconds);
        Assert.False(found.Clip.HasRootMotion);
        var events = found.Clip.Events;
        Assert.Equal(footsteps, events.Count);
        Assert.All(events, e => Assert.Equal("RunSoundEvent", e.FunctionName));
    }

    [Fact]
    public void The_fighter_starts_idle_and_has_only_the_locomotion_and_skill_states()
    {
        Assert.Equal("Idle", Controller.DefaultState!.Name);
        Assert.Empty(Controller.Parameters);
        var expected = new[] { "Idle", "WB", "Dead" }
            .Concat(new[] { "Sword", "Bow", "Mace", "Gun", "Hand" }.Select(k => "RF" + k))
            .Concat(new[] { "Idle", "WB", "RF", "Dead" }.Select(s => s + "DeathKnight"))
            .Concat(SkillClips.Build().Select(c => c.Name));
        // Both sides are sorted, so order does not matter but a missing, extra or duplicated state
        // fails.
        Assert.Equal(expected.Order(), Controller.States.Select(s => s.Name).Order());
    }

    [Fact]
    public void The_tuning_table_holds_sane_lengths_and_event_times()
    {
        foreach (var (state, timing) in AnimationTuning.Clips)
        {
            Assert.InRange(timing.LengthSeconds, 0.3f, 4f);
            // A footstep must fall just short of the clip's end: in a 1 s clip the latest allowed
            // time is 0.999 s.
            Assert.All(timing.FootstepSeconds, t => Assert.InRange(t, 0f, timing.LengthSeconds * 0.999f));
            Assert.Equal(timing.FootstepSeconds.Order(), timing.FootstepSeconds);
            // A clip that plays once may have no footsteps; the state name is the failure message.
            Assert.True(timing.Loop || timing.FootstepSeconds.Length == 0, state);
        }
        Assert.InRange(EffectTuning.NumberHoldSeconds + EffectTuning.NumberFadeSeconds, 0.5f, 2f);
        Assert.True(EffectTuning.PotionSeconds > 0f && EffectTuning.EquipSeconds > 0f && EffectTuning.SwitchSeconds > 0f);
    }
}
