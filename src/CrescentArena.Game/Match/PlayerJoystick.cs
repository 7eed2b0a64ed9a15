using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Match;

/// <summary>
/// The on-screen movement joystick. The deflection is the pointer's offset from the background's pivot
/// in background sizes, so with a centred pivot the rim gives 0.5 and full input lies outside it.
/// </summary>
public sealed class PlayerJoystick : Behaviour
{
    /// <summary>The background; its rect receives the pointer.</summary>
    public Image? bg;

    /// <summary>The knob, a child of the background.</summary>
    public Image? handle;

    /// <summary>Current deflection: x sideways, z forward, y always 0; length at most 1.</summary>
    public Vector3 InputVector;

    /// <summary>Sideways deflection.</summary>
    public float Horizontal() => InputVector.X;

    /// <summary>Forward deflection.</summary>
    public float Vertical() => InputVector.Z;

    /// <inheritdoc />
    protected override void OnPointerDown(PointerEventData pointer) => OnPointerDrag(pointer);

    /// <inheritdoc />
    protected override void OnPointerDrag(PointerEventData pointer)
    {
        var area = bg?.GetComponent<RectTransform>();
        if (area is null)
            return;
        var scale = area.LossyScale;
        var rect = area.Rect;
        if (scale <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;

        var width = rect.Width / scale;
        var height = rect.Height / scale;
        var local = area.ReferenceToLocal(pointer.Position);
        // UI y grows downwards; forward is up the screen.
        var input = new Vector3(local.X / width, 0f, -local.Y / height);
        if (input.Length() > 1f)
            input = Vector3.Normalize(input);
        InputVector = input;
        PlaceKnob(new Vector2(input.X * width * 0.5f, -input.Z * height * 0.5f));
    }

    /// <inheritdoc />
    protected override void OnPointerUp(PointerEventData pointer) => Release();

    // A joystick hidden mid-drag never hears the release.
    /// <inheritdoc />
    protected override void OnDisable() => Release();

    private void Release()
    {
        InputVector = Vector3.Zero;
        PlaceKnob(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 position)
    {
        if (handle?.GetComponent<RectTransform>() is { } knob)
            knob.AnchoredPosition = position;
    }
}
