using CrescentArena.Platform.Input;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>
/// Every match-interface command with its keyboard key and gamepad button, in one table that goes
/// into the engine's shortcut table, where the buttons read them and a player may rebind them. The
/// left mouse button on the 3D view attacks as well ("S0").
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
        ["Share"] = (Key.G, Key.None),
        ["ExitOutGameUI"] = (Key.Escape, Key.GamepadEast),
        ["ExitGame"] = (Key.Enter, Key.GamepadSouth),
        ["Continue"] = (Key.Enter, Key.GamepadSouth),
    };

    /// <summary>The name of a command's entry in the engine's shortcut table.</summary>
    public static string Action(string command) => "Match." + command;

    /// <summary>Gives every command its default keys, keeping any the player rebound.</summary>
    public static void Define(ShortcutTable shortcuts)
    {
        foreach (var (command, (keyboard, pad)) in Table)
            shortcuts.Define(Action(command), keyboard, pad);
    }
}
