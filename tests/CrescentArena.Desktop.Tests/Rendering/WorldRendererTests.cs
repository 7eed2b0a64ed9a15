using System.Numerics;
using CrescentArena.Platform.Desktop.Rendering;
using Raylib_cs;

namespace CrescentArena.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class WorldRendererTests
{
    [SkippableFact]
    public void A_lit_fogged_scene_lands_where_the_cameras_say_at_every_graphics_level()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "no display");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "render test");
        try
        {
            using var renderer = new WorldRenderer();
            var scene = new RenderTestScene();
            foreach (var level in new[] { 2, 0, 1 })
            {
                scene.Engine.Quality.SetLevel(level);
                var image = Draw(scene, renderer, $"/tmp/render-test{(level == 2 ? "" : $"-q{level}")}.png");
                try
                {
                    AssertScene(scene, image, level);
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }
            Assert.True(renderer.StaticBatchCount <= 6, $"{renderer.StaticBatchCount} static batches");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Image Draw(RenderTestScene scene, WorldRenderer renderer, string path)
    {
        for (var i = 0; i < 20; i++)
            scene.Engine.RunFrame(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(scene.Engine, 1280, 720);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ExportImage(image, path);
        return image;
    }

    private static void AssertScene(RenderTestScene scene, Image image, int level)
    {
        var main = scene.Main;
        // The red box sits at +X: on the right of the picture, exactly where WorldToScreen puts it,
        // and its sunlit front face shows (a mirrored or inside-out draw would show it dark or on the left).
        var red = Pixel(image, main.WorldToScreen(new Vector3(3f, 1f, -1f)));
        Assert.True(main.WorldToScreen(new Vector3(3f, 1f, -1f)).X > 640f);
        Assert.True(red.R > 150 && red.R > red.G + 80 && red.R > red.B + 80, $"q{level}: red face is {red}");
        var blue = Pixel(image, main.WorldToScreen(new Vector3(-3f, 1f, -1f)));
        Assert.True(blue.B > 120 && blue.B > blue.R + 60, $"q{level}: blue face is {blue}");

        // Past the fog's end there is only fog; the sky shows above the wall.
        AssertNear(RenderTestScene.Fog, Pixel(image, main.WorldToScreen(new Vector3(-20f, 8f, 74.4f))), $"q{level}: fogged wall");
        AssertNear(RenderTestScene.Sky, Pixel(image, new Vector3(200f, 5f, 0f)), $"q{level}: sky");

        // A fully dissolved box lets the ground behind it through.
        var ghost = Pixel(image, main.WorldToScreen(new Vector3(0f, 1.6f, -5f)));
        Assert.False(ghost.R > 200 && ghost.B > 200 && ghost.G < 80, $"q{level}: dissolved box still drawn: {ghost}");

        // Only the map camera, in its corner, shows the icon layer.
        var mapCenter = Pixel(image, scene.Map.WorldToScreen(new Vector3(0f, 0.6f, -1f)));
        Assert.True(mapCenter.R > 200 && mapCenter.G > 180 && mapCenter.B < 60, $"q{level}: map icon is {mapCenter}");
        AssertNear(Vector3.Zero, Pixel(image, new Vector3(1275f, 5f, 0f)), $"q{level}: map background");
        var iconInMain = Pixel(image, main.WorldToScreen(new Vector3(0f, 0.6f, -1f)));
        Assert.False(iconInMain.R > 200 && iconInMain.G > 180 && iconInMain.B < 60, $"q{level}: icon drawn by the main camera");
    }

    private static Color Pixel(Image image, Vector3 screen) =>
        Raylib.GetImageColor(image, Math.Clamp((int)screen.X, 0, image.Width - 1), Math.Clamp((int)screen.Y, 0, image.Height - 1));

    private static void AssertNear(Vector3 expected, Color actual, string what)
    {
        var got = new Vector3(actual.R, actual.G, actual.B) / 255f;
        Assert.True(Vector3.Distance(expected, got) < 0.06f, $"{what}: expected {expected * 255f}, got {actual}");
    }
}
