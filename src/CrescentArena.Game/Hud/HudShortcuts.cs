using CrescentArena.Platform.Input;

namespace CrescentArena.Game.Hud;

/// <summary>
/// Every match-interface command with its keyboard key and gamepad button, in one table so that the
/// buttons show them and a later settings page can rebind them. The left mouse button on the 3D view
/// attacks as well ("S0").
/// </summary>
public static class HudShortcuts
{
    private static readonly Dictionary<string, (Key Keyboard, Key Pad)> Table = new(StringComparer.Ordinal)
    {
        ["S0"] = (Key.Space, Key.GamepadSouth),
        ["S1"] = (Key.Q, Key.GamepadWest),
        ["S2"] = (Key.E, Key.GamepadNorth),
        ["S3"] = (Key.R, Key.GamepadEast),
        ["S4"] = (Key.F, Key.GamepadRightShoulder),
        ["Sword"] = (Key.Digit1, Key.GamepadDpadUp),
        ["Bow"] = (Key.Digit2, Key.GamepadDpadRight),
        ["Mace"] = (Key.Digit3, Key.GamepadDpadDown),
        ["Gun"] = (Key.Digit4, Key.GamepadDpadLeft),
        ["HP"] = (Key.Z, Key.GamepadLeftTrigger),
        ["MP"] = (Key.X, Key.GamepadRightTrigger),
        ["Monster"] = (Key.T, Key.GamepadLeftShoulder),
        ["Auto"] = (Key.Tab, Key.GamepadSelect),
        ["Speed"] = (Key.M, Key.GamepadRightStick),
        ["Out"] = (Key.Escape, Key.GamepadStart),
        ["ExitOutGameUI"] = (Key.Escape, Key.GamepadEast),
        ["ExitGame"] = (Key.Enter, Key.GamepadSouth),
        ["Continue"] = (Key.Enter, Key.GamepadSouth),
    };

    /// <summary>The commands that have shortcuts.</summary>
    public static IEnumerable<string> Commands => Table.Keys;

    /// <summary>The keyboard key and gamepad button of a command; none for a command without shortcuts.</summary>
    public static (Key Keyboard, Key Pad) Of(string command) => Table.GetValueOrDefault(command, (Key.None, Key.None));
}
