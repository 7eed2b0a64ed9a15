/*
 * Checks that FreezeTransform lets an effect follow its parent for a set delay and then holds it
 * in place in the world. The first test moves the parent every frame and watches position; the
 * second keeps the parent still and looks at the rotation that is held.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class FreezeTransformTests
{
    [Fact]
    public void FollowsTheRunningFighterForTheDelayThenStaysWhereItWas()
    {
        var world = new EffectsWorld();
        var fighter = world.Spawn("Fighter");
        var effect = new GameObject("Effect");
        effect.AddComponent<FreezeTransform>().TimeDelay = 0.3f;
        world.Place(effect, new Vector3(0f, 1f, 0f), fighter.Transform);

        // The fighter runs along x at 1 m/s; the last frame inside the delay ends at 0.25 s.
        for (var frame = 1; frame <= 20; frame++)
        {
            // The fighter moves before the frame runs, so a capture in frame 4 sees x = 4/16 =
            // 0.25.
            fighter.Transform.LocalPosition = new Vector3(frame * EffectsWorld.Step, 0f, 0f);
            world.Run(1);
            if (frame == 4)
                Assert.Equal(new Vector3(0.25f, 1f, 0f), effect.Transform.Position);
        }

        // By now the fighter is at x = 1.25 while the effect, still its child, has stayed at 0.25.
        Assert.Equal(new Vector3(0.25f, 1f, 0f), effect.Transform.Position);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(0f)]
    public void HeldRotationIsTheLastCapturedOneTurnedByTheStartRotation(float startYaw)
    {
        var world = new EffectsWorld();
        var fighter = world.Spawn("Fighter");
        fighter.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(20f, 30f, 0f));
        var effect = new GameObject("Effect");
        effect.Transform.LocalRotation = RotationMath.Yaw(startYaw);
        effect.AddComponent<FreezeTransform>().TimeDelay = 0.1f;
        world.Place(effect, parent: fighter.Transform);
        var captured = effect.Transform.Rotation;

        world.Run(5);

        // The captured world rotation already includes the start yaw, and the held one has it
        // applied again on the left. With a start yaw of 0 the two are the same.
        var expected = RotationMath.Yaw(startYaw) * captured;
        // A quaternion and its negative are the same rotation, hence the absolute value; the limit
        // allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, effect.Transform.Rotation)) > 0.99999f, $"{effect.Transform.EulerAngles}");
    }
}
