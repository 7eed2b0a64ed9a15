using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>
/// Keeps the map camera's picture inside this frame. The canvas scales with the window's height, so the
/// frame's share of the width changes with the window's shape and the viewport follows it each frame.
/// </summary>
public sealed class MinimapFrame : Behaviour
{
    /// <summary>Name of the scene object carrying the map camera.</summary>
    public const string MapCameraName = "MapCamera";

    private Camera? _camera;

    /// <inheritdoc />
    protected override void Start() => _camera = Engine.Find(MapCameraName)?.GetComponent<Camera>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var frame = GetComponent<RectTransform>();
        if (!_camera.Exists() || frame is null)
            return;

        var screen = Engine.Ui.ReferenceSize;
        var rect = frame.Rect;
        _camera!.Viewport = new ViewportRect(rect.X / screen.X, rect.Y / screen.Y, rect.Width / screen.X, rect.Height / screen.Y);
    }
}
