using System.Numerics;

namespace CrescentArena.Platform.Input;

/// <summary>
/// What the player did this frame, filled by the host before the frame runs (the keyboard, mouse and
/// gamepad on the desktop; injected values in tests).
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the primary pointer button is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// True when the primary button went down and up again since the last frame, at
    /// <see cref="PointerPosition"/>: a click too quick for <see cref="PointerHeld"/> to show.
    /// </summary>
    public bool PointerClicked { get; set; }

    /// <summary>The axis a gamepad scrolls lists with: positive towards the end (down).</summary>
    public const string ScrollAxis = "Scroll";

    /// <summary>Mouse wheel movement this frame in notches; positive y is turned away from the player (scrolls up).</summary>
    public Vector2 WheelDelta { get; set; }

    /// <summary>True while the player plays with the gamepad (its last input came from it), false after a key or the mouse.</summary>
    public bool UsingGamepad { get; set; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Text pasted this frame (Ctrl+V), if any.</summary>
    public string? PastedText { get; set; }

    /// <summary>The value of a named axis ("Horizontal", "Vertical", "Mouse X"); 0 when unset.</summary>
    public float GetAxis(string name) => _axes.GetValueOrDefault(name);

    /// <summary>Sets a named axis.</summary>
    public void SetAxis(string name, float value) => _axes[name] = value;

    /// <summary>True while a key is held.</summary>
    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>True in the frame a key went down.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Records a key going down this frame.</summary>
    public void Press(Key key)
    {
        _pressed.Add(key);
        _held.Add(key);
    }

    /// <summary>Records a key being held or released.</summary>
    public void SetHeld(Key key, bool held)
    {
        if (held)
            _held.Add(key);
        else
            _held.Remove(key);
    }

    /// <summary>Forgets this frame's presses and typing; held keys and axes stay.</summary>
    public void EndFrame()
    {
        _pressed.Clear();
        WheelDelta = Vector2.Zero;
        PointerClicked = false;
        TypedText = "";
        PastedText = null;
    }
}
