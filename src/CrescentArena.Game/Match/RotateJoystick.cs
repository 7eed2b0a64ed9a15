using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Match;

/// <summary>
/// The on-screen turning joystick: the knob follows the pointer up to the background's rim, where the
/// input reaches 1. On the desktop, dragging with the right mouse button ("Mouse X") turns as well.
/// </summary>
public sealed class RotateJoystick : Behaviour
{
    /// <summary>The background; its rect receives the pointer.</summary>
    public Image? bg;

    /// <summary>The knob, a child of the background.</summary>
    public Image? handle;

    private Vector2 _input;
    private bool _held;

    /// <summary>Current sideways input, -1 to 1.</summary>
    public float Horizontal => _held || !GameObject.IsLive ? _input.X : Math.Clamp(Engine.Input.GetAxis("Mouse X"), -1f, 1f);

    /// <summary>Current up-down input, -1 (down) to 1 (up).</summary>
    public float Vertical => _input.Y;

    /// <inheritdoc />
    protected override void OnPointerDown(PointerEventData pointer)
    {
        _held = true;
        OnPointerDrag(pointer);
    }

    /// <inheritdoc />
    protected override void OnPointerDrag(PointerEventData pointer)
    {
        var area = bg?.GetComponent<RectTransform>();
        if (area is null)
            return;
        var scale = area.LossyScale;
        var size = area.Rect.Size;
        if (scale <= 0f || size.X <= 0f || size.Y <= 0f)
            return;

        var radius = MathF.Min(size.X, size.Y) / (2f * scale);

        var local = area.ReferenceToLocal(pointer.Position) / radius;
        if (local.Length() > 1f)
            local = Vector2.Normalize(local);
        _input = new Vector2(local.X, -local.Y);
        PlaceKnob(local * radius);
    }

    /// <inheritdoc />
    protected override void OnPointerUp(PointerEventData pointer) => Release();

    // A joystick hidden mid-drag never hears the release.
    /// <inheritdoc />
    protected override void OnDisable() => Release();

    private void Release()
    {
        _held = false;
        _input = Vector2.Zero;
        PlaceKnob(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 position)
    {
        if (handle?.GetComponent<RectTransform>() is { } knob)
            knob.AnchoredPosition = position;
    }
}
