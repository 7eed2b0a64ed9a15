using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A control that clicks when the pointer goes down and comes up over it, or when its
/// <see cref="Shortcut"/> key is pressed while it is visible and interactable. It tints the
/// <see cref="Image"/> on its object for hover and press.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Raised on each click.</summary>
    public event Action? OnClick;

    /// <summary>A key that clicks the button; <see cref="Key.None"/> for none. Shown small on the button.</summary>
    public Key Shortcut { get; set; } = Key.None;

    /// <summary>A gamepad button that clicks it as well; <see cref="Key.None"/> for none.</summary>
    public Key PadShortcut { get; set; } = Key.None;

    /// <summary>The caption the drawer shows: the gamepad's shortcut while a gamepad is connected, else the keyboard's; empty for none.</summary>
    public string ShortcutText => GameObject.Engine?.Input.GamepadConnected == true && PadShortcut != Key.None
        ? KeyLabels.Of(PadShortcut)
        : KeyLabels.Of(Shortcut);

    /// <summary>Clicks as the player would; nothing happens while the button is not interactable.</summary>
    /// <returns>True when the click went through.</returns>
    public bool Click()
    {
        if (!IsInteractable)
            return false;
        Raise(OnClick, "OnClick", h => ((Action)h)());
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.IsOver(GameObject))
            Click();
    }
}
