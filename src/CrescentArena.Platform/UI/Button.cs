using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A control that clicks when the pointer goes down and comes up over it, when it is selected and
/// Enter or A is pressed, or when its shortcut is pressed while it is visible and interactable. It
/// tints the <see cref="Image"/> on its object for hover and press.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Raised on each click.</summary>
    public event Action? OnClick;

    /// <summary>A key that clicks the button; <see cref="Key.None"/> for none. Shown small on the button.</summary>
    public Key Shortcut { get; set; } = Key.None;

    /// <summary>
    /// An entry of the engine's <see cref="ShortcutTable"/> whose keys click the button in place of
    /// <see cref="Shortcut"/>; null for none, or while the table has no such entry.
    /// </summary>
    public string? ShortcutAction { get; set; }

    /// <summary>The keys that click the button now: its action's entry, or else <see cref="Shortcut"/>.</summary>
    public ShortcutBinding Binding =>
        ShortcutAction is { } action && GameObject.Engine?.Ui.Shortcuts.TryGet(action, out var binding) == true ? binding : new ShortcutBinding(Shortcut);

    /// <summary>
    /// The caption the drawer shows for <see cref="Binding"/>: its gamepad button while the player uses
    /// the gamepad and the binding has one, else its key; empty for none.
    /// </summary>
    public string ShortcutText
    {
        get
        {
            var binding = Binding;
            var gamepad = binding.Gamepad != Key.None && GameObject.Engine?.Input.UsingGamepad == true;
            return KeyLabels.Of(gamepad ? binding.Gamepad : binding.Key);
        }
    }

    /// <summary>Clicks as the player would; nothing happens while the button is not interactable.</summary>
    /// <returns>True when the click went through.</returns>
    public bool Click()
    {
        if (!IsInteractable)
            return false;
        Raise(OnClick, "OnClick", h => ((Action)h)());
        return true;
    }

    internal override void Submit() => Click();

    /// <inheritdoc />
    protected internal override void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.IsOver(GameObject))
            Click();
    }
}
