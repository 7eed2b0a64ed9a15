using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window and scales from the 1280 × 720
/// reference so that all of it fits (a wider window gives a wider canvas, a narrower one a taller). A
/// world-space canvas is a flat panel in the scene: its rect is the object's
/// <see cref="RectTransform.SizeDelta"/> around its pivot, <see cref="WorldScale"/> metres per
/// reference unit, placed by the object's transform.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The layout size every screen-space canvas is designed at.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Screen or world space.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpace;

    /// <summary>Screen-space canvases draw in ascending order; a higher one is on top and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>False keeps the arrow keys and the d-pad from selecting this canvas's controls (a match HUD, whose arrows move the fighter).</summary>
    public bool Navigation { get; set; } = true;

    /// <summary>A modal canvas (a full-screen ad, say) takes the keyboard and gamepad: shortcuts and navigation reach no canvas below it.</summary>
    public bool Modal { get; set; }

    /// <summary>Distance from the camera for camera-bound canvases; kept for layout code that reads it.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The camera object a canvas belongs to; may stay null.</summary>
    public GameObject? WorldCamera { get; set; }

    /// <summary>World space only: metres per reference unit.</summary>
    public float WorldScale { get; set; } = 0.01f;

    /// <summary>World space only: turn the panel to face the camera every frame instead of following the transform's rotation.</summary>
    public bool Billboard { get; set; }

    /// <summary>The canvas's own rect in reference units: the screen's, or the world panel's around its origin.</summary>
    public UiRect RootRect
    {
        get
        {
            if (RenderMode == RenderMode.ScreenSpace)
            {
                var size = GameObject.Engine?.Ui.ReferenceSize ?? ReferenceResolution;
                return new UiRect(0f, 0f, size.X, size.Y);
            }
            var rt = GetComponent<RectTransform>();
            var panel = rt?.SizeDelta ?? new Vector2(100f, 100f);
            var pivot = rt?.Pivot ?? UiAnchor.Center;
            return new UiRect(-pivot.X * panel.X, -pivot.Y * panel.Y, panel.X, panel.Y);
        }
    }

    /// <summary>A world point from a point in this world-space canvas's reference units.</summary>
    public Vector3 ReferenceToWorld(Vector2 point) => Transform.TransformPoint(new Vector3(point.X * WorldScale, -point.Y * WorldScale, 0f));

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.Unregister(this);
}
