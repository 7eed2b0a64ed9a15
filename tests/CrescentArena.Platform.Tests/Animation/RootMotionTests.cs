/*
 * Checks that motion stored in a clip reaches the root object, or a receiver on it, in world
 * space. Dashing supplies a turned figure with a one-shot forward dash, and the tests compare its
 * position, or the sum gathered by MotionSink, after a number of frames. Expected values follow
 * from 60 frames to the second.
 */
using System.Numerics;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Animation;

public sealed class RootMotionTests
{
    private static Rig Dashing(bool applyRootMotion)
    {
        var dash = ClipBuilder.Create("Dash", 1f)
            .RootMotion((0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 2f)))
            .Build();
        var rig = Rig.Create(new AnimatorController("C").AddState("Dash", dash));
        // A yaw of 90° points the clip's local +Z along world +X, which is why the tests expect
        // travel on X and none on Z.
        rig.Root.Transform.LocalRotation = RotationMath.Yaw(90f);
        rig.Animator.ApplyRootMotion = applyRootMotion;
        return rig;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Root_motion_moves_the_object_along_its_facing_only_when_applied(bool apply, float expectedX)
    {
        var rig = Dashing(apply);
        rig.Engine.Run(30);
        Assert.Equal(expectedX, rig.Root.Transform.Position.X, 0.01f);
        Assert.Equal(0f, rig.Root.Transform.Position.Z, 0.01f);

        // Now 1.5 s into a 1 s clip that does not loop: the dash must stop at its full 2 m.
        rig.Engine.Run(60);
        Assert.Equal(2f * expectedX, rig.Root.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_looping_turn_keeps_turning_across_passes_and_a_receiver_takes_the_motion_instead()
    {
        var spin = ClipBuilder.Create("Spin", 0.5f).Looping().RootTurn((0f, 0f), (0.5f, 90f)).Build();
        var rig = Rig.Create(new AnimatorController("C").AddState("Spin", spin));
        rig.Animator.ApplyRootMotion = true;
        // 45 frames are 0.75 s, or one and a half passes of 90° each, giving 135°. A turn that
        // snapped back at the loop would read 45°.
        rig.Engine.Run(45);
        Assert.Equal(135f, rig.Root.Transform.EulerAngles.Y, 0.5f);

        var dash = Dashing(applyRootMotion: true);
        var receiver = dash.Root.AddComponent<MotionSink>();
        dash.Engine.Run(30);
        // With a receiver present the animator must leave the transform alone, even though
        // ApplyRootMotion is on.
        Assert.Equal(Vector3.Zero, dash.Root.Transform.Position);
        Assert.Equal(1f, receiver.Total.X, 0.01f);
    }

    private sealed class MotionSink : Behaviour, IRootMotionReceiver
    {
        public Vector3 Total { get; private set; }

        public void OnRootMotion(Vector3 worldDelta, Quaternion turn) => Total += worldDelta;
    }
}
