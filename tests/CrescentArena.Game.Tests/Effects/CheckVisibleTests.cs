/*
 * Checks that CheckVisible shows, hides or destroys another object depending on whether its own
 * mesh is in the camera's view. The helper puts a camera at the origin and a body ahead of it or
 * behind it; the tests then run frames and look at the separate prop.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class CheckVisibleTests
{
    [Fact]
    public void ShowsItsObjectWhileOnScreenAndHidesItWhenNot()
    {
        var (world, body, prop) = Scene(destroy: false, z: 5f);

        world.Run(2);
        Assert.True(prop.ActiveSelf);

        // Negative z is behind the camera. Only the prop gets hidden; the body stays active and
        // can bring it back later.
        body.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        // Six frames, 0.375 s, leave time for the change in visibility to be noticed.
        world.Run(6);
        Assert.False(prop.ActiveSelf);
        Assert.False(prop.IsDestroyed);

        body.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        world.Run(6);
        Assert.True(prop.ActiveSelf);
    }

    [Fact]
    public void WithDestroyAnObjectOffScreenIsDestroyedAndOneOnScreenSurvivesItsFirstFrames()
    {
        // Each case has its own world, so the two can run for different numbers of frames.
        var (world, _, onScreen) = Scene(destroy: true, z: 5f);
        var (other, _, offScreen) = Scene(destroy: true, z: -5f);

        world.Run(8);
        other.Run(2);

        Assert.True(onScreen.ActiveSelf);
        Assert.False(onScreen.IsDestroyed);
        Assert.True(offScreen.IsDestroyed);
    }

    private static (EffectsWorld World, GameObject Body, GameObject Prop) Scene(bool destroy, float z)
    {
        var world = new EffectsWorld();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        world.Place(eye);
        var prop = world.Spawn("Prop");
        var body = new GameObject("Body");
        // The body needs a mesh, since without one there is nothing for the camera to see.
        body.AddComponent<MeshRenderer>().Mesh = Primitives.Box(Vector3.One, Vector4.One);
        var check = body.AddComponent<CheckVisible>();
        check._Destroy = destroy;
        check.Obj = prop;
        world.Place(body, new Vector3(0f, 0f, z));
        return (world, body, prop);
    }
}
