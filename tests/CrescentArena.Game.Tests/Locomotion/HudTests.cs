/*
 * Checks that the map camera's viewport, given in fractions of the window, covers the minimap
 * frame of the match interface. The expected rectangle is worked out from the frame's size in
 * reference units, so a change to the minimap layout must be repeated here.
 */
using System.Numerics;
using CrescentArena.Game.Hud;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class HudTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2400f, 1080f)]
    public void The_map_camera_draws_inside_the_minimap_frame_at_any_window_shape(float width, float height)
    {
        var world = new LocomotionWorld();
        var map = new GameObject("MapCamera");
        var camera = map.AddComponent<Camera>();
        world.Engine.Spawn(map);
        var hud = world.Hud();
        // Set after the interface is built, so the viewport has to follow the window's present
        // size.
        world.Engine.Input.ScreenSize = new Vector2(width, height);

        world.Run(2);

        // 200 × 200 reference units, 16 in from the top-right corner, on a canvas 720 units high.
        var referenceWidth = width / (height / 720f);
        // The 216 is the 200 width plus the 16 margin, and y counts from the top. At 2400 × 1080
        // the scale is 1.5, the reference width 1600 and x = 1384 / 1600 = 0.865.
        var expected = new ViewportRect((referenceWidth - 216f) / referenceWidth, 16f / 720f, 200f / referenceWidth, 200f / 720f);
        Assert.Equal(expected.X, camera.Viewport.X, 4);
        Assert.Equal(expected.Y, camera.Viewport.Y, 4);
        Assert.Equal(expected.Width, camera.Viewport.Width, 4);
        Assert.Equal(expected.Height, camera.Viewport.Height, 4);
        Assert.NotNull(hud.GetComponent<PlayerUI>());
    }
}
