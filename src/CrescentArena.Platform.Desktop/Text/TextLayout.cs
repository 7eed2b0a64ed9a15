/*
 * Gathers shaped lines and the fonts that draw them, then works out where each line sits and how
 * large the bitmap must be. Fonts are requested and lines added, top line first, before Finish
 * runs; until then Extent and the metrics are zero. Finish takes metrics and line offsets first,
 * because the ink bounds depend on both. TextRasterizer reads Extent or draws the lines, then
 * disposes the layout and its fonts with it.
 */
using SkiaSharp;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Lines of shaped glyphs, ready to measure or draw. Owns the Skia fonts its runs draw with.
/// </summary>
internal sealed class TextLayout(TextStyle style, FontSet fonts) : IDisposable
{
    // Larger textures fail to upload on common GPUs; a text this big is clipped instead.
    public const int MaxBitmapSide = 16384;

    private readonly Dictionary<FontFace, SKFont> _fonts = [];
    private readonly List<TextLine> _lines = [];

    public TextStyle Style { get; } = style;

    public IReadOnlyList<TextLine> Lines => _lines;

    public float Ascent { get; private set; }

    public float Descent { get; private set; }

    public float LineHeight { get; private set; }

    public TextExtent Extent { get; private set; }

    /// <summary>
    /// Measured from the top of the layout box: with Ascent 12 and LineHeight 16, line index 2 sits
    /// at 44.
    /// </summary>
    public float BaselineOf(int line) => Ascent + (line * LineHeight);

    public SKFont FontFor(FontFace face)
    {
        // Each face gets one font, reused on later requests. Dispose frees it, so callers must
        // not.
        if (!_fonts.TryGetValue(face, out var font))
        {
            font = new SKFont(face.Typeface, Style.PixelSize)
            {
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.Slight,
            };
            _fonts.Add(face, font);
        }

        return font;
    }

    public void Add(TextLine line) => _lines.Add(line);

    /// <summary>Aligns the lines and works out metrics and the bitmap rectangle.</summary>
    public void Finish()
    {
        if (_fonts.Count == 0)
        {
            // With no font requested, the metrics loop would have nothing to read; the Latin face
            // gives even an empty text an ascent and line height.
            FontFor(fonts.Latin(Style.Bold));
        }

        foreach (var font in _fonts.Values)
        {
            var metrics = font.Metrics;
            // Skia reports ascent as negative, hence the sign flips. LineHeight is the largest sum
            // of a single font, not the sum of the maxima: 10 + 2 and 8 + 5 without leading give
            // 13, not 15.
            Ascent = MathF.Max(Ascent, -metrics.Ascent);
            Descent = MathF.Max(Descent, metrics.Descent);
            LineHeight = MathF.Max(LineHeight, -metrics.Ascent + metrics.Descent + metrics.Leading);
        }

        var width = _lines.Count == 0 ? 0f : _lines.Max(l => l.Width);
        foreach (var line in _lines)
        {
            line.X = Style.Alignment switch
            {
                TextAlignment.Center => (width - line.Width) / 2f,
                TextAlignment.Right => width - line.Width,
                _ => 0f,
            };
        }

        // The layout box starts at (0, 0), so bounds.Left and bounds.Top go negative only where
        // ink overhangs.
        var bounds = SKRect.Union(InkBounds(), new SKRect(0, 0, width, _lines.Count * LineHeight));
        var left = MathF.Floor(bounds.Left);
        var top = MathF.Floor(bounds.Top);
        // Edges round outwards to whole pixels: ink from -2.3 to 50.2 gives left -3, width 54 and
        // OriginX 3. The lower clamp keeps an empty text at one pixel.
        Extent = new TextExtent(
            Math.Clamp((int)(MathF.Ceiling(bounds.Right) - left), 1, MaxBitmapSide),
            Math.Clamp((int)(MathF.Ceiling(bounds.Bottom) - top), 1, MaxBitmapSide),
            0f - left,
            0f - top,
            Ascent - top,
            Ascent,
            Descent,
            LineHeight,
            _lines.Count);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            font.Dispose();
        }
    }

    // Arabic swashes and marks can reach past the advance box or the ascent; the bitmap grows to
    // hold them instead of clipping.
    private SKRect InkBounds()
    {
        var ink = SKRect.Empty;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var baseline = BaselineOf(i);
            foreach (var run in line.Runs)
            {
                var glyphBounds = new SKRect[run.Glyphs.Length];
                run.Font.GetGlyphWidths(run.Glyphs, Span<float>.Empty, glyphBounds, null);
                for (var g = 0; g < glyphBounds.Length; g++)
                {
                    var box = glyphBounds[g];
                    // A glyph without ink, such as a space, would become a stray point once offset
                    // and stretch the result.
                    if (box.IsEmpty)
                    {
                        continue;
                    }

                    box.Offset(line.X + run.Positions[g].X, baseline + run.Positions[g].Y);
                    ink = ink.IsEmpty ? box : SKRect.Union(ink, box);
                }
            }
        }

        return ink;
    }
}
