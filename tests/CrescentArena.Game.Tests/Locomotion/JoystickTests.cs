/*
 * Checks the two on-screen joysticks from pointer to input value, knob position and, for movement,
 * the fighter's walk. The tests build the match interface in a LocomotionWorld, find a joystick's
 * centre and hold the pointer at offsets from it, one frame per call. The window is as high as the
 * canvas reference, so a pixel equals one reference unit.
 */
using System.Numerics;
using CrescentArena.Game.Match;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class JoystickTests
{
    // The movement joystick is 200 across with a centred pivot: its rim gives 0.5, the knob moves half as far as the pointer.
    [Theory]
    [InlineData(50f, 0f, 0.25f, 0f, 25f, 0f)]
    [InlineData(0f, -100f, 0f, 0.5f, 0f, -50f)]
    [InlineData(0f, 400f, 0f, -1f, 0f, 100f)]
    [InlineData(300f, -400f, 0.6f, 0.8f, 60f, -80f)]
    public void Movement_joystick_deflects_by_the_pointer_offset_in_background_sizes(float dx, float dy, float x, float z, float knobX, float knobY)
    {
        var world = new LocomotionWorld();
        world.Hud();
        world.Run(1);
        var joystick = world.Engine.Find("MoveJoystick")!.GetComponent<PlayerJoystick>()!;
        var centre = world.CentreOf("MoveJoystick");

        // The press has to begin on the joystick; the next call drags it, possibly far outside the
        // background.
        world.Hold(centre + new Vector2(1f, 1f));
        world.Hold(centre + new Vector2(dx, dy));

        Assert.Equal(x, joystick.Horizontal(), 4);
        Assert.Equal(z, joystick.Vertical(), 4);
        // The deflection lies in the ground plane, x and z, so y stays zero.
        Assert.Equal(0f, joystick.InputVector.Y);
        var knob = joystick.handle!.GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.Equal(knobX, knob.X, 3);
        Assert.Equal(knobY, knob.Y, 3);
    }

    [Fact]
    public void A_slight_backward_pull_walks_back_at_the_full_backward_speed_and_release_stops_the_fighter()
    {
        var world = new LocomotionWorld();
        world.Hud();
        var user = world.Fighter("Player", Vector3.Zero);
        // Lets the fighter settle on the floor before its start position is taken.
        world.Run(10);
        var centre = world.CentreOf("MoveJoystick");
        var start = user.Transform.Position;

        world.Hold(centre + new Vector2(0f, 20f));
        Assert.Equal(-0.1f, user.move!.MoveJoystick!.Vertical(), 4);
        // The pull is only 20 / 200 = 0.1, but any backward input seen here becomes the fixed
        // -0.3, so the walk does not slow with a lighter pull.
        Assert.Equal(-0.3f, user.move.Vertical);
        for (var i = 0; i < 59; i++)
            world.Hold(centre + new Vector2(0f, 20f));

        // 60 frames at 0.3 × 3 units per second, moved twice a frame (once more with the gravity term), backwards along -z.
        Assert.Equal(-1.8f, user.Transform.Position.Z - start.Z, 1);
        Assert.Equal("WB", user.Doing);

        world.Release();
        // Both the knob and the input are back at zero within the release frame, so no deflection
        // is left to keep the fighter walking.
        var knob = user.move.MoveJoystick.handle!.GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.Equal(Vector2.Zero, knob);
        Assert.Equal(Vector3.Zero, user.move.MoveJoystick.InputVector);
        var stopped = user.Transform.Position;
        world.Run(30);
        Assert.Equal(stopped.X, user.Transform.Position.X, 4);
        Assert.Equal(stopped.Z, user.Transform.Position.Z, 4);
        Assert.Equal("Idle", user.Doing);
    }

    [Fact]
    public void Turning_joystick_reaches_full_input_at_its_rim_and_resets_on_release()
    {
        var world = new LocomotionWorld();
        world.Hud();
        world.Run(1);
        var joystick = world.Engine.Find("RotateJoystick")!.GetComponent<RotateJoystick>()!;
        var centre = world.CentreOf("RotateJoystick");

        world.Hold(centre + new Vector2(37.5f, 0f));
        // The first held frame already deflects, with no separate drag needed: 37.5 of the 75
        // radius is 0.5.
        Assert.Equal(0.5f, joystick.Horizontal, 4);
        world.Hold(centre + new Vector2(300f, 0f));
        Assert.Equal(1f, joystick.Horizontal, 4);
        // At 300 the raw value would be 4; the input is capped at 1 and the knob stops at the rim.
        Assert.Equal(75f, joystick.handle!.GetComponent<RectTransform>()!.AnchoredPosition.X, 3);

        world.Release();
        Assert.Equal(0f, joystick.Horizontal);
        Assert.Equal(Vector2.Zero, joystick.handle.GetComponent<RectTransform>()!.AnchoredPosition);
    }
}
