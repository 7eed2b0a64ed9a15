using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Clicks the buttons whose shortcut keys went down: per key only the topmost visible, interactable
/// one, and none for a key that navigation already used this frame.
/// </summary>
internal static class UiShortcuts
{
    public static void Fire(IReadOnlyList<Canvas> canvases, InputState input, List<UiNode> nodes, List<Key> used)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            UiDrawList.Collect(canvases[c], nodes);
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                var components = nodes[i].Object.Components;
                for (var k = 0; k < components.Count; k++)
                {
                    if (components[k] is not Button { IsDestroyed: false } button)
                        continue;
                    var binding = button.Binding;
                    var key = Pressed(binding.Key, input, used) ? binding.Key : Pressed(binding.Gamepad, input, used) ? binding.Gamepad : Key.None;
                    if (key == Key.None || !button.IsInteractable)
                        continue;
                    used.Add(key);
                    button.Click();
                }
            }
        }
        nodes.Clear();
    }

    private static bool Pressed(Key key, InputState input, List<Key> used) => key != Key.None && !used.Contains(key) && input.WasPressed(key);
}
