/*
 * Paints one canvas into the window through raylib. Draw stores the scale, collects the canvas's
 * nodes, changes the scissor when a node's clip differs from the one in force, and passes nodes
 * that can show to DrawNode. That paints the picture or image first, then controls, text, shortcut
 * badge and selection ring, so later parts lie over earlier ones. Node rects arrive in canvas
 * units and ToScreen turns them into pixels; the ControlPainter held here is given the same scale
 * and clip. The static helpers use no painter's state, which lets ControlPainter and LabelPainter
 * call them too.
 */
using System.Numerics;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.UI;
using Rl = Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;
using UiText = CrescentArena.Platform.UI.Text;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>Draws one screen-space canvas's elements in window pixels.</summary>
internal sealed class ScreenPainter(UiTextures textures, TextRasterizer rasterizer)
{
    private const float ShortcutFontSize = 13f;
    private static readonly Vector4 Shade = new(0f, 0f, 0f, 0.7f);
    private static readonly Vector4 SelectionColor = new(1f, 0.8f, 0.3f, 1f);
    /// <summary>
    /// Reused from one Draw to the next to spare a new list per canvas, and emptied at the end so
    /// that it keeps no game objects alive.
    /// </summary>
    private readonly List<UiNode> _nodes = [];
    private readonly ControlPainter _controls = new(textures, rasterizer);
    private float _pixelsPerUnit = 1f;

    /// <summary>
    /// Looks up the texture behind a camera's picture. While this is null, or has no entry for the
    /// picture, the image draws nothing at all: DrawNode does not fall back to the plain image.
    /// </summary>
    public Rendering.CameraTargets? CameraPictures { get; set; }

    public void Draw(Canvas canvas, float pixelsPerUnit)
    {
        _pixelsPerUnit = pixelsPerUnit;
        _controls.PixelsPerUnit = pixelsPerUnit;
        UiDrawList.Collect(canvas, _nodes);
        UiRect? clip = null;
        foreach (var node in _nodes)
        {
            // Clips are compared in canvas units, and neighbours with the same clip share one
            // scissor call: ten rows of one scroll view set it once.
            if (node.Clip != clip)
            {
                clip = node.Clip;
                _controls.Clip = clip is { } c ? ToScreen(c) : null;
                Scissor(_controls.Clip);
            }
            // Nodes wholly outside the clip are skipped, since the scissor would discard them
            // anyway; rects that only share an edge count as outside.
            if (clip is not { } shown || Overlaps(shown, node.Rect))
                DrawNode(node);
        }
        // The last node may have left a scissor in force, which would otherwise cut whatever is
        // drawn next.
        if (clip is not null)
            Rl.EndScissorMode();
        _controls.Clip = null;
        _nodes.Clear();
    }

