using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>Finds what the pointer is over: canvases topmost first, each tree in reverse drawing order.</summary>
internal static class UiHitTest
{
    private static readonly ConcurrentDictionary<Type, bool> Handles = new();
    private static readonly ConcurrentDictionary<Type, bool> Drags = new();

    public static GameObject? Topmost(IReadOnlyList<Canvas> canvases, Vector2 point)
    {
        UiLayout.BeginWalk();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode != RenderMode.ScreenSpace || !canvas.IsActiveAndEnabled)
                continue;
            var hit = Hit(canvas.Transform, point, canvas.RootRect, 1f, isRoot: true);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>The element itself or its nearest ancestor (up to its canvas) with a behaviour that takes pointer events.</summary>
    public static GameObject? HandlerOf(GameObject? hit)
    {
        if (hit is null)
            return null;
        foreach (var node in UiGroups.UpToCanvas(hit))
            foreach (var behaviour in node.GetComponents<Behaviour>())
                if (behaviour.IsActiveAndEnabled && TakesPointer(behaviour.GetType()))
                    return node;
        return null;
    }

    private static GameObject? Hit(Transform node, Vector2 point, UiRect parentRect, float parentScale, bool isRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || !UiGroups.NodeBlocks(go))
            return null;
        if (!isRoot && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            return null;
        var (rect, scale) = isRoot ? (parentRect, parentScale) : UiLayout.Place(go, parentRect, parentScale);
        // A scroll view's content is cut off at its rect, for the pointer as for the eye.
        if (go.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } && !rect.Contains(point))
            return null;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(node.GetChild(i), point, rect, scale, isRoot: false);
            if (hit is not null)
                return hit;
        }
        return CatchesPointer(go) && rect.Contains(point) ? go : null;
    }

    private static bool CatchesPointer(GameObject go) =>
        go.GetComponent<Image>() is { IsActiveAndEnabled: true, RaycastTarget: true }
        || go.GetComponent<Selectable>() is { IsActiveAndEnabled: true }
        || go.GetComponent<ScrollView>() is { IsActiveAndEnabled: true };

    /// <summary>The nearest scroll view at or above an element, up to its canvas, that a drag begun there can hand over to.</summary>
    public static ScrollView? ScrollViewOf(GameObject? element)
    {
        if (element is null)
            return null;
        foreach (var node in UiGroups.UpToCanvas(element))
            if (node.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view)
                return view;
        return null;
    }

    /// <summary>True when some behaviour on the element follows drags itself (a slider), so a scroll view must not take them.</summary>
    public static bool FollowsDrags(GameObject element)
    {
        foreach (var behaviour in element.GetComponents<Behaviour>())
            if (behaviour.IsActiveAndEnabled && Drags.GetOrAdd(behaviour.GetType(), FindDragHandler))
                return true;
        return false;
    }

    private static bool TakesPointer(Type type) => Handles.GetOrAdd(type, FindHandlers);

    private static bool FindDragHandler(Type type) =>
        type.GetMethod(nameof(Behaviour.OnPointerDrag), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(PointerEventData)])?.DeclaringType != typeof(Behaviour);

    private static bool FindHandlers(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // GetMethod finds the most derived declaration, so a declaring type below Behaviour means
        // the method was overridden.
        bool Overridden(string name) => type.GetMethod(name, flags, [typeof(PointerEventData)])?.DeclaringType != typeof(Behaviour);
        return Overridden(nameof(Behaviour.OnPointerDown)) || Overridden(nameof(Behaviour.OnPointerDrag)) || Overridden(nameof(Behaviour.OnPointerUp));
    }
}
