using System.Numerics;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.UI;
using RlRectangle = Raylib_cs.Rectangle;
using UiText = CrescentArena.Platform.UI.Text;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>
/// Draws the world-space canvases (name plates, damage numbers) flat over the finished 3D frame, as
/// <see cref="WorldLabelLayout"/> places them for the main camera: never cut by scenery or models,
/// crisp at any render scale, and clear of each other.
/// </summary>
internal sealed class LabelPainter
{
    // Labels are drawn a little smaller than the screen UI's reference size: they sit among fighters.
    private const float LabelScale = 0.8f;

    // The match HUD's panels fill about the top fifth of the screen, its controls the sides.
    private const float KeepOutTop = 0.22f;
    private const float KeepOutSides = 0.15f;
    private readonly UiTextures _textures;
    private readonly WorldLabelLayout _layout = new() { KeepOutTop = KeepOutTop, KeepOutSides = KeepOutSides };
    private readonly Func<UiText, Vector2> _measure;

    public LabelPainter(UiTextures textures)
    {
        _textures = textures;
        _measure = Measure;
    }

    /// <summary>Draws the labels <paramref name="camera"/> shows, leaving out any that would touch a view drawn over it.</summary>
    public void Draw(Camera camera, IReadOnlyList<Camera> cameras, IReadOnlyList<Canvas> canvases, float screenScale)
    {
        _layout.PixelsPerUnit = screenScale * LabelScale;
        _layout.Covered.Clear();
        // A picture camera's labels go into its own picture, which nothing else draws over.
        foreach (var other in camera.TargetTexture is null ? cameras : [])
            if (other.TargetTexture is null && other.Depth > camera.Depth)
            {
                var (x, y, w, h) = other.PixelRect;
                _layout.Covered.Add(new UiRect(x, y, w, h));
            }
        _layout.Place(camera, canvases, _measure);
        foreach (var label in _layout.Labels)
            foreach (var (go, rect, scale, alpha) in _layout.Elements(label))
            {
                var screen = new RlRectangle(rect.X, rect.Y, rect.Width, rect.Height);
                if (go.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
                    ShapePainter.DrawImage(_textures, image, screen, _layout.PixelsPerUnit * scale, Vector4.One, alpha);
                if (go.GetComponent<UiText>() is { IsActiveAndEnabled: true } text && text.Value.Length > 0 && scale > 0f)
                    DrawText(text, rect, scale, alpha);
            }
    }

    private void DrawText(UiText text, UiRect rect, float scale, float alpha)
    {
        var (texture, extent, style) = Rasterize(text);
        var dest = TextPlacement.Place(extent, rect, scale, style.Alignment, text.VerticalAlignment);
        if (text.Outline)
            ScreenPainter.DrawOutline(texture, dest, style.PixelSize * scale, alpha * text.Color.W);
        ScreenPainter.Blit(texture, dest, text.Color, alpha);
    }

    // The letters' size in reference units, from the same bitmap that is drawn.
    private Vector2 Measure(UiText text)
    {
        var (_, extent, _) = Rasterize(text);
        var ppu = _layout.PixelsPerUnit;
        return new Vector2(extent.Width, extent.LineCount * extent.LineHeight) / ppu;
    }

    private (Raylib_cs.Texture2D Texture, TextExtent Extent, TextStyle Style) Rasterize(UiText text)
    {
        var rightToLeft = text.IsRightToLeft;
        var style = new TextStyle(MathF.Max(1f, MathF.Round(text.FontSize * _layout.PixelsPerUnit)), rightToLeft, text.Bold, 0f, TextPlacement.Resolve(text.Alignment, rightToLeft));
        var (texture, extent) = _textures.Text(text.Value, style);
        return (texture, extent, style);
    }
}
