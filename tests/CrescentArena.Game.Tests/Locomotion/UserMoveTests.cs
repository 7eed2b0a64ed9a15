/*
 * Drives a user-controlled fighter with simulated axes and joystick touches, then checks its
 * position, yaw and ground contact. Every test builds its own LocomotionWorld, sets an input,
 * advances a fixed number of frames and compares the outcome with rate times frames. An axis keeps
 * its value across frames once set, while a joystick must be held again for each frame and
 * released before another input is measured.
 */
using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class UserMoveTests
{
    /// <summary>
    /// The recorded Vertical times 6 gives the speed: 0.5 × 6 = 3. Backwards is scaled down first,
    /// so an axis of -1 is recorded as -0.3 and yields -0.3 × 6 = -1.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 6f)]
    [InlineData(0.5f, 0.5f, 3f)]
    [InlineData(-1f, -0.3f, -1.8f)]
    public void Keyboard_forward_axis_walks_the_user_along_its_facing_on_the_floor(float axis, float vertical, float metresPerSecond)
    {
        var world = new LocomotionWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        // Facing 90 degrees turns forward into +X, so movement along the world's Z axis instead of
        // the fighter's facing would fail the checks below.
        user.Transform.Rotation = RotationMath.Yaw(90f);
        // The fighter settles for a few frames before the start position is read, so settling does
        // not count as walking.
        world.Run(5);
        var start = user.Transform.Position;

        world.Engine.Input.SetAxis("Vertical", axis);
        world.Run(60);

        Assert.Equal(vertical, user.move!.Vertical, 4);
        var moved = user.Transform.Position - start;
        Assert.Equal(metresPerSecond, moved.X, 1);
        Assert.Equal(0f, moved.Z, 3);
        Assert.InRange(user.Transform.Position.Y, -0.01f, 0.05f);
        Assert.True(user.move.cc!.IsGrounded);
    }

    [Fact]
    public void Keyboard_sideways_axis_is_recorded_but_neither_turns_nor_moves_the_user()
    {
        var world = new LocomotionWorld();
        var user = world.Fighter("Player", Vector3.Zero);
        world.Run(5);
        var start = user.Transform.Position;

        world.Engine.Input.SetAxis("Horizontal", 1f);
        world.Run(30);

        Assert.Equal(1f, user.move!.Horizontal);
        Assert.Equal(0f, user.move.Vertical);
        Assert.Equal(0f, RotationMath.YawOf(user.Transform.Forward), 3);
        Assert.Equal(start.X, user.Transform.Position.X, 4);
        Assert.Equal(start.Z, user.Transform.Position.Z, 4);
    }

    [Fact]
    public void Movement_joystick_turns_by_rot_speed_and_the_turning_input_by_eight_degrees_per_frame()
    {
        var world = new LocomotionWorld();
        world.Hud();
        var user = world.Fighter("Player", Vector3.Zero);
        world.Run(2);

        // Sideways half a background width: 0.5 × 6 degrees a frame.
        world.Hold(world.CentreOf("MoveJoystick") + new Vector2(100f, 0f));
        // With the hold above this makes ten frames of 3 degrees, hence 30.
        for (var i = 0; i < 9; i++)
            world.Hold(world.CentreOf("MoveJoystick") + new Vector2(100f, 0f));
        Assert.Equal(30f, RotationMath.YawOf(user.Transform.Forward), 2);
        world.Release();

        // Pressed at 0.8 of the rim, then pulled beyond it for four frames: -6.4 - 4 × 8 degrees.
        var rotate = world.CentreOf("RotateJoystick");
        world.Hold(rotate - new Vector2(60f, 0f));
        for (var i = 0; i < 4; i++)
            world.Hold(rotate - new Vector2(300f, 0f));
        Assert.Equal(30f - 38.4f, RotationMath.YawOf(user.Transform.Forward), 2);
        world.Release();

        // Dragging with the right mouse button turns like the turning joystick.
        world.Engine.Input.SetAxis("Mouse X", 0.5f);
        // Half the axis times 8 degrees over five frames adds 20, taking the yaw from -8.4 to
        // 11.6.
        world.Run(5);
        Assert.Equal(30f - 38.4f + 20f, RotationMath.YawOf(user.Transform.Forward), 2);
    }

    [Fact]
    public void Gravity_brings_a_user_dropped_above_the_floor_down_onto_it()
    {
        var world = new LocomotionWorld();
        var user = world.Fighter("Player", new Vector3(0f, 3f, 0f));

        world.Run(30);

        Assert.InRange(user.Transform.Position.Y, -0.01f, 0.05f);
        Assert.True(user.move!.cc!.IsGrounded);
        // The downward speed on the floor is a single step's worth of gravity; a speed that kept
        // adding up over the 30 frames would be far larger.
        Assert.Equal(-500f * LocomotionWorld.Step, user.move.moveDirection.Y, 3);
    }
}
