using System.Numerics;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Canvases of the running scene and the input that reaches their elements: the pointer is hit-tested
/// against screen-space canvases, topmost first, and its press, drag and release go to the element
/// under it (or the nearest ancestor that handles the pointer); the focused text box takes the
/// keyboard; otherwise navigation keys move the selection (see <see cref="UiNavigator"/>) and
/// shortcut keys click visible buttons.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _registered = [];
    private List<Canvas>? _order;
    private readonly List<UiNode> _nodes = [];
    private readonly List<Key> _usedKeys = [];

    // How far a press on a button in a scroll view may travel before it turns into a scroll, reference units.
    private const float DragThreshold = 12f;
    private readonly UiNavigator _navigator = new();
    private PointerEventData _pointer = new(Vector2.Zero);
    private GameObject? _pressed;
    private GameObject? _hovered;
    private GameObject? _marked;
    private bool _wasHeld;
    private Func<Key, bool>? _capture;
    private int _dispatches;
    private int _captureFrom;

    /// <summary>True when the UI reads right to left (Arabic); texts set to follow the UI use it.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>The window size in pixels, taken from the input each frame.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.ReferenceResolution;

    /// <summary>
    /// Window pixels per reference unit: the window's height over 720, or its width over 1280 when the
    /// window is narrower than 16:9, so the whole 1280 × 720 layout always fits.
    /// </summary>
    public float ScaleFactor => ScaleFor(ScreenSize);

    /// <summary><see cref="ScaleFactor"/> for a window (or a capture) of the given size in pixels.</summary>
    public static float ScaleFor(Vector2 screenSize) => screenSize.X > 0f && screenSize.Y > 0f
        ? MathF.Min(screenSize.Y / Canvas.ReferenceResolution.Y, screenSize.X / Canvas.ReferenceResolution.X)
        : 1f;

    /// <summary>
    /// The screen-space canvas size in reference units: at least 1280 × 720, wider or taller as the
    /// window's shape allows, so things anchored to the edges never run into each other.
    /// </summary>
    public Vector2 ReferenceSize => ScreenSize.X > 0f && ScreenSize.Y > 0f ? ScreenSize / ScaleFactor : Canvas.ReferenceResolution;

    /// <summary>The shortcuts by action name, which buttons naming an action show and answer.</summary>
    public ShortcutTable Shortcuts { get; } = new();

    /// <summary>The control keyboard and gamepad navigation rests on, or null.</summary>
    public Selectable? Selected => _navigator.Selected;

    /// <summary>Puts the navigation on a control (a window's first button when it opens), or on none.</summary>
    public void Select(Selectable? control) => _navigator.Select(control);

    /// <summary>True while <see cref="CaptureKeys"/> takes the keys.</summary>
    public bool IsCapturing => _capture is not null;

    /// <summary>
    /// Hands every key and gamepad button pressed from the next frame on to <paramref name="take"/>, one
    /// at a time in <see cref="KeyKinds.All"/> order, in place of the text box, the navigation and the
    /// shortcuts, until it returns true. A pointer press ends the capture first: <paramref name="take"/>
    /// then gets <see cref="Key.None"/>. A new capture replaces one under way without calling it.
    /// </summary>
    public void CaptureKeys(Func<Key, bool> take)
    {
        _capture = take;
        _captureFrom = _dispatches + 1;
    }

    /// <summary>Ends a capture under way without calling it.</summary>
    public void EndCapture() => _capture = null;

    /// <summary>The text box that takes the keyboard, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>
    /// Active canvases in drawing order: ascending sort order, ties in the order they were enabled.
    /// The list is never changed in place, so it is safe to walk while handlers enable canvases.
    /// </summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_order is null || !InOrder(_order))
                _order = [.. _registered.OrderBy(c => c.SortOrder)];
            return _order;
        }
    }

    /// <summary>A window pixel position in reference units.</summary>
    public Vector2 ScreenToReference(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>A reference point in window pixels.</summary>
    public Vector2 ReferenceToScreen(Vector2 referencePoint) => referencePoint * ScaleFactor;

    /// <summary>The topmost element under a reference point that catches the pointer, or null.</summary>
    public GameObject? PointerOver(Vector2 referencePoint) => UiHitTest.Topmost(Canvases, referencePoint);

    /// <summary>Presses and releases the pointer at a reference point at once, as a quick tap would.</summary>
    /// <returns>The element that handled the tap, or null.</returns>
    public GameObject? Tap(Vector2 referencePoint)
    {
        var over = PointerOver(referencePoint);
        var target = UiHitTest.HandlerOf(over);
        var pointer = new PointerEventData(referencePoint) { Hovered = over };
        Press(target, pointer);
        Send(target, pointer, static (b, p) => b.OnPointerUp(p), "OnPointerUp");
        return target;
    }

    /// <summary>True in the frame the pointer went down over no UI element at all: a press on the 3D view.</summary>
    public bool PressedOutside { get; private set; }

    /// <summary>Gives the keyboard to a text box, or to none.</summary>
    public void Focus(InputField? field)
    {
        if (FocusedField == field)
            return;
        FocusedField = field;
        field?.OnFocused();
    }

    /// <summary>Turns this frame's pointer and keyboard input into UI events.</summary>
    public void Dispatch(InputState input)
    {
        ScreenSize = input.ScreenSize;
        _dispatches++;
        var point = ScreenToReference(input.PointerPosition);
        var over = PointerOver(point);
        SetHovered(UiHitTest.HandlerOf(over));

        PressedOutside = false;
        if (input.PointerClicked && !input.PointerHeld && !_wasHeld)
        {
            PressedOutside = over is null;
            _navigator.PointerPressed();
            PointerEndsCapture();
            Tap(point);
        }
        else if (input.PointerHeld && !_wasHeld)
        {
            _pointer = new PointerEventData(point) { Hovered = over };
            _pressed = UiHitTest.HandlerOf(over);
            PressedOutside = over is null;
            _navigator.PointerPressed();
            PointerEndsCapture();
            Press(_pressed, _pointer);
        }
        else if (input.PointerHeld && _pressed.Exists() && point != _pointer.Position)
        {
            Move(point, over);
            HandDragToScrollView();
            Send(_pressed, _pointer, static (b, p) => b.OnPointerDrag(p), "OnPointerDrag");
        }
        else if (!input.PointerHeld && _wasHeld && _pressed.Exists())
        {
            Move(point, over);
            var released = _pressed;
            _pressed = null;
            Send(released, _pointer, static (b, p) => b.OnPointerUp(p), "OnPointerUp");
        }
        _wasHeld = input.PointerHeld;
        if (input.WheelDelta != Vector2.Zero && UiHitTest.ScrollViewOf(over) is { } wheeled)
            wheeled.Wheel(input.WheelDelta);
        if (!input.PointerHeld)
            _pressed = null;
        MarkPressed(_pressed, _pressed is not null && _pointer.IsOver(_pressed));

        if (_capture is not null && _dispatches >= _captureFrom)
        {
            Capture(input);
            return;
        }
        if (FocusedField is { } field && !field.IsInteractable)
            Focus(null);
        if (FocusedField is { } focused)
        {
            focused.HandleKeys(input);
            return;
        }
        _usedKeys.Clear();
        var keyed = FromTopModal(Canvases);
        _navigator.Handle(keyed, input, _usedKeys);
        UiShortcuts.Fire(keyed, input, _nodes, _usedKeys);
    }

    private void Capture(InputState input)
    {
        foreach (var key in KeyKinds.All)
        {
            if (_capture is not { } take || !input.WasPressed(key))
                continue;
            if (take(key) && _capture == take)
                _capture = null;
        }
    }

    private void PointerEndsCapture()
    {
        if (_capture is not { } take)
            return;
        _capture = null;
        take(Key.None);
    }

    // The canvases the keyboard reaches: all of them, or the topmost modal one and those above it.
    private static IReadOnlyList<Canvas> FromTopModal(IReadOnlyList<Canvas> canvases)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].Modal)
                return i == 0 ? canvases : [.. canvases.Skip(i)];
        return canvases;
    }

    internal void Register(Canvas canvas)
    {
        if (!_registered.Contains(canvas))
            _registered.Add(canvas);
        _order = null;
    }

    internal void Unregister(Canvas canvas)
    {
        _registered.Remove(canvas);
        _order = null;
    }

    private static bool InOrder(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
            if (canvases[i - 1].SortOrder > canvases[i].SortOrder)
                return false;
        return true;
    }

    private void Press(GameObject? target, PointerEventData pointer)
    {
        if (FocusedField is { } field && field.GameObject != target)
            Focus(null);
        Send(target, pointer, static (b, p) => b.OnPointerDown(p), "OnPointerDown");
    }

    /// <summary>
    /// A press on a button inside a scroll view that then travels far becomes a scroll: the view
    /// takes the drag and the button, no longer pressed, does not click on release.
    /// </summary>
    private void HandDragToScrollView()
    {
        if (_pressed!.GetComponent<ScrollView>() is not null || UiHitTest.FollowsDrags(_pressed))
            return;
        if (Vector2.Distance(_pointer.Position, _pointer.PressPosition) < DragThreshold || UiHitTest.ScrollViewOf(_pressed) is not { } view)
            return;
        _pressed = view.GameObject;
        _pointer.Delta = _pointer.Position - _pointer.PressPosition;
    }

    private void Move(Vector2 point, GameObject? over)
    {
        _pointer.Delta = point - _pointer.Position;
        _pointer.Position = point;
        _pointer.Hovered = over;
    }

    private void SetHovered(GameObject? target)
    {
        if (_hovered == target)
            return;
        SetFlag(_hovered, static (s, on) => s.IsHovered = on, false);
        _hovered = target;
        SetFlag(_hovered, static (s, on) => s.IsHovered = on, true);
    }

    private void MarkPressed(GameObject? target, bool pressed)
    {
        if (_marked != target)
            SetFlag(_marked, static (s, on) => s.IsPressed = on, false);
        _marked = target;
        SetFlag(target, static (s, on) => s.IsPressed = on, pressed);
    }

    private static void SetFlag(GameObject? target, Action<Selectable, bool> set, bool on)
    {
        if (!target.Exists())
            return;
        foreach (var selectable in target!.GetComponents<Selectable>())
            set(selectable, on);
    }

    private static void Send(GameObject? target, PointerEventData pointer, Action<Behaviour, PointerEventData> call, string name)
    {
        if (!target.Exists() || target!.Engine is not { } engine)
            return;
        foreach (var behaviour in target.GetComponents<Behaviour>())
            if (behaviour.IsActiveAndEnabled)
                engine.Guard(behaviour, name, () => call(behaviour, pointer));
    }
}
