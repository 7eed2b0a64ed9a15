using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>What canvas groups and animators say about one object, and up its chain to the canvas.</summary>
internal static class UiGroups
{
    /// <summary>This object's own opacity factor.</summary>
    public static float NodeAlpha(GameObject go)
    {
        var alpha = go.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        if (go.GetComponent<UiAnimator>() is { IsActiveAndEnabled: true } animator)
            alpha *= animator.Alpha;
        return alpha;
    }

    /// <summary>False when this object's group passes the pointer through or its window is closing.</summary>
    public static bool NodeBlocks(GameObject go) =>
        go.GetComponent<CanvasGroup>() is not { BlocksPointer: false } && !IsClosing(go);

    /// <summary>False when this object's group turns interaction off or its window is closing.</summary>
    public static bool NodeInteractable(GameObject go) =>
        go.GetComponent<CanvasGroup>() is not { Interactable: false } && !IsClosing(go);

    public static float AlphaOf(GameObject go)
    {
        var alpha = 1f;
        foreach (var node in UpToCanvas(go))
            alpha *= NodeAlpha(node);
        return alpha;
    }

    public static bool InteractableOf(GameObject go)
    {
        foreach (var node in UpToCanvas(go))
            if (!NodeInteractable(node))
                return false;
        return true;
    }

    /// <summary>The object, then its ancestors, ending with the first one that holds a canvas.</summary>
    public static IEnumerable<GameObject> UpToCanvas(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            yield return t.GameObject;
            if (t.GameObject.GetComponent<Canvas>() is not null)
                yield break;
        }
    }

    private static bool IsClosing(GameObject go) => go.GetComponent<UiAnimator>() is { IsActiveAndEnabled: true, IsClosing: true };
}
