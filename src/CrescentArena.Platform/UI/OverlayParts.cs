using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>The pieces the engine's own overlays (the shown ad, the share chooser) are built from, in their one look.</summary>
internal static class OverlayParts
{
    public static readonly Vector4 CardColor = new(0.09f, 0.11f, 0.18f, 1f);
    public static readonly Vector4 Gold = new(0.95f, 0.75f, 0.31f, 1f);
    public static readonly Vector4 Light = new(0.94f, 0.95f, 0.97f, 1f);
    public static readonly Vector4 Muted = new(0.67f, 0.7f, 0.78f, 1f);

    /// <summary>A node under an anchor; <paramref name="mirrored"/> swaps the anchor and the offset left for right.</summary>
    public static GameObject Node(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, bool mirrored = false)
    {
        if (mirrored)
        {
            anchor.X = 1f - anchor.X;
            position.X = -position.X;
        }
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.AddComponent<RectTransform>().SetAnchor(anchor, position, size);
        return go;
    }

    public static Image Panel(GameObject go, Vector4 color, float radius)
    {
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.Color = color;
        return image;
    }

    /// <summary>A wrapping text: centred on both axes when anchored at the centre, else from the reading start and the top.</summary>
    public static Text Label(GameObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Vector4 color, Vector2 anchor,
        bool bold = false, bool mirrored = false)
    {
        var go = Node(name, parent, anchor, position, size, mirrored);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Wrap = true;
        text.Alignment = anchor == UiAnchor.Center ? TextAlign.Center : TextAlign.Start;
        text.VerticalAlignment = anchor == UiAnchor.Center ? TextVAlign.Middle : TextVAlign.Top;
        return text;
    }
}
