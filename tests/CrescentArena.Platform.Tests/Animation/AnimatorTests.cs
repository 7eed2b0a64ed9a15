/*
 * Exercises the animator's state machine through a small test rig: playing states, following
 * transitions, scaling speed, blending and pausing. Each test builds a controller, attaches it to
 * a new rig, runs whole frames of a sixtieth of a second and reads the state info or the pitch of
 * one arm bone. The Swing clips turn that bone steadily from zero to a given angle, so an expected
 * pitch follows directly from the time played. Parameters and Play calls are set between runs and
 * show their effect once frames run.
 */
using CrescentArena.Platform.Animation;

namespace CrescentArena.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The clips that play once last 0.51 seconds and not 0.5, so they are clearly unfinished after
    /// 30 frames and finished after 31, whatever the rounding. Idle is added first and is the state
    /// a new rig starts in. Only Attack has a next state, and Pose1 can be entered from any state.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController("Fighter")
        .AddParameter("Move")
        .AddParameter("TeamPos")
        .AddState("Idle", Rig.Swing("Idle", 1f, 90f, loop: true))
        .AddState("Walk", Rig.Swing("Walk", 1f, 40f, loop: true))
        .AddState("Attack", Rig.Swing("Attack", 0.51f, 60f, loop: false), nextState: "Idle")
        .AddState("Dead", Rig.Swing("Dead", 0.51f, 80f, loop: false))
        .AddState("Pose1", Rig.Swing("Pose1", 1f, 10f, loop: true))
        .AddTransition("Idle", "Walk", [AnimatorCondition.Equal("Move", 1)])
        .AddTransition("Walk", "Idle", [AnimatorCondition.Less("Move", 1)])
        .AddTransitionFromAny("Pose1", [AnimatorCondition.Equal("TeamPos", 1)]);

    [Fact]
    public void A_played_state_advances_its_normalized_time_and_poses_the_bones_through_the_loop()
    {
        var rig = Rig.Create(Controller());
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Idle"));

        // 30 frames are half of the one-second clip, so the arm has turned half of 90 degrees.
        rig.Engine.Run(30);
        var info = rig.Animator.GetCurrentStateInfo();
        Assert.Equal(0.5f, info.NormalizedTime, 0.001f);
        Assert.Equal(45f, Rig.PitchOf(rig.Arm), 0.5f);

        rig.Engine.Run(45);
        info = rig.Animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Idle") && info.Loop);
        // Normalized time goes on counting across loops: 75 frames give 1.25. The pose uses only
        // the fraction, and 0.25 of 90 degrees is 22.5.
        Assert.Equal(1.25f, info.NormalizedTime, 0.001f);
        Assert.Equal(22.5f, Rig.PitchOf(rig.Arm), 0.5f);

        rig.Animator.Play("Pose1", 0.5f);
        rig.Engine.Run(1);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Pose1"));
        // The second argument of Play is a normalized start, and the next frame advances from it.
        Assert.Equal(0.5f + 1f / 60f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 0.001f);
        Assert.True(rig.Animator.HasState("Attack"));
        Assert.False(rig.Animator.HasState("Fly"));
    }

    [Fact]
    public void A_state_that_plays_once_goes_to_its_next_state_or_holds_its_last_pose()
    {
        var rig = Rig.Create(Controller());
        rig.Animator.Play("Attack");
        rig.Engine.Run(30);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Attack"));
        // Frame 31 reaches about 0.517 seconds and passes the end at 0.51. The surplus is not
        // carried over, so Idle starts at exactly zero.
        rig.Engine.Run(1);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(0f, rig.Animator.GetCurrentStateInfo().NormalizedTime);

        rig.Animator.Play("Dead");
        rig.Engine.Run(60);
        var info = rig.Animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Dead"));
        // Dead has no next state, so its time stops at 1 and the arm holds the last angle,
        // although the clip ended long before frame 60.
        Assert.Equal(1f, info.NormalizedTime);
        Assert.Equal(80f, Rig.PitchOf(rig.Arm), 0.5f);
    }

    [Fact]
    public void Integer_parameters_drive_transitions_and_unknown_names_are_logged_not_thrown()
    {
        var rig = Rig.Create(Controller());
        rig.Animator.SetInteger("Move", 1);
        Assert.Equal(1, rig.Animator.GetInteger("Move"));
        rig.Engine.Run(1);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Walk"));
        // Move is still 1, so the way back to Idle, which needs a value below 1, must stay closed.
        rig.Engine.Run(10);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Walk"));

        rig.Animator.SetInteger("Move", 0);
        rig.Engine.Run(1);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Idle"));

        rig.Animator.SetInteger("TeamPos", 1);
        rig.Engine.Run(20);
        var info = rig.Animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Pose1"));
        // TeamPos stays 1 for all 20 frames. If the transition from any state could enter Pose1
        // again, the time would keep restarting instead of reaching 20/60.
        Assert.Equal(20f / 60f, info.NormalizedTime, 0.001f);

        // Both names are unknown on purpose. Each call leaves a log line and changes nothing: the
        // parameter reads as 0 and the current state stays Pose1.
        rig.Animator.SetInteger("Moove", 3);
        rig.Animator.Play("Fly");
        Assert.Equal(0, rig.Animator.GetInteger("Moove"));
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Pose1"));
        Assert.Contains(rig.Engine.Log.Lines, l => l.Contains("'Moove'"));
        Assert.Contains(rig.Engine.Log.Lines, l => l.Contains("'Fly'"));
    }

    [Fact]
    public void Building_a_controller_against_unknown_states_or_parameters_fails_at_once()
    {
        var clip = Rig.Swing("Idle", 1f, 10f, loop: true);
        var controller = new AnimatorController("C").AddParameter("Move").AddState("Idle", clip).AddState("Walk", clip);
        // In order, the rejected cases are a target state that does not exist, a parameter that
        // was not declared, a transition from a state to itself, a second state of the same name,
        // and a key at 1.5 in a clip of length 1.
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Run", [AnimatorCondition.Equal("Move", 1)]));
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Walk", [AnimatorCondition.Equal("Speed", 1)]));
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Idle", [AnimatorCondition.Equal("Move", 1)]));
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle", clip));
        Assert.Throws<ArgumentOutOfRangeException>(() => ClipBuilder.Create("Bad", 1f).Rotate("Arm", (1.5f, System.Numerics.Vector3.Zero)));
    }

    /// <summary>
    /// Half a second is played, so the result is 0.5 times both speeds: 1 and 0.5 give 0.25. A
    /// negative animator speed leaves the time at zero instead of playing backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void Animator_speed_and_state_speed_scale_playback(float animatorSpeed, float stateSpeed, float expectedNormalized)
    {
        var controller = new AnimatorController("C").AddState("Idle", Rig.Swing("Idle", 1f, 90f, loop: true), speed: stateSpeed);
        var rig = Rig.Create(controller);
        rig.Animator.Speed = animatorSpeed;
        rig.Engine.Run(30);
        var info = rig.Animator.GetCurrentStateInfo();
        Assert.Equal(expectedNormalized, info.NormalizedTime, 0.001f);
        // The reported length takes in the state's speed but not the animator's: at state speed
        // 0.5 a one-second clip lasts 2 seconds.
        Assert.Equal(1f / stateSpeed, info.LengthSeconds, 0.001f);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_current_pose()
    {
        // A single key holds the arm at 90 degrees throughout, and Idle keeps it at 0, so any
        // angle in between comes from the blend alone.
        var still = ClipBuilder.Create("Still", 1f).Looping().Rotate("RightArm", (0f, new System.Numerics.Vector3(90f, 0f, 0f))).Build();
        var controller = new AnimatorController("C").AddState("Idle", Rig.Swing("Idle", 1f, 0f, loop: true)).AddState("Still", still);
        var rig = Rig.Create(controller);
        rig.Engine.Run(1);
        rig.Animator.CrossFade("Still", 0.5f);
        // 15 frames are 0.25 seconds, half of the fade, hence 45 degrees. 30 more take it past the
        // end, where only the new pose counts.
        rig.Engine.Run(15);
        Assert.Equal(45f, Rig.PitchOf(rig.Arm), 1f);
        rig.Engine.Run(30);
        Assert.Equal(90f, Rig.PitchOf(rig.Arm), 0.5f);
    }

    [Fact]
    public void A_disabled_animator_or_inactive_object_holds_its_pose_and_time()
    {
        var rig = Rig.Create(Controller());
        rig.Engine.Run(20);
        var pose = rig.Arm.LocalRotation;
        var time = rig.Animator.GetCurrentStateInfo().NormalizedTime;

        rig.Animator.Enabled = false;
        // The count drops as soon as the animator is disabled, before another frame runs.
        Assert.Equal(0, rig.Engine.Animation.Count);
        rig.Engine.Run(20);
        Assert.Equal(pose, rig.Arm.LocalRotation);
        Assert.Equal(time, rig.Animator.GetCurrentStateInfo().NormalizedTime);

        rig.Animator.Enabled = true;
        // The animator itself is enabled again here, so it is the inactive object alone that must
        // hold the time.
        rig.Root.SetActive(false);
        rig.Engine.Run(20);
        Assert.Equal(time, rig.Animator.GetCurrentStateInfo().NormalizedTime);

        rig.Root.SetActive(true);
        rig.Engine.Run(10);
        Assert.Equal(1, rig.Engine.Animation.Count);
        // Playback resumes from the held time and does not catch up on the 40 frames spent paused.
        // The count of 1 above shows that switching on and off did not register the animator
        // twice.
        Assert.Equal(time + 10f / 60f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 0.001f);
    }
}