    /// <summary>Cuts drawing to a window rect (a scroll view's viewport), or lifts the cut.</summary>
    internal static void Scissor(RlRectangle? rect)
    {
        if (rect is not { } r)
        {
            Rl.EndScissorMode();
            return;
        }
        // Rounds outwards so that partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to
        // 21, a width of 11. The width comes from the rounded edges, as rounding it separately
        // could lose the last pixel.
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Rl.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void DrawNode(UiNode node)
    {
        var go = node.Object;
        var rect = ToScreen(node.Rect);
        var scale = node.Scale;
        var selectable = go.GetComponent<Selectable>();
        // The tint reaches the plain image, slider and toggle; pictures, texts and fields keep
        // their own colours. An inactive selectable leaves the colours unchanged.
        var tint = selectable is { IsActiveAndEnabled: true } ? selectable.CurrentTint : Vector4.One;
        if (go.GetComponent<Image>() is { IsActiveAndEnabled: true, Texture: { } picture } view)
            DrawPicture(picture, view, rect, node.Alpha);
        else if (go.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            ShapePainter.DrawImage(textures, image, rect, _pixelsPerUnit * scale, tint, node.Alpha);
        if (go.GetComponent<Slider>() is { IsActiveAndEnabled: true } slider)
            _controls.DrawSlider(slider, rect, tint, node.Alpha);
        if (go.GetComponent<Toggle>() is { IsActiveAndEnabled: true } toggle)
            _controls.DrawToggle(toggle, rect, tint, node.Alpha);
        if (go.GetComponent<UiText>() is { IsActiveAndEnabled: true } text)
            DrawText(text, rect, scale, node.Alpha);
        if (go.GetComponent<InputField>() is { IsActiveAndEnabled: true } field)
            _controls.DrawField(field, rect, scale, node.Alpha);
        if (go.GetComponent<Button>() is { IsActiveAndEnabled: true } button && button.ShortcutText.Length > 0)
            DrawShortcut(button, rect, scale, node.Alpha);
        if (selectable is { IsSelected: true })
            DrawSelection(go, rect, scale, node.Alpha);
    }

    private void DrawText(UiText text, RlRectangle rect, float scale, float alpha)
    {
        if (text.Value.Length == 0 || scale <= 0f)
            return;
        var rightToLeft = text.IsRightToLeft;
        var alignment = TextPlacement.Resolve(text.Alignment, rightToLeft);
        var pixelSize = MathF.Max(1f, MathF.Round(text.FontSize * _pixelsPerUnit));
        // Text is laid out unscaled and shrunk or enlarged on placement, so the wrap width is
        // divided by scale: a rect 150 pixels wide at scale 0.5 wraps at 300. The minimum of 1
        // matters because a WrapWidth of 0 turns wrapping off.
        var wrap = text.Wrap ? MathF.Max(1f, MathF.Floor(rect.Width / scale)) : 0f;
        var (texture, extent) = textures.Text(text.Value, new TextStyle(pixelSize, rightToLeft, text.Bold, wrap, alignment));
        var dest = TextPlacement.Place(extent, FromScreen(rect), scale, alignment, text.VerticalAlignment);
        // The outline goes first so the glyphs cover its middle, and it takes the text colour's
        // alpha so both fade together.
        if (text.Outline)
            DrawOutline(texture, dest, pixelSize * scale, alpha * text.Color.W);
        Blit(texture, dest, text.Color, alpha);
    }

    private void DrawShortcut(Button button, RlRectangle rect, float scale, float alpha)
    {
        // The badge sits in the top right corner, or the top left in a right-to-left UI; its text
        // is laid out left to right in both cases.
        var rightToLeft = button.GameObject.Engine?.Ui.RightToLeft ?? false;
        var pixelSize = MathF.Max(1f, MathF.Round(ShortcutFontSize * _pixelsPerUnit));
        var (texture, extent) = textures.Text(button.ShortcutText, new TextStyle(pixelSize, false, true));
        var inset = 4f * _pixelsPerUnit * scale;
        // At one pixel per unit and scale 1, text 20 wide with a line height of 16 gets a badge of
        // 28 × 20, whose radius of 10 rounds the ends fully.
        var width = (extent.Width * scale) + (2f * inset);
        var height = (extent.LineHeight * scale) + inset;
        var x = rightToLeft ? rect.X + inset : rect.X + rect.Width - width - inset;
        var badge = new RlRectangle(x, rect.Y + inset, width, height);
        ShapePainter.Fill(ImageShape.RoundedRectangle, badge, height / 2f, UiColors.ToRaylib(new Vector4(0f, 0f, 0f, 0.5f), alpha));
        var dest = TextPlacement.Place(extent, FromScreen(badge), scale, TextAlignment.Center, TextVAlign.Middle);
        Blit(texture, dest, new Vector4(1f, 1f, 1f, 0.85f), alpha);
    }

    /// <summary>A camera's picture stretched over the image's rect, tinted by its colour.</summary>
    private void DrawPicture(Platform.Rendering.RenderTexture picture, Image image, RlRectangle rect, float alpha)
    {
        if (CameraPictures is null || !CameraPictures.TryGet(picture, out var texture))
            return;
        // Render textures are stored bottom-up; a negative source height turns them over.
        var source = new RlRectangle(0f, 0f, texture.Width, -texture.Height);
        Rl.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, UiColors.ToRaylib(image.Color, alpha));
    }

    /// <summary>
    /// A gold ring on the edge of the control that keyboard or gamepad navigation rests on; inside
    /// its rect, so a scroll view's clip never cuts it.
    /// </summary>
    private void DrawSelection(Platform.Scenes.GameObject go, RlRectangle rect, float scale, float alpha)
    {
        // The ring follows the image's shape only when the image has neither sprite nor texture;
        // otherwise it is a rectangle.
        var shape = go.GetComponent<Image>() is { Sprite: null, Texture: null } image ? image.Shape : ImageShape.Rectangle;
        var radius = (go.GetComponent<Image>()?.CornerRadius ?? 0f) * _pixelsPerUnit * scale;
        ShapePainter.Outline(shape, rect, radius, MathF.Max(2f, 3f * _pixelsPerUnit * scale), UiColors.ToRaylib(SelectionColor, alpha));
    }

    /// <summary>A dark copy behind the glyphs, offset all round and a little more downwards.</summary>
    internal static void DrawOutline(RlTexture texture, UiRect dest, float pixelSize, float alpha)
    {
        // The offset is a twentieth of the font size, at least one pixel: at size 40 the four
        // diagonal copies move by 2 and the fifth goes 4 straight down.
        var d = MathF.Max(1f, pixelSize / 20f);
        Span<Vector2> offsets = [new(-d, -d), new(d, -d), new(-d, d), new(d, d), new(0f, 2f * d)];
        foreach (var offset in offsets)
            Blit(texture, dest with { X = dest.X + offset.X, Y = dest.Y + offset.Y }, Shade, alpha);
    }

    internal static void Blit(RlTexture texture, UiRect dest, Vector4 color, float alpha)
    {
        // Text textures are white, so the colour passed here becomes the colour of the glyphs.
        // Only the position is rounded; rounding the size as well would stretch the bitmap.
        var source = new RlRectangle(0f, 0f, texture.Width, texture.Height);
        // Whole pixels keep unscaled text as sharp as it was rasterized.
        var target = new RlRectangle(MathF.Round(dest.X), MathF.Round(dest.Y), dest.Width, dest.Height);
        Rl.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, UiColors.ToRaylib(color, alpha));
    }

    /// <summary>
    /// Changes the type only: the values stay in window pixels, so this does not undo ToScreen.
    /// </summary>
    internal static UiRect FromScreen(RlRectangle rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private RlRectangle ToScreen(UiRect rect) =>
        new(rect.X * _pixelsPerUnit, rect.Y * _pixelsPerUnit, rect.Width * _pixelsPerUnit, rect.Height * _pixelsPerUnit);
}
