using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Ui;

/// <summary>Small builders for the interface: canvases, panels, labels, buttons, fields.</summary>
public static class UiBuild
{
    private const float WindowDrop = 45f;
    private const float WindowMargin = 10f;

    // The lower edge of the lobby's top bar (20 from the top, 112 high), and a little air.
    private const float ClearOfTopBar = 140f;

    /// <summary>A screen-space canvas root.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>An empty UI node placed under a parent.</summary>
    public static GameObject Node(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.AddComponent<RectTransform>().SetAnchor(anchor, position, size);
        return go;
    }

    /// <summary>A node filling its parent, less a margin.</summary>
    public static GameObject Fill(string name, GameObject parent, float margin = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.AddComponent<RectTransform>().Stretch(margin);
        return go;
    }

    /// <summary>A row that places its children side by side from the reading start, centred in its rect.</summary>
    public static Row Row(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing)
    {
        var row = Node(name, parent, anchor, position, size).AddComponent<Row>();
        row.Spacing = spacing;
        row.Justify = LayoutJustify.Center;
        return row;
    }

    /// <summary>A column that places its children top to bottom, centred across it.</summary>
    public static Column Column(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing)
    {
        var column = Node(name, parent, anchor, position, size).AddComponent<Column>();
        column.Spacing = spacing;
        return column;
    }

    /// <summary>A button for a row or column to place: only its size counts.</summary>
    public static Button Button(GameObject layout, string name, string english, string arabic, Vector2 size, Action onClick, Vector4? color = null) =>
        Button(layout, name, english, arabic, UiAnchor.Center, Vector2.Zero, size, onClick, color);

    /// <summary>A rounded translucent panel with a light border.</summary>
    public static Image Panel(GameObject go, Vector4 color, float cornerRadius = 18f)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = cornerRadius;
        image.BorderColor = Palette.PanelBorder;
        image.BorderWidth = 1f;
        return image;
    }

    /// <summary>A label whose text follows the language setting.</summary>
    public static Text Label(GameObject parent, string name, string english, string arabic, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var text = Text(parent, name, english, anchor, position, size, fontSize, align, bold);
        var changer = text.GameObject.AddComponent<LanguageChanger>();
        changer.English = english;
        changer.Arabic = arabic;
        return text;
    }

    /// <summary>A plain label whose text the game sets.</summary>
    public static Text Text(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var go = Node(name, parent, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = align;
        text.VerticalAlignment = TextVAlign.Middle;
        text.Bold = bold;
        text.Color = Palette.Text;
        return text;
    }

    /// <summary>A button with a bilingual caption.</summary>
    public static Button Button(GameObject parent, string name, string english, string arabic, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Vector4? color = null)
    {
        var go = Node(name, parent, anchor, position, size);
        var image = Panel(go, color ?? Palette.Button, 14f);
        image.BorderColor = Palette.ButtonBorder;
        var button = go.AddComponent<Button>();
        button.OnClick += onClick;
        var caption = Label(go, "Caption", english, arabic, UiAnchor.Center, Vector2.Zero, size, TextScale.Body, bold: true);
        caption.GameObject.GetComponent<RectTransform>()!.Stretch();
        return button;
    }

    /// <summary>A window: a centred panel with a title, hidden until the game activates it.</summary>
    public static GameObject Window(GameObject canvas, string name, string englishTitle, string arabicTitle, Vector2 size)
    {
        // A little below centre so the screen's title above stays clear, and a tall window lower still,
        // as far as the screen's bottom allows, to clear the lobby's top bar.
        var half = Platform.UI.Canvas.ReferenceResolution.Y / 2f;
        var below = Math.Clamp(ClearOfTopBar + (size.Y / 2f) - half, WindowDrop, MathF.Max(WindowDrop, half - (size.Y / 2f) - WindowMargin));
        var window = Node(name, canvas, UiAnchor.Center, new Vector2(0, below), size);
        Panel(window, Palette.Panel, 22f);
        window.AddComponent<CanvasGroup>();
        window.AddComponent<UiAnimator>().ShowOnEnable = true;
        Label(window, "Title", englishTitle, arabicTitle, UiAnchor.Top, new Vector2(0, 48), new Vector2(size.X - 60, 56), TextScale.Title, bold: true)
            .Color = Palette.Gold;
        window.SetActive(false);
        return window;
    }
}
