/*
 * Walks canvases and their collected nodes backwards, so the first button to match a pressed key
 * is the topmost, and it alone gets the click; UiSystem calls this only while no text box has
 * focus.
 */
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
                    var key = button.Shortcut;
                    if (key == Key.None || used.Contains(key) || !input.WasPressed(key) || !button.IsInteractable)
                        continue;
                    // Only a clicked button uses up its key: one that is not interactable leaves
                    // it to a button further down.
                    used.Add(key);
                    button.Click();
                }
            }
        }
        nodes.Clear();
    }
}
