using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>Clicks the buttons whose shortcut keys went down: per key only the topmost visible, interactable one.</summary>
internal static class UiShortcuts
{
    private const float VisibleAlpha = 0.01f;

    public static void Fire(IReadOnlyList<Canvas> canvases, InputState input)
    {
        var used = new List<Key>();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
                Walk(canvas.Transform, input, used, 1f, isRoot: true);
        }
    }

    private static void Walk(Transform node, InputState input, List<Key> used, float parentAlpha, bool isRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || (!isRoot && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true }))
            return;
        var alpha = parentAlpha * UiGroups.NodeAlpha(go);
        for (var i = node.ChildCount - 1; i >= 0; i--)
            Walk(node.GetChild(i), input, used, alpha, isRoot: false);
        if (alpha < VisibleAlpha)
            return;
        foreach (var button in go.GetComponents<Button>())
        {
            var key = button.Shortcut;
            if (key == Key.None || used.Contains(key) || !input.WasPressed(key) || !button.IsInteractable)
                continue;
            used.Add(key);
            button.Click();
        }
    }
}
