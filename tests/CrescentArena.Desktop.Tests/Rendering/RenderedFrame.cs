/*
 * Steps an engine, draws it into the Raylib window, which the caller must have opened, and lets
 * tests read single pixels of the result.
 */
using System.Numerics;
using CrescentArena.Platform.Desktop.Rendering;
using CrescentArena.Platform.Hosting;
using Raylib_cs;

namespace CrescentArena.Desktop.Tests.Rendering;

/// <summary>Runs a scene on for a moment, draws it into the 1280×720 window and reads the picture back.</summary>
internal static class RenderedFrame
{
    /// <summary>
    /// The caller owns the returned image and must unload it.
    /// </summary>
    public static Image Draw(Engine engine, WorldRenderer renderer, string path)
    {
        // Twenty steps of 1/60 second make a third of a second, time for the particle systems to
        // emit something.
        for (var i = 0; i < 20; i++)
            engine.RunFrame(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(engine, 1280, 720);
        // Raylib queues its draw calls, so the queue is flushed before the screen is read;
        // otherwise pending shapes could be missing. The read also comes before EndDrawing, which
        // swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ExportImage(image, path);
        return image;
    }

    /// <summary>
    /// Fractions are cut off, and a point outside the picture reads the nearest edge pixel instead
    /// of failing.
    /// </summary>
    public static Color Pixel(Image image, Vector3 screen) =>
        Raylib.GetImageColor(image, Math.Clamp((int)screen.X, 0, image.Width - 1), Math.Clamp((int)screen.Y, 0, image.Height - 1));
}
