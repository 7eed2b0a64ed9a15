using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Places its object's active children one after another, start to end, with <see cref="Spacing"/>
/// between them inside <see cref="Padding"/>; their anchors and positions are not used. Each child
/// keeps its own size along the layout unless its <see cref="LayoutElement"/> asks for a share of
/// the room left. See <see cref="Row"/> and <see cref="Column"/>.
/// </summary>
public abstract class StackLayout : Component, IChildPlacer
{
    private readonly List<(GameObject Child, UiRect Slot)> _slots = [];
    private (int Walk, UiRect Rect, float Scale) _laidOutFor = (-1, default, 0f);
    private int _next;

    /// <summary>Space between neighbours, reference units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space kept inside the edges.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>Where the children gather along the layout when they leave room over.</summary>
    public LayoutJustify Justify { get; set; } = LayoutJustify.Start;

    /// <summary>Where each child sits across the layout.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Center;

    /// <summary>True sizes this object along the layout to hold its children (a scroll view's content, say).</summary>
    public bool FitContent { get; set; }

    /// <summary>Which side is the start; <see cref="TextDirection.FromUi"/> follows the language.</summary>
    public TextDirection Direction { get; set; } = TextDirection.FromUi;

    /// <summary>True when the start is the right-hand side.</summary>
    public bool IsRightToLeft => Text.Resolve(Direction, GameObject);

    /// <summary>True for a row, false for a column.</summary>
    private protected abstract bool Horizontal { get; }

    /// <summary>The length along the layout that holds every child with spacing and padding, unscaled reference units.</summary>
    public float ContentLength
    {
        get
        {
            var length = Horizontal ? Padding.Start + Padding.End : Padding.Top + Padding.Bottom;
            var count = 0;
            var transform = GameObject.Transform;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                var child = transform.GetChild(i).GameObject;
                if (!Takes(child))
                    continue;
                length += Along(PreferredSize(child));
                count++;
            }
            return length + (Spacing * Math.Max(0, count - 1));
        }
    }

    /// <summary>The size a child asks for: its own, with a fitting layout's length in place of its size along that layout.</summary>
    internal static Vector2 PreferredSize(GameObject go)
    {
        var size = go.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
        if (go.GetComponent<StackLayout>() is { FitContent: true } layout)
            size = layout.Horizontal ? size with { X = layout.ContentLength } : size with { Y = layout.ContentLength };
        return size;
    }

    /// <summary>This object's size with the fitted length applied, when it fits its content.</summary>
    internal Vector2 Fit(Vector2 size, float scale)
    {
        if (!FitContent)
            return size;
        var length = ContentLength * scale;
        return Horizontal ? size with { X = length } : size with { Y = length };
    }

    bool IChildPlacer.TryPlace(GameObject child, UiRect rect, float scale, out UiRect slot)
    {
        slot = default;
        if (!Takes(child))
            return false;
        // A walk over the tree asks for every child in turn: lay them all out once per walk.
        if (_laidOutFor != (UiLayout.WalkId, rect, scale))
        {
            LayOut(rect, scale);
            _laidOutFor = (UiLayout.WalkId, rect, scale);
            _next = 0;
        }
        for (var n = 0; n < _slots.Count; n++)
        {
            var k = (_next + n) % _slots.Count;
            if (_slots[k].Child != child)
                continue;
            slot = _slots[k].Slot;
            _next = k + 1;
            return true;
        }
        return false;
    }

    private void LayOut(UiRect rect, float scale)
    {
        _slots.Clear();
        var rightToLeft = IsRightToLeft;
        var (left, right) = rightToLeft ? (Padding.End, Padding.Start) : (Padding.Start, Padding.End);
        var inner = new UiRect(rect.X + (left * scale), rect.Y + (Padding.Top * scale),
            rect.Width - ((left + right) * scale), rect.Height - ((Padding.Top + Padding.Bottom) * scale));
        var room = Horizontal ? inner.Width : inner.Height;

        var transform = GameObject.Transform;
        var used = 0f;
        var shares = 0f;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var other = transform.GetChild(i).GameObject;
            if (!Takes(other))
                continue;
            var flexible = Flexible(other);
            if (flexible > 0f)
                shares += flexible;
            else
                used += Along(PreferredSize(other)) * scale;
            _slots.Add((other, default));
        }
        used += Spacing * scale * Math.Max(0, _slots.Count - 1);
        var free = room - used;
        var cursor = shares > 0f ? 0f : Justify switch
        {
            LayoutJustify.Center => free / 2f,
            LayoutJustify.End => free,
            _ => 0f,
        };
        var breadth = Horizontal ? inner.Height : inner.Width;
        for (var k = 0; k < _slots.Count; k++)
        {
            var other = _slots[k].Child;
            var preferred = PreferredSize(other);
            var flexible = Flexible(other);
            var length = flexible > 0f ? MathF.Max(0f, free) * flexible / shares : Along(preferred) * scale;
            var own = Across(preferred) * scale;
            var (across, size) = Align switch
            {
                LayoutAlign.Start => (0f, own),
                LayoutAlign.Center => ((breadth - own) / 2f, own),
                LayoutAlign.End => (breadth - own, own),
                _ => (0f, breadth),
            };
            var slot = Horizontal
                ? new UiRect(rightToLeft ? inner.X + inner.Width - cursor - length : inner.X + cursor, inner.Y + across, length, size)
                : new UiRect(rightToLeft ? inner.X + inner.Width - across - size : inner.X + across, inner.Y + cursor, size, length);
            _slots[k] = (other, slot);
            cursor += length + (Spacing * scale);
        }
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    private float Across(Vector2 size) => Horizontal ? size.Y : size.X;

    private static float Flexible(GameObject go) => go.GetComponent<LayoutElement>()?.Flexible ?? 0f;

    /// <summary>True for an active child with a rect that does not opt out.</summary>
    private static bool Takes(GameObject go) =>
        go.ActiveSelf && !go.IsDestroyed && go.GetComponent<RectTransform>() is not null && go.GetComponent<LayoutElement>() is not { Ignore: true };
}
