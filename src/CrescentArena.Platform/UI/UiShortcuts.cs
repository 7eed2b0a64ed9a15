using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>Clicks the buttons whose shortcut keys went down: per key only the topmost visible, interactable one.</summary>
internal static class UiShortcuts
{
    public static void Fire(IReadOnlyList<Canvas> canvases, InputState input, List<UiNode> nodes)
    {
        var used = new List<Key>();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            UiDrawList.Collect(canvases[c], nodes);
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                foreach (var button in nodes[i].Object.GetComponents<Button>())
                {
                    if (!button.IsInteractable)
                        continue;
                    // A button clicks once however many of its keys went down.
                    if (Takes(button.Shortcut, input, used) | Takes(button.PadShortcut, input, used))
                        button.Click();
                }
            }
        }
        nodes.Clear();
    }

    private static bool Takes(Key key, InputState input, List<Key> used)
    {
        if (key == Key.None || used.Contains(key) || !input.WasPressed(key))
            return false;
        used.Add(key);
        return true;
    }
}
