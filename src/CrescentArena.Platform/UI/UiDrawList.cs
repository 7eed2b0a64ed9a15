using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Lays a canvas out in drawing order (parents before children, earlier siblings first), leaving out
/// inactive and fully transparent subtrees and nested canvases, which draw on their own.
/// </summary>
internal static class UiDrawList
{
    private const float InvisibleAlpha = 0.002f;

    public static void Collect(Canvas canvas, List<UiNode> into)
    {
        into.Clear();
        if (canvas.IsActiveAndEnabled)
            Walk(canvas.Transform, canvas.RootRect, 1f, 1f, isRoot: true, into);
    }

    private static void Walk(Transform node, UiRect parentRect, float parentScale, float parentAlpha, bool isRoot, List<UiNode> into)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || (!isRoot && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true }))
            return;
        var (rect, scale) = isRoot ? (parentRect, parentScale) : UiLayout.Place(go, parentRect, parentScale);
        var alpha = parentAlpha * UiGroups.NodeAlpha(go);
        if (alpha <= InvisibleAlpha)
            return;
        into.Add(new UiNode(go, rect, scale, alpha));
        for (var i = 0; i < node.ChildCount; i++)
            Walk(node.GetChild(i), rect, scale, alpha, isRoot: false, into);
    }
}
