using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The "+" number a potion shows: a text node for the fighter's world-space canvas, above the name
/// plate. The text itself sits on the template's root; whoever places it writes the number.
/// </summary>
public static class FloatingNumberTemplate
{
    public static readonly Vector4 Health = new(1f, 0.36f, 0.36f, 1f);
    public static readonly Vector4 Mana = new(0.4f, 0.68f, 1f, 1f);

    public static GameObject Build(string name, Vector4 color)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().SetAnchor(UiAnchor.Center, new Vector2(0f, -70f), new Vector2(320f, 64f));
        root.AddComponent<CanvasGroup>().BlocksPointer = false;
        var text = root.AddComponent<Text>();
        text.Value = "+0";
        text.Color = color;
        text.FontSize = 44f;
        text.Bold = true;
        text.Outline = true;
        text.Alignment = TextAlign.Center;
        text.Direction = TextDirection.LeftToRight;
        FloatingNumber.AddStates(root.AddComponent<UiAnimator>());
        root.AddComponent<FloatingNumber>();
        return root;
    }
}
