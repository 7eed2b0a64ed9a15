using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>The lobby's small builders on top of <see cref="UiBuild"/>: pictures, bars, coin marks, scrolled lists and close buttons.</summary>
public static class LobbyUi
{
    public static readonly Vector4 BarFill = new(0.35f, 0.85f, 0.72f, 1f);
    public static readonly Vector4 RankFill = new(0.62f, 0.5f, 0.95f, 1f);
    public static readonly Vector4 Energy = new(0.4f, 0.75f, 1f, 1f);
    public static readonly Vector4 Refuse = new(0.72f, 0.24f, 0.26f, 1f);

    /// <summary>A picture that lets the pointer through.</summary>
    public static Image Picture(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiBuild.Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round mark in a colour, such as the coin before a price.</summary>
    public static Image Mark(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, Vector4 color)
    {
        var image = Picture(parent, name, anchor, position, new Vector2(size, size));
        image.Shape = ImageShape.Circle;
        image.Color = color;
        image.BorderColor = new Vector4(1f, 1f, 1f, 0.6f);
        image.BorderWidth = 2f;
        return image;
    }

    /// <summary>
    /// A scrolled list in a dark field named "List" at the top of a window: the returned column holds
    /// the rows, as long as they need, each stretched across.
    /// </summary>
    public static Column ScrollList(GameObject parent, Vector2 position, Vector2 size, float spacing)
    {
        var viewport = UiBuild.Node("List", parent, UiAnchor.Top, position, size);
        UiBuild.Panel(viewport, Palette.Field, 14f);
        viewport.AddComponent<ScrollView>();
        var list = UiBuild.Column(viewport, "Rows", UiAnchor.Top, Vector2.Zero, size with { Y = 0 }, spacing);
        list.FitContent = true;
        list.Align = LayoutAlign.Stretch;
        list.Padding = UiPadding.All(10);
        return list;
    }

    /// <summary>
    /// A progress bar for a row or column; the returned fill grows by its local x scale from the
    /// reading start (the right in Arabic).
    /// </summary>
    public static GameObject Bar(GameObject parent, string name, Vector2 size, Vector4 color, bool rightToLeft)
    {
        var bar = UiBuild.Node(name, parent, UiAnchor.Center, Vector2.Zero, size);
        UiBuild.Panel(bar, Palette.BarBack, size.Y / 2f).RaycastTarget = false;
        var start = rightToLeft ? UiAnchor.Right : UiAnchor.Left;
        var fill = UiBuild.Node("Fill", bar, start, Vector2.Zero, size);
        fill.GetComponent<RectTransform>()!.Pivot = start;
        var image = UiBuild.Panel(fill, color, size.Y / 2f);
        image.BorderWidth = 0f;
        image.RaycastTarget = false;
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        return fill;
    }

    /// <summary>A window's button that goes back to the main panel; Escape or the gamepad's back button press it too.</summary>
    public static Button CloseButton(GameObject window, Vector2 size, Action close, string english = LobbyTexts.CloseEnglish,
        string arabic = LobbyTexts.CloseArabic)
    {
        var button = UiBuild.Button(window, "CloseButton", english, arabic, UiAnchor.Bottom, new Vector2(0, -24), size, close);
        BackPresses(window, button);
        return button;
    }

    /// <summary>Backing out of the window (Escape, B) presses the button, badge shown on it.</summary>
    public static void BackPresses(GameObject window, Button button)
    {
        button.Shortcut = Key.Escape;
        window.AddComponent<BackAction>().OnBack += () => button.Click();
    }

    /// <summary>
    /// A browsing arrow for a row: it points outwards, so previous points to the reading start (left
    /// in English, right in Arabic) and next to the end.
    /// </summary>
    public static Button Arrow(GameObject row, string name, bool previous, Vector2 size, Action onClick) =>
        previous ? UiBuild.Button(row, name, "‹", "›", size, onClick) : UiBuild.Button(row, name, "›", "‹", size, onClick);

    /// <summary>A caption and a value under it, for the profile window's counters.</summary>
    public static Text Stat(GameObject parent, string name, string english, string arabic, Vector2 anchor, Vector2 position)
    {
        var box = UiBuild.Node(name, parent, anchor, position, new Vector2(150, 76));
        UiBuild.Panel(box, Palette.Field, 12f).RaycastTarget = false;
        UiBuild.Label(box, "Caption", english, arabic, UiAnchor.Top, new Vector2(0, 8), new Vector2(140, 24), TextScale.Small)
            .Color = Palette.MutedText;
        return UiBuild.Text(box, "Value", "", UiAnchor.Bottom, new Vector2(0, -8), new Vector2(140, 36), TextScale.Title, bold: true);
    }

    /// <summary>A big gold number in a gold ring, the centre of the search and promotion windows.</summary>
    public static Text NumberRing(GameObject window, string name, string placeholder, Vector2 position, float diameter, float borderWidth)
    {
        var size = new Vector2(diameter, diameter);
        var ring = UiBuild.Node("Ring", window, UiAnchor.Center, position, size);
        var image = ring.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = Palette.Field;
        image.BorderColor = Palette.Gold;
        image.BorderWidth = borderWidth;
        image.RaycastTarget = false;
        var number = UiBuild.Text(ring, name, placeholder, UiAnchor.Center, Vector2.Zero, size, TextScale.Display, bold: true);
        number.Direction = TextDirection.LeftToRight;
        number.Color = Palette.Gold;
        return number;
    }
}
