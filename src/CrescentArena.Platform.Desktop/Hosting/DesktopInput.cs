using System.Numerics;
using System.Text;
using CrescentArena.Platform.Input;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>Reads the keyboard, mouse and first gamepad into the engine's input state each frame.</summary>
internal static class DesktopInput
{
    private const float StickDeadZone = 0.2f;
    private const float MouseXPerPixel = 0.1f;
    private const float KeyTurn = 0.4f;

    private static readonly (KeyboardKey Source, Key Target)[] Keys =
    [
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.E, Key.E), (KeyboardKey.R, Key.R), (KeyboardKey.F, Key.F),
        (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H), (KeyboardKey.M, Key.M), (KeyboardKey.T, Key.T),
        (KeyboardKey.X, Key.X), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.F11, Key.F11),
    ];

    private static readonly (GamepadButton Source, Key Target)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, Key.GamepadSouth), (GamepadButton.RightFaceRight, Key.GamepadEast),
        (GamepadButton.RightFaceLeft, Key.GamepadWest), (GamepadButton.RightFaceUp, Key.GamepadNorth),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder), (GamepadButton.RightTrigger1, Key.GamepadRightShoulder),
        (GamepadButton.LeftFaceUp, Key.GamepadDpadUp), (GamepadButton.LeftFaceDown, Key.GamepadDpadDown),
        (GamepadButton.LeftFaceLeft, Key.GamepadDpadLeft), (GamepadButton.LeftFaceRight, Key.GamepadDpadRight),
        (GamepadButton.LeftTrigger2, Key.GamepadLeftTrigger), (GamepadButton.RightTrigger2, Key.GamepadRightTrigger),
        (GamepadButton.MiddleLeft, Key.GamepadSelect), (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.RightThumb, Key.GamepadRightStick),
    ];

    public static void Poll(InputState input)
    {
        foreach (var (source, target) in Keys)
        {
            if (Raylib.IsKeyPressed(source) || Raylib.IsKeyPressedRepeat(source))
                input.Press(target);
            else
                input.SetHeld(target, Raylib.IsKeyDown(source));
        }

        var horizontal = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var vertical = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        // The fighter turns only by the turning control, so the side keys and the right stick feed it too.
        var turn = horizontal * KeyTurn + (Raylib.IsMouseButtonDown(MouseButton.Right) ? Raylib.GetMouseDelta().X * MouseXPerPixel : 0f);
        if (Raylib.IsGamepadAvailable(0))
        {
            horizontal += DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            vertical -= DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            turn += DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX)) * KeyTurn + DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)) * KeyTurn;
            foreach (var (source, target) in PadButtons)
            {
                if (Raylib.IsGamepadButtonPressed(0, source))
                    input.Press(target);
                else
                    input.SetHeld(target, Raylib.IsGamepadButtonDown(0, source));
            }
        }
        input.SetAxis("Horizontal", Math.Clamp(horizontal, -1f, 1f));
        input.SetAxis("Vertical", Math.Clamp(vertical, -1f, 1f));
        input.SetAxis("Mouse X", Math.Clamp(turn, -1f, 1f));
        // Stick down scrolls a list towards its end, as the wheel turned towards the player does.
        input.SetAxis(InputState.ScrollAxis, Raylib.IsGamepadAvailable(0) ? DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)) : 0f);
        input.WheelDelta = Raylib.GetMouseWheelMoveV();

        input.PointerPosition = Raylib.GetMousePosition();
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        var typed = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        input.TypedText = typed.ToString();

        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
            input.PastedText = Raylib.GetClipboardText_();
    }

    private static float Axis(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    private static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;
}
