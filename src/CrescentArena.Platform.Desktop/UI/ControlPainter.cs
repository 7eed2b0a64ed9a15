/*
 * Paints the parts of sliders, toggles and text fields that come on top of their images, straight
 * into the window through raylib. Its owner, ScreenPainter, sets PixelsPerUnit and Clip before
 * each draw; DrawField depends on both, while DrawSlider and DrawToggle work from the pixel rect
 * alone. DrawField places the text's texture, gets the caret from the rasterizer through a
 * one-entry memo, narrows the scissor with Cut for the text, then puts Clip back.
 */
using System.Numerics;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.UI;
using Rl = Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>Draws what sliders, toggles and text boxes add over their images.</summary>
internal sealed class ControlPainter(UiTextures textures, TextRasterizer rasterizer)
{
    /// <summary>
    /// The last caret measured, with the inputs it was measured for. DrawField asks only for
    /// non-empty text, so the initial empty entry never matches.
    /// </summary>
    private (string Text, int Caret, TextStyle Style, float X) _caret = ("", -1, default, 0f);

    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>The scissor rect in force for the element being drawn (a scroll view's), restored after a field's own cut.</summary>
    public RlRectangle? Clip { get; set; }

    public void DrawSlider(Slider slider, RlRectangle rect, Vector4 tint, float alpha)
    {
        // The track takes 35% of the height, centred: a rect 20 high gets a track 7 high with 6.5
        // above and below.
        var trackHeight = rect.Height * 0.35f;
        var track = new RlRectangle(rect.X, rect.Y + ((rect.Height - trackHeight) / 2f), rect.Width, trackHeight);
        ShapePainter.Fill(ImageShape.RoundedRectangle, track, trackHeight / 2f, UiColors.ToRaylib(slider.TrackColor * tint, alpha));
        var filled = track with { Width = track.Width * slider.Value };
        if (filled.Width > 0f)
            ShapePainter.Fill(ImageShape.RoundedRectangle, filled, trackHeight / 2f, UiColors.ToRaylib(slider.FillColor * tint, alpha));
        // The handle is centred on the end of the filled part, so at value 0 half of it lies left
        // of the rect.
        var handle = new Vector2(rect.X + (rect.Width * slider.Value), rect.Y + (rect.Height / 2f));
        Rl.DrawCircleV(handle, rect.Height / 2f, UiColors.ToRaylib(slider.HandleColor * tint, alpha));
    }

    public void DrawToggle(Toggle toggle, RlRectangle rect, Vector4 tint, float alpha)
    {
        var radius = MathF.Min(rect.Width, rect.Height) * 0.2f;
        ShapePainter.Fill(ImageShape.RoundedRectangle, rect, radius, UiColors.ToRaylib(toggle.BoxColor * tint, alpha));
        if (!toggle.IsOn)
            return;
        // Maps fractions of the box to window pixels: in a 40 × 40 box at (100, 100) the tick's
        // corner (0.43, 0.72) lands on (117.2, 128.8).
        Vector2 At(float x, float y) => new(rect.X + (rect.Width * x), rect.Y + (rect.Height * y));
        var thickness = MathF.Max(2f, MathF.Min(rect.Width, rect.Height) * 0.12f);
        var color = UiColors.ToRaylib(toggle.CheckColor * tint, alpha);
        Rl.DrawLineEx(At(0.24f, 0.52f), At(0.43f, 0.72f), thickness, color);
        Rl.DrawLineEx(At(0.43f, 0.72f), At(0.78f, 0.3f), thickness, color);
    }

    /// <summary>The value or placeholder inside the padding, clipped; overlong text keeps its typing end and the caret in view.</summary>
    public void DrawField(InputField field, RlRectangle rect, float scale, float alpha)
    {
        if (scale <= 0f)
            return;
        var padding = field.Padding * PixelsPerUnit * scale;
        var inner = new UiRect(rect.X + padding, rect.Y, MathF.Max(0f, rect.Width - (2f * padding)), rect.Height);
        var rightToLeft = field.IsRightToLeft;
        var start = rightToLeft ? TextAlignment.Right : TextAlignment.Left;
        // Scale is left out of the font size and applied on placement, so the style, and the
        // remembered caret with it, stays the same while an element is being scaled.
        var style = new TextStyle(MathF.Max(1f, MathF.Round(field.FontSize * PixelsPerUnit)), rightToLeft);
        var empty = field.Text.Length == 0;
        var shown = empty ? field.Placeholder : field.Text;
        var caretX = rightToLeft ? inner.X + inner.Width : inner.X;
        if (shown.Length > 0)
        {
            var (texture, extent) = textures.Text(shown, style);
            var overflows = extent.Width * scale > inner.Width;
            // Overlong text is aligned to the opposite side, which shows its end: the right edge
            // for left-to-right text, the left for right-to-left.
            var alignment = overflows ? (rightToLeft ? TextAlignment.Left : TextAlignment.Right) : start;
            var dest = TextPlacement.Place(extent, inner, scale, alignment, TextVAlign.Middle);
            if (!empty)
            {
                // The rasterizer measures from the layout box, so OriginX is added to reach the
                // bitmap's edge: dest.X 50, origin 2, caret 30 and scale 0.5 give 66.
                caretX = dest.X + ((extent.OriginX + CaretX(field.Text, field.CaretPosition, style)) * scale);
                // Overlong text slides so the caret stays inside the field (mixed text may put it far from the end).
                var shift = overflows ? Math.Clamp(caretX, inner.X, inner.X + inner.Width) - caretX : 0f;
                // Text and caret move together: with the field spanning 100 to 300 and the caret
                // at 80, both shift by 20.
                dest = dest with { X = dest.X + shift };
                caretX += shift;
            }
            ScreenPainter.Scissor(Cut(new RlRectangle(inner.X, inner.Y, inner.Width, inner.Height)));
            ScreenPainter.Blit(texture, dest, empty ? field.PlaceholderColor : field.TextColor, alpha);
            ScreenPainter.Scissor(Clip);
        }
        if (!field.CaretVisible)
            return;
        // The caret is drawn after Clip is back in force, so the field's own cut does not trim it
        // at the text's edge.
        var height = style.PixelSize * 1.15f * scale;
        var top = rect.Y + ((rect.Height - height) / 2f);
        var width = MathF.Max(1f, MathF.Round(1.5f * PixelsPerUnit * scale));
        Rl.DrawRectangleRec(new RlRectangle(MathF.Round(caretX), top, width, height), UiColors.ToRaylib(field.TextColor, alpha));
    }

    private RlRectangle Cut(RlRectangle rect)
    {
        // raylib's scissor replaces the previous one instead of nesting, so the field's rect is
        // intersected with Clip by hand. Rects that don't meet give a size of 0, not a negative
        // one.
        if (Clip is not { } clip)
            return rect;
        var x = MathF.Max(rect.X, clip.X);
        var y = MathF.Max(rect.Y, clip.Y);
        return new RlRectangle(x, y, MathF.Max(0f, MathF.Min(rect.X + rect.Width, clip.X + clip.Width) - x), MathF.Max(0f, MathF.Min(rect.Y + rect.Height, clip.Y + clip.Height) - y));
    }

    // Shaping the whole text again costs a fraction of a millisecond: kept for the one focused field.
    private float CaretX(string text, int caret, TextStyle style)
    {
        if (_caret.Text == text && _caret.Caret == caret && _caret.Style == style)
            return _caret.X;
        var x = rasterizer.CaretX(text, caret, style);
        _caret = (text, caret, style, x);
        return x;
    }
}
