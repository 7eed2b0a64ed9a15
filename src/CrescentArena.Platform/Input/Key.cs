namespace CrescentArena.Platform.Input;

/// <summary>Keys and buttons the game reacts to.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Deletes before the caret.</summary>
    Backspace,
    Enter,
    Escape,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Delete,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Q,
    E,
    R,
    F,
    G,
    H,
    M,
    T,
    F11,
    GamepadSouth,
    GamepadEast,
    GamepadWest,
    GamepadNorth,
    GamepadLeftShoulder,
    GamepadRightShoulder,
}
