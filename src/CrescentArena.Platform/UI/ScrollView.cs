using System.Numerics;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A viewport that shows part of a larger <see cref="Content"/> and clips the rest away: nothing of
/// the content draws or catches the pointer outside the viewport's rect. It scrolls by the mouse
/// wheel over it, by dragging (also a drag that began on a button inside it), by the gamepad's
/// scroll stick, and by itself to bring the control that navigation selects into view. Along a
/// scrolling axis the content keeps its own size (a fitting <see cref="Column"/> or <see cref="Row"/>
/// is as long as its children), starting at the top, and at the reading start across; along the
/// other axis it fills the viewport.
/// </summary>
public sealed class ScrollView : Behaviour, IChildPlacer
{
    private Vector2 _position;

    /// <summary>The scrolled object; the first child when not set.</summary>
    public GameObject? Content { get; set; }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Scrolls sideways; the start is the right-hand side when the interface reads right to left.</summary>
    public bool Horizontal { get; set; }

    /// <summary>How far one wheel notch scrolls, reference units.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How fast the gamepad's stick scrolls at full tilt, reference units a second.</summary>
    public float StickSpeed { get; set; } = 900f;

    /// <summary>How far the content has scrolled from its start, reference units, within 0 and <see cref="MaxPosition"/>.</summary>
    public Vector2 Position
    {
        get => Vector2.Clamp(_position, Vector2.Zero, MaxPosition);
        set => _position = Vector2.Clamp(value, Vector2.Zero, MaxPosition);
    }

    /// <summary>The farthest the content can scroll: how much longer than the viewport it is, per scrolling axis.</summary>
    public Vector2 MaxPosition => MaxFor(UiLayout.RectOf(GameObject), UiLayout.ScaleOf(GameObject));

    /// <summary>True when the start is the right-hand side.</summary>
    public bool IsRightToLeft => Engine?.Ui.RightToLeft ?? false;

    private GameObject? ContentObject => Content.Exists() ? Content : Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>Scrolls by an amount in reference units (positive: towards the end).</summary>
    public void ScrollBy(Vector2 amount) => Position = Position + amount;

    /// <summary>Scrolls the least that brings an element inside the content fully into view.</summary>
    public void Reveal(GameObject element)
    {
        var view = UiLayout.RectOf(GameObject);
        var scale = UiLayout.ScaleOf(GameObject);
        var target = UiLayout.RectOf(element);
        if (scale <= 0f)
            return;
        var move = Vector2.Zero;
        if (Vertical)
            move.Y = Overflow(target.Y, target.Height, view.Y, view.Height);
        if (Horizontal)
        {
            var sideways = Overflow(target.X, target.Width, view.X, view.Width);
            move.X = IsRightToLeft ? -sideways : sideways;
        }
        ScrollBy(move / scale);
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(PointerEventData pointer)
    {
    }

    /// <inheritdoc />
    protected internal override void OnPointerDrag(PointerEventData pointer)
    {
        var scale = UiLayout.ScaleOf(GameObject);
        if (scale <= 0f)
            return;
        // The content follows the pointer.
        var delta = pointer.Delta / scale;
        ScrollBy(new Vector2(Horizontal ? (IsRightToLeft ? delta.X : -delta.X) : 0f, Vertical ? -delta.Y : 0f));
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var tilt = Engine.Input.GetAxis(InputState.ScrollAxis);
        if (tilt == 0f || !IsStickTarget())
            return;
        var step = tilt * StickSpeed * Engine.Time.UnscaledDeltaTime;
        ScrollBy(Vertical ? new Vector2(0f, step) : new Vector2(step, 0f));
    }

    /// <summary>The wheel's notches (positive: turned away, towards the start) as a scroll.</summary>
    internal void Wheel(Vector2 notches) =>
        ScrollBy(Vertical ? new Vector2(0f, -notches.Y * WheelStep) : new Vector2(-(notches.Y + notches.X) * WheelStep, 0f));

    bool IChildPlacer.TryPlace(GameObject child, UiRect rect, float scale, out UiRect slot)
    {
        slot = default;
        if (child != ContentObject)
            return false;
        var own = StackLayout.PreferredSize(child) * scale;
        var position = Vector2.Clamp(_position, Vector2.Zero, MaxFor(rect, scale)) * scale;
        var width = Horizontal ? own.X : rect.Width;
        var height = Vertical ? own.Y : rect.Height;
        var x = !Horizontal ? rect.X : IsRightToLeft ? rect.X + rect.Width - width + position.X : rect.X - position.X;
        slot = new UiRect(x, rect.Y - position.Y, width, height);
        return true;
    }

    private Vector2 MaxFor(UiRect rect, float scale)
    {
        if (ContentObject is not { } content || scale <= 0f)
            return Vector2.Zero;
        var size = StackLayout.PreferredSize(content);
        var view = rect.Size / scale;
        return new Vector2(Horizontal ? MathF.Max(0f, size.X - view.X) : 0f, Vertical ? MathF.Max(0f, size.Y - view.Y) : 0f);
    }

    // Positive when the target sticks out past the far edge, negative past the near one.
    private static float Overflow(float start, float length, float viewStart, float viewLength)
    {
        if (start < viewStart)
            return start - viewStart;
        var end = start + length;
        var viewEnd = viewStart + viewLength;
        return end > viewEnd ? MathF.Min(end - viewEnd, start - viewStart) : 0f;
    }

    // The stick scrolls the list holding the selection, or with nothing selected the one under the pointer.
    private bool IsStickTarget()
    {
        var ui = Engine.Ui;
        var marker = ui.Selected?.GameObject ?? ui.PointerOver(ui.ScreenToReference(Engine.Input.PointerPosition));
        for (var t = marker?.Transform; t is not null; t = t.Parent)
            if (t == Transform)
                return true;
        return false;
    }
}
