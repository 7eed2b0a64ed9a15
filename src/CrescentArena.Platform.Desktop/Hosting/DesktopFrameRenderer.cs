using CrescentArena.Platform.Desktop.Audio;
using CrescentArena.Platform.Desktop.Rendering;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.Desktop.UI;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>Draws a frame into the window: the cameras' 3D views, then the UI; saves screenshots on request.</summary>
public sealed class DesktopFrameRenderer(ScreenshotPlan screenshots) : IFrameRenderer
{
    private const double SceneShotDelaySeconds = 0.6;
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
        _fonts = FontSet.LoadDefault();
        _rasterizer = new TextRasterizer(_fonts);
        _ui = new UiRenderer(_rasterizer);
        _world = new WorldRenderer();
        _ui.CameraPictures = _world.Targets;
        _audio = new RaylibAudioBackend(engine.Log);
        engine.Audio.Backend = _audio;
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
        Raylib.ClearBackground(new Color(18, 20, 28, 255));
        DrawFrame(engine);
        Capture(engine);
        Raylib.EndDrawing();
    }

    private void DrawFrame(Engine engine)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        _world!.Draw(engine, width, height);
        _ui!.DrawWorldLabels(engine, width, height);
        _ui.Draw(engine, width, height);
    }

    private void Capture(Engine engine)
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
