using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>The short caption a key gets on a button.</summary>
internal static class KeyLabels
{
    public static string Of(Key key) => key switch
    {
        Key.None => "",
        Key.Digit1 => "1",
        Key.Digit2 => "2",
        Key.Digit3 => "3",
        Key.Digit4 => "4",
        Key.Digit5 => "5",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.Enter => "Enter",
        Key.GamepadSouth => "A",
        Key.GamepadEast => "B",
        Key.GamepadWest => "X",
        Key.GamepadNorth => "Y",
        Key.GamepadLeftShoulder => "LB",
        Key.GamepadRightShoulder => "RB",
        Key.GamepadDpadUp => "D-pad up",
        Key.GamepadDpadDown => "D-pad down",
        Key.GamepadDpadLeft => "D-pad left",
        Key.GamepadDpadRight => "D-pad right",
        Key.GamepadLeftTrigger => "LT",
        Key.GamepadRightTrigger => "RT",
        Key.GamepadSelect => "Back",
        Key.GamepadStart => "Start",
        Key.GamepadRightStick => "R3",
        _ => key.ToString(),
    };
}
