using System.Numerics;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>
/// Draws the engine's canvases with Raylib over the finished 3D frame (inside BeginDrawing, outside
/// any 3D mode): <see cref="DrawWorldLabels"/> the world-space canvases as flat labels, then
/// <see cref="Draw"/> the screen-space canvases in sort order. Text and sprite textures are cached;
/// an unchanged UI uploads nothing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiTextures _textures;
    private readonly ScreenPainter _screen;
    private readonly LabelPainter _labels;

    /// <summary>Creates a renderer drawing text through <paramref name="rasterizer"/>, keeping at most <paramref name="textCapacity"/> text textures.</summary>
    public UiRenderer(TextRasterizer rasterizer, int textCapacity = 512)
    {
        ArgumentNullException.ThrowIfNull(rasterizer);
        _textures = new UiTextures(rasterizer, textCapacity);
        _screen = new ScreenPainter(_textures, rasterizer);
        _labels = new LabelPainter(_textures);
    }

    /// <summary>The pictures texture cameras drew, which images with a <see cref="Image.Texture"/> show; none draws nothing there.</summary>
    internal Rendering.CameraTargets? CameraPictures
    {
        get => _screen.CameraPictures;
        set => _screen.CameraPictures = value;
    }

    /// <summary>Text textures held on the GPU now.</summary>
    public int TextTextureCount => _textures.TextTextureCount;

    /// <summary>Draws every screen-space canvas, lowest sort order first.</summary>
    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (screenWidth <= 0 || screenHeight <= 0)
            return;
        engine.Ui.ScreenSize = new(screenWidth, screenHeight);
        foreach (var canvas in engine.Ui.Canvases)
            if (canvas.RenderMode == RenderMode.ScreenSpace)
                _screen.Draw(canvas, engine.Ui.ScaleFactor);
    }

    /// <summary>
    /// Draws the world-space canvases flat over the 3D frame for each camera that shows them, into the
    /// window or into <paramref name="destination"/> (bound by the caller); call it before <see cref="Draw"/>.
    /// </summary>
    public void DrawWorldLabels(Engine engine, int screenWidth, int screenHeight, Raylib_cs.RenderTexture2D? destination = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (screenWidth <= 0 || screenHeight <= 0)
            return;
        engine.Ui.ScreenSize = new(screenWidth, screenHeight);
        foreach (var camera in engine.Rendering.Cameras)
        {
            if (!RenderLayers.Contains(camera.CullingMask, RenderLayers.WorldUi))
                continue;
            if (camera.TargetTexture is not { } texture)
            {
                _labels.Draw(camera, engine.Rendering.Cameras, engine.Ui.Canvases, engine.Ui.ScaleFactor);
                continue;
            }
            // A preview camera's labels (the name tags over team-mates) go into its own picture: laid out
            // in the texture's own pixels, then scaled with the picture to the size it was drawn at.
            if (CameraPictures?.TryGetTarget(texture, out var picture) != true)
                continue;
            var scale = picture.Texture.Width / (float)texture.Width;
            Raylib_cs.Raylib.BeginTextureMode(picture);
            Raylib_cs.Rlgl.PushMatrix();
            Raylib_cs.Rlgl.Scalef(scale, scale, 1f);
            _labels.Draw(camera, engine.Rendering.Cameras, engine.Ui.Canvases, 1f);
            Raylib_cs.Rlgl.PopMatrix();
            Raylib_cs.Raylib.EndTextureMode();
            if (destination is { } frame)
                Raylib_cs.Raylib.BeginTextureMode(frame);
        }
    }

    /// <inheritdoc />
    public void Dispose() => _textures.Dispose();
}
