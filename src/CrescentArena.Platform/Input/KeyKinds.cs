namespace CrescentArena.Platform.Input;

/// <summary>Which device a <see cref="Key"/> belongs to, and every key in order.</summary>
public static class KeyKinds
{
    /// <summary>Every key and button but <see cref="Key.None"/>, in declaration order.</summary>
    public static IReadOnlyList<Key> All { get; } = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];

    /// <summary>True for a gamepad button, false for a keyboard key and for <see cref="Key.None"/>.</summary>
    public static bool IsGamepad(this Key key) => key >= Key.GamepadSouth;

    /// <summary>True for a keyboard key, false for a gamepad button and for <see cref="Key.None"/>.</summary>
    public static bool IsKeyboard(this Key key) => key != Key.None && key < Key.GamepadSouth;
}
