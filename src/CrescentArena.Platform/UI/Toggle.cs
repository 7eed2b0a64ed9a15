using System.Numerics;

namespace CrescentArena.Platform.UI;

/// <summary>An on/off box that flips on a click; the drawer paints the box and its check.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>The state; setting it raises <see cref="OnValueChanged"/> on a change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (SetIsOnWithoutNotify(value))
                Raise(OnValueChanged, nameof(OnValueChanged), h => ((Action<bool>)h)(_isOn));
        }
    }

    /// <summary>Colour of the box.</summary>
    public Vector4 BoxColor { get; set; } = new(1f, 1f, 1f, 0.2f);

    /// <summary>Colour of the check when on.</summary>
    public Vector4 CheckColor { get; set; } = new(0.2f, 0.75f, 0.7f, 1f);

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>.</summary>
    /// <returns>True when the state changed.</returns>
    public bool SetIsOnWithoutNotify(bool value)
    {
        var changed = value != _isOn;
        _isOn = value;
        return changed;
    }

    internal override void Submit()
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    /// <inheritdoc />
    protected internal override void OnPointerUp(PointerEventData pointer)
    {
        if (IsInteractable && pointer.IsOver(GameObject))
            IsOn = !IsOn;
    }
}
