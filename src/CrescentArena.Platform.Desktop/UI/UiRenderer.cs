using System.Numerics;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.UI;
using RlCamera = Raylib_cs.Camera3D;
using Rlgl = Raylib_cs.Rlgl;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>
/// Draws the engine's canvases with Raylib: <see cref="Draw"/> paints the screen-space canvases in
/// sort order over the finished 3D frame (call it inside BeginDrawing, outside any 3D mode), and
/// <see cref="DrawWorldSpace"/> paints world-space canvases as quads (call it inside BeginMode3D
/// after the scene's meshes). Text and sprite textures are cached; an unchanged UI uploads nothing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiTextures _textures;
    private readonly ScreenPainter _screen;
    private readonly WorldPainter _world;
    private readonly List<Canvas> _worldCanvases = [];

    /// <summary>Creates a renderer drawing text through <paramref name="rasterizer"/>, keeping at most <paramref name="textCapacity"/> text textures.</summary>
    public UiRenderer(TextRasterizer rasterizer, int textCapacity = 512)
    {
        ArgumentNullException.ThrowIfNull(rasterizer);
        _textures = new UiTextures(rasterizer, textCapacity);
        _screen = new ScreenPainter(_textures, rasterizer);
        _world = new WorldPainter(_textures);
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

    /// <summary>Draws every world-space canvas, farthest first, depth-tested without writing depth.</summary>
    public void DrawWorldSpace(Engine engine, RlCamera camera)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var forward = camera.Target - camera.Position;
        _worldCanvases.Clear();
        foreach (var canvas in engine.Ui.Canvases)
            if (canvas.RenderMode == RenderMode.WorldSpace && Vector3.Dot(canvas.Transform.Position - camera.Position, forward) > 0f)
                _worldCanvases.Add(canvas);
        if (_worldCanvases.Count == 0)
            return;
        _worldCanvases.Sort((a, b) =>
            Vector3.DistanceSquared(b.Transform.Position, camera.Position)
                .CompareTo(Vector3.DistanceSquared(a.Transform.Position, camera.Position)));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in _worldCanvases)
            _world.Draw(canvas, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        _worldCanvases.Clear();
    }

    /// <inheritdoc />
    public void Dispose() => _textures.Dispose();
}
