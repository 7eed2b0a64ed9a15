using CrescentArena.Platform.Desktop.Audio;
using CrescentArena.Platform.Desktop.Rendering;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.Desktop.UI;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>
/// Draws a frame into the window: the cameras' 3D views, then the UI; saves screenshots on request,
/// and draws the frame again, larger, for the engine's screen captures.
/// </summary>
public sealed class DesktopFrameRenderer(ScreenshotPlan screenshots) : IFrameRenderer, IScreenCapturer
{
    private const double SceneShotDelaySeconds = 0.6;
    private static readonly Color Backdrop = new(18, 20, 28, 255);
    private Engine? _engine;
    private string? _pendingShot;
    private string? _sceneShot;
    private double _sceneShotAt;
    private double _nextTimedShot;
    private FontSet? _fonts;
    private TextRasterizer? _rasterizer;
    private UiRenderer? _ui;
    private WorldRenderer? _world;
    private RaylibAudioBackend? _audio;

    /// <summary>Screenshots saved so far.</summary>
    public List<string> SavedScreenshots { get; } = [];

    /// <summary>Saves a screenshot of the next frame drawn, named after <paramref name="label"/>.</summary>
    public void RequestScreenshot(string label) => _pendingShot = label;

    internal void Open(Engine engine)
    {
        _engine = engine;
        _fonts = FontSet.LoadDefault();
        _rasterizer = new TextRasterizer(_fonts);
        _ui = new UiRenderer(_rasterizer);
        _world = new WorldRenderer();
        _ui.CameraPictures = _world.Targets;
        _audio = new RaylibAudioBackend(engine.Log);
        engine.Audio.Backend = _audio;
        engine.ScreenCapture.Capturer = this;
        // Photograph a new scene once its opening animations have settled.
        engine.Scenes.Loaded += name =>
        {
            _sceneShot = name;
            _sceneShotAt = engine.Time.UnscaledTime + SceneShotDelaySeconds;
        };
        _nextTimedShot = screenshots.EverySeconds ?? double.MaxValue;
        if (screenshots.Directory is not null)
            Directory.CreateDirectory(screenshots.Directory);
    }

    internal void Close(Engine engine)
    {
        engine.Audio.Backend = null;
        engine.ScreenCapture.Capturer = null;
        _engine = null;
        _audio?.Dispose();
        _world?.Dispose();
        _ui?.Dispose();
        _rasterizer?.Dispose();
        _fonts?.Dispose();
    }

    /// <inheritdoc />
    public void Render(Engine engine)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Backdrop);
        DrawFrame(engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), null);
        SaveScreenshot(engine);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the frame just shown again into an off-screen picture <paramref name="sizeFactor"/> times the window's size, as a PNG.</summary>
    public string? Capture(Stream png, int sizeFactor)
    {
        if (_engine is not { } engine)
            return "the window is closed";
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var target = Raylib.LoadRenderTexture(width * sizeFactor, height * sizeFactor);
        if (!Raylib.IsRenderTextureValid(target))
            return $"the graphics card cannot draw a {width * sizeFactor}x{height * sizeFactor} picture";
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Backdrop);
            DrawFrame(engine, width * sizeFactor, height * sizeFactor, target);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored bottom-up.
                Raylib.ImageFlipVertical(ref image);
                PngEncoder.Write(image, png);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            return null;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            // The pointer and the next frame work in the window's size again.
            engine.Rendering.SetScreenSize(width, height);
            engine.Ui.ScreenSize = new(width, height);
        }
    }

    private void DrawFrame(Engine engine, int width, int height, RenderTexture2D? destination)
    {
        _world!.Draw(engine, width, height, destination);
        _ui!.DrawWorldLabels(engine, width, height, destination);
        _ui.Draw(engine, width, height);
    }

    private void SaveScreenshot(Engine engine)
    {
        if (screenshots.Directory is null)
            return;
        string? label = null;
        if (_pendingShot is not null)
        {
            label = _pendingShot;
            _pendingShot = null;
        }
        else if (_sceneShot is not null && engine.Time.UnscaledTime >= _sceneShotAt)
        {
            label = _sceneShot;
            _sceneShot = null;
        }
        else if (engine.Time.UnscaledTime >= _nextTimedShot)
        {
            label = engine.Scenes.ActiveScene;
            _nextTimedShot += screenshots.EverySeconds ?? double.MaxValue;
        }
        if (label is null)
            return;
        var path = Path.Combine(screenshots.Directory, $"{SavedScreenshots.Count:D3}-{label}-f{engine.Time.FrameCount}.png");
        // Draw calls are batched until EndDrawing; flush them so the back buffer holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        SavedScreenshots.Add(path);
    }
}
