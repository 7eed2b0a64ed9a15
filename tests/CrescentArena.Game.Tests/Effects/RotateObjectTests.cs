/*
 * Checks turning a model by dragging: the press must land on the model's collider, and the drag
 * then lasts until release, wherever the pointer goes. Each test builds its scene with Preview,
 * sets the "Mouse X" axis, which stays set, and runs frames through Hold. The expected yaw is 20
 * degrees per unit of axis for each held frame, with the sign reversed.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class RotateObjectTests
{
    private static readonly Vector2 OnModel = new(640f, 360f);
    private static readonly Vector2 BesideModel = new(100f, 100f);

    [Fact]
    public void ADragThatStartsOnTheModelTurnsItUntilRelease()
    {
        var (world, model, _) = Preview();
        world.Engine.Input.SetAxis("Mouse X", 0.5f);

        Hold(world, OnModel, frames: 2);
        Hold(world, BesideModel, frames: 1);
        // Three held frames at 0.5 turn the model by -3 × 0.5 × 20 = -30 degrees, read back as
        // 330. The frame beside the model counts too, because the drag had already begun.
        Assert.Equal(330f, model.Transform.EulerAngles.Y, 2);

        world.Engine.Input.PointerHeld = false;
        world.Run(3);
        Assert.Equal(330f, model.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void APressBesideTheModelTurnsNothing()
    {
        var (world, model, _) = Preview();
        world.Engine.Input.SetAxis("Mouse X", 0.5f);

        Hold(world, BesideModel, frames: 1);
        // The button stays down between the two calls, so sliding onto the model is not a new
        // press.
        Hold(world, OnModel, frames: 3);

        Assert.Equal(0f, model.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void WithObjSetTheDragTurnsThatObjectAboutItsOwnPosition()
    {
        var (world, model, rotate) = Preview();
        var costume = world.Spawn("Costume", new Vector3(3f, 0f, 0f));
        rotate.Obj = costume;
        world.Engine.Input.SetAxis("Mouse X", -1f);

        Hold(world, OnModel, frames: 2);

        Assert.Equal(40f, costume.Transform.EulerAngles.Y, 2);
        Assert.Equal(new Vector3(3f, 0f, 0f), costume.Transform.Position);
        Assert.Equal(0f, model.Transform.EulerAngles.Y, 2);
    }

    private static void Hold(EffectsWorld world, Vector2 at, int frames)
    {
        world.Engine.Input.PointerPosition = at;
        world.Engine.Input.PointerHeld = true;
        world.Run(frames);
    }

    private static (EffectsWorld World, GameObject Model, RotateObject Rotate) Preview()
    {
        var world = new EffectsWorld();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        world.Place(eye, new Vector3(0f, 1f, -5f));
        var model = new GameObject("Model");
        // Placed at y = 1, the box spans y 0 to 2 straight ahead of the camera, so the window
        // centre hits it.
        model.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var rotate = model.AddComponent<RotateObject>();
        world.Place(model, new Vector3(0f, 1f, 0f));
        return (world, model, rotate);
    }
}
