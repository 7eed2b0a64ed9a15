using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Hud;

/// <summary>The pieces the match interface is made of: round buttons with an icon and a cooldown overlay, bars, pills.</summary>
internal static class HudWidgets
{
    public static readonly Vector4 ButtonBack = new(22f / 255f, 26f / 255f, 40f / 255f, 0.78f);
    public static readonly Vector4 Rim = new(1f, 1f, 1f, 0.4f);
    public static readonly Vector4 Shade = new(0f, 0f, 0f, 0.62f);
    public static readonly Vector4 Health = new(0.22f, 0.82f, 0.55f, 1f);
    public static readonly Vector4 Mana = new(0.3f, 0.55f, 1f, 1f);
    public static readonly Vector4 HealthPotion = new(0.86f, 0.22f, 0.28f, 1f);
    public static readonly Vector4 ManaPotion = new(0.25f, 0.45f, 0.95f, 1f);
    public static readonly Vector4 MonsterPurple = new(0.45f, 0.2f, 0.7f, 1f);

    /// <summary>A node whose position is its centre, under an anchor of the parent.</summary>
    public static GameObject Centered(string name, GameObject parent, Vector2 anchor, Vector2 center, Vector2 size)
    {
        var go = UiBuild.Node(name, parent, anchor, center, size);
        go.GetComponent<RectTransform>()!.Pivot = UiAnchor.Center;
        return go;
    }

    /// <summary>A round button that runs a command, with the command's shortcuts from the table shown on it.</summary>
    public static Button RoundButton(string name, GameObject parent, Vector2 anchor, Vector2 center, float diameter, string command, Action onClick, Vector4 rim)
    {
        var go = Centered(name, parent, anchor, center, new Vector2(diameter, diameter));
        var back = go.AddComponent<Image>();
        back.Shape = ImageShape.Circle;
        back.Color = ButtonBack;
        back.BorderColor = rim;
        back.BorderWidth = 3f;
        return Command(go, command, onClick, navigable: false);
    }

    /// <summary>A rounded pill button with a caption, for the toggles and windows.</summary>
    /// <remarks>The fight's own buttons are not <paramref name="navigable"/>: the arrows walk the fighter, and only a window's buttons take the selection.</remarks>
    public static (Button Button, Text Caption) PillButton(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string command, Action onClick, string english, string arabic, bool navigable, Vector4? color = null)
    {
        var go = UiBuild.Node(name, parent, anchor, position, size);
        var back = UiBuild.Panel(go, color ?? ButtonBack, size.Y / 2f);
        back.BorderColor = Rim;
        // A caption the same in both languages (a number) is plain text.
        var caption = english == arabic
            ? UiBuild.Text(go, "Caption", english, UiAnchor.Center, Vector2.Zero, size, TextScale.Small, bold: true)
            : UiBuild.Label(go, "Caption", english, arabic, UiAnchor.Center, Vector2.Zero, size, TextScale.Small, bold: true);
        caption.GameObject.GetComponent<RectTransform>()!.Stretch();
        return (Command(go, command, onClick, navigable), caption);
    }

    /// <summary>A small tile for the fight's toggles: the caption sits low, clear of the shortcut shown in the top corner.</summary>
    public static Text Tile(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string command, Action onClick, string english, string arabic)
    {
        var (button, caption) = PillButton(name, parent, anchor, position, size, command, onClick, english, arabic, navigable: false);
        button.GetComponent<Image>()!.CornerRadius = 14f;
        caption.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 9f);
        caption.FontSize = 16f;
        return caption;
    }

    /// <summary>A picture filling a round button less a margin; it shows nothing until a sprite is set.</summary>
    public static Image Icon(string name, GameObject button, float margin)
    {
        var image = UiBuild.Fill(name, button, margin).AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = Vector4.Zero;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A fighter's portrait: a dark disc with a rim of <paramref name="rim"/>, the avatar picture inside it less a margin.</summary>
    public static Image Portrait(GameObject parent, Vector2 anchor, Vector2 position, float diameter, Vector4 rim, float margin)
    {
        var frame = UiBuild.Node("AvatarFrame", parent, anchor, position, new Vector2(diameter, diameter));
        var back = frame.AddComponent<Image>();
        back.Shape = ImageShape.Circle;
        back.Color = Palette.BarBack;
        back.BorderColor = rim;
        back.BorderWidth = 2f;
        back.RaycastTarget = false;
        var avatar = Icon("Avatar", frame, margin);
        avatar.Shape = ImageShape.Rectangle;
        return avatar;
    }

    /// <summary>A dark disc over a button that empties from the top as its fill falls; hidden at first.</summary>
    public static Image Overlay(string name, GameObject button, float margin = 0f)
    {
        var go = UiBuild.Fill(name, button, margin);
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = Shade;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = FillOrigin.Bottom;
        image.RaycastTarget = false;
        go.SetActive(false);
        return image;
    }

    /// <summary>A bar: a dark back, a coloured fill growing from the start and a centred value; returns the fill object and the value text.</summary>
    public static (GameObject Fill, Text Value) Bar(string name, GameObject parent, Vector2 position, Vector2 size, Vector4 color, float fontSize)
    {
        var back = UiBuild.Node(name, parent, UiAnchor.TopLeft, position, size);
        var backImage = back.AddComponent<Image>();
        backImage.Shape = ImageShape.RoundedRectangle;
        backImage.CornerRadius = size.Y / 2f;
        backImage.Color = Palette.BarBack;
        backImage.RaycastTarget = false;
        var fill = UiBuild.Fill(name + "Fill", back, 2f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Shape = ImageShape.RoundedRectangle;
        fillImage.CornerRadius = (size.Y / 2f) - 2f;
        fillImage.Color = color;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;
        var value = UiBuild.Text(back, name + "Value", "", UiAnchor.Center, Vector2.Zero, size, fontSize, bold: true);
        value.GameObject.GetComponent<RectTransform>()!.Stretch();
        value.Direction = TextDirection.LeftToRight;
        value.Outline = true;
        return (fill, value);
    }

    /// <summary>A dark rounded panel that lets the pointer through to nothing below it.</summary>
    public static GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = UiBuild.Node(name, parent, anchor, position, size);
        UiBuild.Panel(go, Palette.Panel with { W = 0.72f }, 16f).RaycastTarget = false;
        return go;
    }

    /// <summary>A shade over the whole screen that catches the pointer, under a window.</summary>
    public static void Blocker(GameObject window, float darkness = 0.5f)
    {
        var shade = UiBuild.Fill("Shade", window);
        shade.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, darkness);
    }

    private static Button Command(GameObject go, string command, Action onClick, bool navigable)
    {
        var button = go.AddComponent<Button>();
        button.Navigable = navigable;
        button.ShortcutAction = Controls.MatchAction(command);
        button.OnClick += onClick;
        return button;
    }
}
