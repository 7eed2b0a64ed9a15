using System.Numerics;
using CrescentArena.Platform.Desktop.Rendering;
using Raylib_cs;

namespace CrescentArena.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class WorldRendererTests
{
    [SkippableFact]
    public void A_lit_fogged_scene_lands_where_the_cameras_say_at_every_graphics_level_drawn_straight_or_through_the_bloom()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var window = TestWindow.Open("render test");
        using var renderer = new WorldRenderer();
        var scene = new RenderTestScene();
        // The picture must land in the same places whether drawn straight or through the bloom's off-screen picture.
        foreach (var (effects, bloom, fastBloom) in new[] { ("", false, false), ("-fast", false, true), ("-bloom", true, false) })
        {
            scene.Main.Bloom = bloom;
            scene.Main.FastBloom = fastBloom;
            foreach (var level in new[] { 2, 0, 1 })
            {
                scene.Engine.Quality.SetLevel(level);
                var image = RenderedFrame.Draw(scene.Engine, renderer, $"/tmp/render-test{effects}{(level == 2 ? "" : $"-q{level}")}.png");
                try
                {
                    AssertScene(scene, image, $"q{level}{effects}");
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }
        }
        Assert.True(renderer.StaticBatchCount <= 6, $"{renderer.StaticBatchCount} static batches");
    }

    private static void AssertScene(RenderTestScene scene, Image image, string what)
    {
        var main = scene.Main;
        // The red box sits at +X: on the right of the picture, exactly where WorldToScreen puts it,
        // and its sunlit front face shows (a mirrored or inside-out draw would show it dark or on the left).
        var red = RenderedFrame.Pixel(image, main.WorldToScreen(new Vector3(3f, 1f, -1f)));
        Assert.True(main.WorldToScreen(new Vector3(3f, 1f, -1f)).X > 640f);
        Assert.True(red.R > 150 && red.R > red.G + 80 && red.R > red.B + 80, $"{what}: red face is {red}");
        var blue = RenderedFrame.Pixel(image, main.WorldToScreen(new Vector3(-3f, 1f, -1f)));
        Assert.True(blue.B > 120 && blue.B > blue.R + 60, $"{what}: blue face is {blue}");

        // Past the fog's end there is only fog; the sky shows above the wall.
        AssertNear(RenderTestScene.Fog, RenderedFrame.Pixel(image, main.WorldToScreen(new Vector3(-20f, 8f, 74.4f))), $"{what}: fogged wall");
        AssertNear(RenderTestScene.Sky, RenderedFrame.Pixel(image, new Vector3(200f, 5f, 0f)), $"{what}: sky");

        // A fully dissolved box lets the ground behind it through.
        var ghost = RenderedFrame.Pixel(image, main.WorldToScreen(new Vector3(0f, 1.6f, -5f)));
        Assert.False(ghost.R > 200 && ghost.B > 200 && ghost.G < 80, $"{what}: dissolved box still drawn: {ghost}");

        // Only the map camera, in its corner, shows the icon layer.
        var mapCenter = RenderedFrame.Pixel(image, scene.Map.WorldToScreen(new Vector3(0f, 0.6f, -1f)));
        Assert.True(mapCenter.R > 200 && mapCenter.G > 180 && mapCenter.B < 60, $"{what}: map icon is {mapCenter}");
        AssertNear(Vector3.Zero, RenderedFrame.Pixel(image, new Vector3(1275f, 5f, 0f)), $"{what}: map background");
        var iconInMain = RenderedFrame.Pixel(image, main.WorldToScreen(new Vector3(0f, 0.6f, -1f)));
        Assert.False(iconInMain.R > 200 && iconInMain.G > 180 && iconInMain.B < 60, $"{what}: icon drawn by the main camera");
    }

    private static void AssertNear(Vector3 expected, Color actual, string what)
    {
        var got = new Vector3(actual.R, actual.G, actual.B) / 255f;
        Assert.True(Vector3.Distance(expected, got) < 0.06f, $"{what}: expected {expected * 255f}, got {actual}");
    }
}
