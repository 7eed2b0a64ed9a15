using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>The keyboard key and the gamepad button of one shortcut; <see cref="Key.None"/> for neither.</summary>
public readonly record struct ShortcutBinding(Key Key, Key Gamepad = Key.None)
{
    /// <summary>True when either of the two went down this frame.</summary>
    public bool WasPressed(InputState input) =>
        (Key != Key.None && input.WasPressed(Key)) || (Gamepad != Key.None && input.WasPressed(Gamepad));
}
