using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>Draws a frame into the window: the cameras' 3D views, then the UI; saves screenshots on request.</summary>
public sealed class DesktopFrameRenderer(ScreenshotPlan screenshots) : IFrameRenderer
{
    private string? _pendingShot;
    private double _nextTimedShot;

    /// <summary>Screenshots saved so far.</summary>
    public List<string> SavedScreenshots { get; } = [];

    /// <summary>Saves a screenshot of the next frame drawn, named after <paramref name="label"/>.</summary>
    public void RequestScreenshot(string label) => _pendingShot = label;

    internal void Open(Engine engine)
    {
        engine.Scenes.Loaded += name => _pendingShot = name;
        _nextTimedShot = screenshots.EverySeconds ?? double.MaxValue;
        if (screenshots.Directory is not null)
            Directory.CreateDirectory(screenshots.Directory);
    }

    internal void Close()
    {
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

    private static void DrawFrame(Engine engine)
    {
        _ = engine;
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
        else if (engine.Time.UnscaledTime >= _nextTimedShot)
        {
            label = engine.Scenes.ActiveScene;
            _nextTimedShot += screenshots.EverySeconds ?? double.MaxValue;
        }
        if (label is null)
            return;
        var path = Path.Combine(screenshots.Directory, $"{SavedScreenshots.Count:D3}-{label}-f{engine.Time.FrameCount}.png");
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        SavedScreenshots.Add(path);
    }
}
