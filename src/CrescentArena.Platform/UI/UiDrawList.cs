using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Lays a canvas out in drawing order (parents before children, earlier siblings first), leaving out
/// inactive and fully transparent subtrees and nested canvases, which draw on their own. What lies
/// inside a scroll view carries the viewport's rect as its clip, still listed when scrolled out of
/// sight so that navigation can reach it.
/// </summary>
internal static class UiDrawList
{
    private const float InvisibleAlpha = 0.002f;

    public static void Collect(Canvas canvas, List<UiNode> into)
    {
        into.Clear();
        UiLayout.BeginWalk();
        if (canvas.IsActiveAndEnabled)
            Walk(canvas.Transform, canvas.RootRect, 1f, 1f, null, isRoot: true, into);
    }

    private static void Walk(Transform node, UiRect parentRect, float parentScale, float parentAlpha, UiRect? clip, bool isRoot, List<UiNode> into)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || (!isRoot && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true }))
            return;
        var (rect, scale) = isRoot ? (parentRect, parentScale) : UiLayout.Place(go, parentRect, parentScale);
        var alpha = parentAlpha * UiGroups.NodeAlpha(go);
        if (alpha <= InvisibleAlpha)
            return;
        into.Add(new UiNode(go, rect, scale, alpha, clip));
        var childClip = go.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } ? Intersect(clip, rect) : clip;
        for (var i = 0; i < node.ChildCount; i++)
            Walk(node.GetChild(i), rect, scale, alpha, childClip, isRoot: false, into);
    }

    private static UiRect Intersect(UiRect? outer, UiRect rect)
    {
        if (outer is not { } o)
            return rect;
        var min = System.Numerics.Vector2.Max(o.Min, rect.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(o.Max, rect.Max));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
