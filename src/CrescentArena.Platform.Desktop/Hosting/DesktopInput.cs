using System.Numerics;
using System.Text;
using CrescentArena.Platform.Input;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>
/// Reads the keyboard, mouse and first gamepad into the engine's input state each frame. Raylib keeps
/// only the state of its latest event poll, so a key tap or click that comes and goes between two
/// polls would be lost: the host samples between frames, and every press, typed character, wheel turn
/// and click seen since the last frame is kept for it.
/// </summary>
internal sealed class DesktopInput
{
    private const float StickDeadZone = 0.2f;
    /// <summary>
    /// Ten pixels of mouse travel in one frame already give a full turn of 1; the clamp in Poll
    /// cuts anything beyond.
    /// </summary>
    private const float MouseXPerPixel = 0.1f;
    private const float KeyTurn = 0.4f;

    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    // Every keyboard key of ours under Raylib's name for it (the digits spelled out), and the keypad's Enter.
    private static readonly (KeyboardKey Source, Key Target)[] Keys =
    [
        .. KeyKinds.All.Where(key => key.IsKeyboard()).Select(key => (RaylibKey(key), key)),
        (KeyboardKey.KpEnter, Key.Enter),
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
        (GamepadButton.LeftThumb, Key.GamepadLeftStick), (GamepadButton.RightThumb, Key.GamepadRightStick),
    ];

    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _down = [];
    private readonly StringBuilder _typed = new();
    private Vector2 _wheel;
    private string? _pasted;
    private bool _pointerDown;
    private bool _clicked;
    private Vector2 _lastPointer;

    /// <summary>
    /// Between frames: keeps what the last poll saw, then lets Raylib take the waiting window events.
    /// Drawing the frame polls too, and a poll forgets the key queue of the one before it, so each
    /// poll's edges are collected exactly once: here before the next poll, or by <see cref="Poll"/>.
    /// </summary>
    public void Sample()
    {
        CollectEdges();
        Raylib.PollInputEvents();
    }

    public void Poll(InputState input)
    {
        CollectEdges();
        var keyboard = false;
        var gamepad = false;
        _down.Clear();
        foreach (var (source, target) in Keys)
        {
            if (_pressed.Contains(target))
            {
                input.Press(target);
                keyboard = true;
            }
            if (Raylib.IsKeyDown(source))
                _down.Add(target);
        }
        // Enter has two sources, the main key and the keypad's: it is held while either is.
        foreach (var (_, target) in Keys)
            input.SetHeld(target, _down.Contains(target));

        var horizontal = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var vertical = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        // The fighter turns only by the turning control, so the side keys and the right stick feed it too.
        var pointer = Raylib.GetMousePosition();
        var turn = horizontal * KeyTurn + (Raylib.IsMouseButtonDown(MouseButton.Right) ? (pointer.X - _lastPointer.X) * MouseXPerPixel : 0f);
        _lastPointer = pointer;
        if (Raylib.IsGamepadAvailable(0))
        {
            horizontal += DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            vertical -= DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            turn += DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX)) * KeyTurn + DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)) * KeyTurn;
            gamepad = DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)) != 0f || DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)) != 0f;
            foreach (var (source, target) in PadButtons)
            {
                if (_pressed.Contains(target))
                {
                    input.Press(target);
                    gamepad = true;
                }
                input.SetHeld(target, Raylib.IsGamepadButtonDown(0, source));
            }
        }
        input.SetAxis("Horizontal", Math.Clamp(horizontal, -1f, 1f));
        input.SetAxis("Vertical", Math.Clamp(vertical, -1f, 1f));
        input.SetAxis("Mouse X", Math.Clamp(turn, -1f, 1f));
        // Stick down scrolls a list towards its end, as the wheel turned towards the player does.
        input.SetAxis(InputState.ScrollAxis, Raylib.IsGamepadAvailable(0) ? DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)) : 0f);
        input.WheelDelta = _wheel;

        // Shortcut badges show the gamepad's buttons while the player uses it, the keys otherwise.
        if (gamepad)
            input.UsingGamepad = true;
        else if (keyboard || _clicked || pointer != input.PointerPosition)
            input.UsingGamepad = false;
        input.PointerPosition = pointer;
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerClicked = _clicked && !input.PointerHeld;
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.TypedText = _typed.ToString();
        input.PastedText = _pasted;

        _pressed.Clear();
        _typed.Clear();
        _wheel = Vector2.Zero;
        _pasted = null;
        _clicked = false;
    }

    /// <summary>Keeps what Raylib forgets at its next poll: presses, key repeats, typed text, the wheel, a click.</summary>
    private void CollectEdges()
    {
        // The queue holds every key that went down in the last poll, even when it is up again already.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            foreach (var (source, target) in Keys)
                if ((int)source == code)
                    _pressed.Add(target);
        foreach (var (source, target) in Keys)
            if (Raylib.IsKeyPressedRepeat(source))
                _pressed.Add(target);
        if (Raylib.IsGamepadAvailable(0))
            foreach (var (source, target) in PadButtons)
                if (Raylib.IsGamepadButtonPressed(0, source))
                    _pressed.Add(target);

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        _wheel += Raylib.GetMouseWheelMoveV();
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
            _pasted = Raylib.GetClipboardText_();

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            _pointerDown = true;
        if (_pointerDown && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _pointerDown = false;
            _clicked = true;
        }
    }

    private static KeyboardKey RaylibKey(Key key)
    {
        var name = key is >= Key.Digit0 and <= Key.Digit9 ? DigitNames[key - Key.Digit0] : key.ToString();
        return Enum.Parse<KeyboardKey>(name);
    }

    private static float Axis(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    /// <summary>
    /// Values past the zone are not rescaled: 0.19 gives 0, but 0.2 passes as 0.2.
    /// </summary>
    private static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;
}
