using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent's rect, in canvas reference units with y pointing DOWN
/// and the origin at the parent rect's top-left corner. Anchors (0,0) mean the parent's top-left
/// corner and (1,1) its bottom-right; the pivot (0,0) is this element's own top-left corner. Apart
/// from the downward y it works as usual: the anchors pick a point or an area of the parent,
/// <see cref="SizeDelta"/> is the size added to the anchor area, and <see cref="AnchoredPosition"/>
/// moves the pivot away from the anchor reference point. An object without a RectTransform covers its
/// parent's rect. <see cref="Scale"/> (and any ancestor's) scales about the pivot and carries to children.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower (top-left) anchor, as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin { get; set; } = UiAnchor.Center;

    /// <summary>Upper (bottom-right) anchor, as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax { get; set; } = UiAnchor.Center;

    /// <summary>The point of this rect that the position refers to and that scaling keeps still.</summary>
    public Vector2 Pivot { get; set; } = UiAnchor.Center;

    /// <summary>Offset of the pivot from the anchor reference point, reference units (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchor area: the plain size when both anchors are equal.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Uniform scale about the pivot, for pops; children scale with it.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The laid-out rect in canvas reference units, with this and every ancestor's scale applied.</summary>
    public UiRect Rect => UiLayout.RectOf(GameObject);

    /// <summary>The product of this element's and its ancestors' scales (and their animators').</summary>
    public float LossyScale => UiLayout.ScaleOf(GameObject);

    /// <summary>Opacity reaching this element: the product of every canvas group and animator up to the canvas.</summary>
    public float EffectiveAlpha => UiGroups.AlphaOf(GameObject);

    /// <summary>Fills the parent rect, inset by <paramref name="margin"/> on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = UiAnchor.TopLeft;
        AnchorMax = UiAnchor.BottomRight;
        Pivot = UiAnchor.Center;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin, -2f * margin);
    }

    /// <summary>Pins the element to one point of the parent, pivot at the same point, with a fixed size.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 position, Vector2 size) => SetAnchor(anchor, anchor, position, size);

    /// <summary>Pins the element to one point of the parent with its own pivot and a fixed size.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>True when a point in canvas reference units lies inside <see cref="Rect"/>.</summary>
    public bool Contains(Vector2 referencePoint) => Rect.Contains(referencePoint);

    /// <summary>
    /// A window pixel position as a point relative to this element's pivot, in its own unscaled
    /// reference units (y down); for a screen-space canvas.
    /// </summary>
    public Vector2 ScreenPointToLocal(Vector2 screenPoint)
    {
        var reference = GameObject.Engine?.Ui.ScreenToReference(screenPoint) ?? screenPoint;
        return ReferenceToLocal(reference);
    }

    /// <summary>A point in canvas reference units relative to this element's pivot, in its own unscaled units.</summary>
    public Vector2 ReferenceToLocal(Vector2 referencePoint)
    {
        var rect = Rect;
        var pivot = new Vector2(rect.X + (Pivot.X * rect.Width), rect.Y + (Pivot.Y * rect.Height));
        var scale = LossyScale;
        return scale == 0f ? Vector2.Zero : (referencePoint - pivot) / scale;
    }
}
