/*
 * Checks when an animator fires the events placed on a clip, and what happens when the step is
 * large, the state changes midway or the receiver fails. Rig supplies an engine with an animated
 * object, and its probe records each call with the number of the frame it came in. The tests run
 * at 60 frames a second and compare the whole recorded list, so a missing, repeated or misplaced
 * event shows up. Raising the animator's Speed is how one frame is made to span more than a clip.
 */
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The event at 0.36 is added before the one at 0.06, so the expected order holds only if
    /// events are sorted by time and not by insertion. The four events also cover integer, float,
    /// string and absent arguments.
    /// </summary>
    private static AnimationClip Combo(bool loop) => ClipBuilder.Create("Combo", 1f)
        .Looping(loop)
        .Event(0.36f, "Hit", 3)
        .Event(0.06f, "Tick", 1.5f)
        .Event(0.71f, "Say", "Right")
        .Event(0.99f, "Ping")
        .Build();

    private static Rig ComboRig(bool loop) =>
        Rig.Create(new AnimatorController("C")
            .AddState("Combo", Combo(loop), nextState: "Idle")
            .AddState("Idle", Rig.Swing("Idle", 1f, 10f, loop: true)));

    [Fact]
    public void Events_fire_once_in_the_frame_that_crosses_them_with_their_arguments_and_again_after_each_wrap()
    {
        var rig = ComboRig(loop: true);
        // The child has a probe but no animator, so its empty list shows that events go to the
        // animator's own object and are not passed down.
        var child = new GameObject("child");
        var childProbe = child.AddComponent<EventProbe>();
        child.Transform.SetParent(rig.Root.Transform);

        rig.Engine.Run(120);

        // An event fires in the first frame that reaches its time: 0.06 s is 3.6 frames, hence
        // frame 4, and 0.36 s is 21.6, hence 22. The second pass adds 60 to each number.
        Assert.Equal(["4:Tick(1.5)", "22:Hit(3)", "43:Say(Right)", "60:Ping()", "64:Tick(1.5)", "82:Hit(3)", "103:Say(Right)", "120:Ping()"], rig.Probe.Calls);
        Assert.Empty(childProbe.Calls);
    }

    [Fact]
    public void A_step_longer_than_the_clip_fires_each_event_once_in_playback_order()
    {
        var rig = ComboRig(loop: true);
        rig.Animator.Play("Combo", 0.5f);
        // One frame now covers 100/60, about 1.67 seconds of a one-second clip. From 0.5 playback
        // passes 0.71 and 0.99, wraps, then passes 0.06 and 0.36. It would reach 0.71 again, but
        // an event fires at most once in a step.
        rig.Animator.Speed = 100f;
        rig.Engine.Run(1);
        Assert.Equal(["1:Say(Right)", "1:Ping()", "1:Tick(1.5)", "1:Hit(3)"], rig.Probe.Calls);

        // Without looping, the same large step must still deliver all four events before the state
        // gives way to Idle.
        var once = ComboRig(loop: false);
        once.Animator.Speed = 100f;
        once.Engine.Run(3);
        Assert.Equal(["1:Tick(1.5)", "1:Hit(3)", "1:Say(Right)", "1:Ping()"], once.Probe.Calls);
        Assert.True(once.Animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void An_event_that_changes_the_state_stops_the_rest_of_the_old_clip()
    {
        var rig = ComboRig(loop: true);
        rig.Probe.OnCall = call =>
        {
            // The callback receives the call without the frame number, so the text starts with the
            // method name. Switching state here happens in the middle of delivering events, and
            // Say and Ping must then be dropped.
            if (call.StartsWith("Hit", StringComparison.Ordinal))
                rig.Animator.Play("Idle");
        };
        rig.Animator.Speed = 100f;
        rig.Engine.Run(2);
        Assert.Equal(["1:Tick(1.5)", "1:Hit(3)"], rig.Probe.Calls);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void A_missing_or_failing_receiver_is_logged_and_playback_goes_on()
    {
        var clip = ClipBuilder.Create("Odd", 0.5f).Looping()
            .Event(0.1f, "Nobody", "x")
            .Event(0.2f, "Boom")
            .Event(0.3f, "Ping")
            .Build();
        var rig = Rig.Create(new AnimatorController("C").AddState("Odd", clip));

        // 90 frames are 1.5 seconds, three passes of the half-second clip, so each event comes up
        // three times.
        rig.Engine.Run(90);

        Assert.Equal(3, rig.Probe.Calls.Count);
        // A method that does not exist is logged once and not on each pass. It adds nothing to the
        // error count, whose three entries come from Boom throwing once in each pass.
        Assert.Single(rig.Engine.Log.Lines, l => l.Contains("'Nobody'"));
        Assert.Equal(3, rig.Engine.Log.ErrorCount);
        Assert.Contains("boom", rig.Engine.Log.FirstErrors[0]);
        // 1.5 seconds over a length of 0.5 gives 3, so neither the failures nor the missing method
        // held playback back.
        Assert.Equal(1f / 60f * 90f / 0.5f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 0.01f);
    }
}
