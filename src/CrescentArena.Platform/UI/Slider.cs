using System.Numerics;

namespace CrescentArena.Platform.UI;

/// <summary>A horizontal bar whose value 0..1 follows the pointer pressed or dragged on it. The drawer paints track, fill and handle.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The value, 0 at the left end and 1 at the right; setting it raises <see cref="OnValueChanged"/> on a change.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (SetValueWithoutNotify(value))
                Raise(OnValueChanged, nameof(OnValueChanged), h => ((Action<float>)h)(_value));
        }
    }

    /// <summary>Colour of the empty track.</summary>
    public Vector4 TrackColor { get; set; } = new(1f, 1f, 1f, 0.2f);

    /// <summary>Colour of the filled part.</summary>
    public Vector4 FillColor { get; set; } = new(0.2f, 0.75f, 0.7f, 1f);

    /// <summary>Colour of the handle.</summary>
    public Vector4 HandleColor { get; set; } = Vector4.One;

    /// <summary>Sets the value (clamped) without raising <see cref="OnValueChanged"/>.</summary>
    /// <returns>True when the value changed.</returns>
    public bool SetValueWithoutNotify(float value)
    {
        var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var changed = clamped != _value;
        _value = clamped;
        return changed;
    }

    /// <summary>How far one press of Left or Right moves the value while the slider is selected.</summary>
    public float KeyStep { get; set; } = 0.1f;

    internal override bool Nudge(System.Numerics.Vector2 direction)
    {
        if (direction.X == 0f)
            return false;
        if (IsInteractable)
            Value += MathF.Sign(direction.X) * KeyStep;
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(PointerEventData pointer) => Follow(pointer);

    /// <inheritdoc />
    protected internal override void OnPointerDrag(PointerEventData pointer) => Follow(pointer);

    private void Follow(PointerEventData pointer)
    {
        if (!IsInteractable)
            return;
        var rect = UiLayout.RectOf(GameObject);
        if (rect.Width > 0f)
            Value = (pointer.Position.X - rect.X) / rect.Width;
    }
}
