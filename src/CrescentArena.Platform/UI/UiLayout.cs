using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>Works out element rects from the parent chain; walkers pass the parent's result down instead.</summary>
internal static class UiLayout
{
    [ThreadStatic]
    private static int _walkId;

    /// <summary>
    /// Names the current pass over a UI tree; nothing changes the tree during one, so layouts may keep
    /// what they worked out for its length. Each engine runs on one thread, hence one count per thread.
    /// </summary>
    public static int WalkId => _walkId;

    /// <summary>Starts a new pass: what layouts kept from the last one no longer holds.</summary>
    public static void BeginWalk() => _walkId++;

    public static UiRect RectOf(GameObject go)
    {
        BeginWalk();
        return Resolve(go).Rect;
    }

    public static float ScaleOf(GameObject go)
    {
        BeginWalk();
        return Resolve(go).Scale;
    }

    /// <summary>A canvas object starts a tree with its root rect; any other object lays out in its parent's.</summary>
    public static (UiRect Rect, float Scale) Resolve(GameObject go)
    {
        if (go.GetComponent<Canvas>() is { } canvas)
            return (canvas.RootRect, 1f);
        var parent = go.Transform.Parent?.GameObject;
        var (parentRect, parentScale) = parent is null ? (ScreenRect(go), 1f) : Resolve(parent);
        return Place(go, parentRect, parentScale);
    }

    /// <summary>The rect and scale of one element given its parent's.</summary>
    public static (UiRect Rect, float Scale) Place(GameObject go, UiRect parent, float parentScale)
    {
        var rt = go.GetComponent<RectTransform>();
        var animator = go.GetComponent<UiAnimator>();
        var ownScale = (rt?.Scale ?? 1f) * (animator is { IsActiveAndEnabled: true } ? animator.Scale : 1f);
        var offset = animator is { IsActiveAndEnabled: true } ? animator.Offset : Vector2.Zero;
        if (rt is null)
            return (ScaleAbout(parent, parent.Center, ownScale, offset * parentScale), parentScale * ownScale);
        // The transform's own x/y scale stretches this element only (a loading bar's fill, say), about its pivot.
        var stretch = new Vector2(go.Transform.LocalScale.X, go.Transform.LocalScale.Y);

        if (go.Transform.Parent?.GameObject.GetComponent<IChildPlacer>() is { } placer && placer.TryPlace(go, parent, parentScale, out var slot))
        {
            var slotPivot = slot.Min + (slot.Size * rt.Pivot) + (offset * parentScale);
            var slotScaled = slot.Size * ownScale * stretch;
            var slotMin = slotPivot - (slotScaled * rt.Pivot);
            return (new UiRect(slotMin.X, slotMin.Y, slotScaled.X, slotScaled.Y), parentScale * ownScale);
        }

        var anchorMin = new Vector2(parent.X + (rt.AnchorMin.X * parent.Width), parent.Y + (rt.AnchorMin.Y * parent.Height));
        var anchorMax = new Vector2(parent.X + (rt.AnchorMax.X * parent.Width), parent.Y + (rt.AnchorMax.Y * parent.Height));
        var span = anchorMax - anchorMin;
        var size = span + (rt.SizeDelta * parentScale);
        if (go.GetComponent<StackLayout>() is { FitContent: true } fitting)
            size = fitting.Fit(size, parentScale);
        var pivotPoint = anchorMin + (span * rt.Pivot) + ((rt.AnchoredPosition + offset) * parentScale);
        var scaled = size * ownScale * stretch;
        var min = pivotPoint - (scaled * rt.Pivot);
        return (new UiRect(min.X, min.Y, scaled.X, scaled.Y), parentScale * ownScale);
    }

    private static UiRect ScreenRect(GameObject go)
    {
        var size = go.Engine?.Ui.ReferenceSize ?? Canvas.ReferenceResolution;
        return new UiRect(0f, 0f, size.X, size.Y);
    }

    private static UiRect ScaleAbout(UiRect rect, Vector2 pivot, float scale, Vector2 offset)
    {
        var min = pivot + ((rect.Min - pivot) * scale) + offset;
        return new UiRect(min.X, min.Y, rect.Width * scale, rect.Height * scale);
    }
}
