using SkiaSharp;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Lays out and draws texts into tightly sized white-on-transparent bitmaps, English and Arabic
/// alike. Not thread-safe: use it from the thread that renders.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    private readonly BidiLayout _layout;

    /// <summary>Creates a rasterizer over loaded fonts; loads ICU on first use in the process.</summary>
    /// <exception cref="InvalidOperationException">The system ICU library cannot be loaded.</exception>
    public TextRasterizer(FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        _layout = new BidiLayout(fonts);
    }

    /// <summary>Renders one text on one line per paragraph ('\n' starts a new line).</summary>
    public TextBitmap Render(string text, float pixelSize, bool rightToLeft, bool bold) =>
        Render(text, new TextStyle(pixelSize, rightToLeft, bold));

    /// <summary>Renders a text, wrapping and aligning its lines as the style says.</summary>
    public TextBitmap Render(string text, TextStyle style)
    {
        using var layout = _layout.Layout(text, style);
        return Draw(layout);
    }

    /// <summary>The size <see cref="Render(string, float, bool, bool)"/> would produce, without drawing.</summary>
    public TextExtent Measure(string text, float pixelSize, bool rightToLeft, bool bold) =>
        Measure(text, new TextStyle(pixelSize, rightToLeft, bold));

    /// <summary>The size <see cref="Render(string, TextStyle)"/> would produce, without drawing.</summary>
    public TextExtent Measure(string text, TextStyle style)
    {
        using var layout = _layout.Layout(text, style);
        return layout.Extent;
    }

    /// <summary>
    /// Where a caret before logical index <paramref name="caret"/> is drawn: pixels from the left
    /// edge of the layout box <see cref="Render(string, TextStyle)"/> would produce.
    /// </summary>
    public float CaretX(string text, int caret, TextStyle style)
    {
        using var layout = _layout.Layout(text, style);
        return CaretPlacement.X(layout, Math.Clamp(caret, 0, text.Length));
    }

    /// <summary>Shapes without drawing; for tests that check glyph order.</summary>
    internal TextLayout Layout(string text, TextStyle style) => _layout.Layout(text, style);

    /// <inheritdoc />
    public void Dispose() => _layout.Dispose();

    private static TextBitmap Draw(TextLayout layout)
    {
        var extent = layout.Extent;
        using var coverage = new SKBitmap(new SKImageInfo(extent.Width, extent.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(coverage))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                using var builder = new SKTextBlobBuilder();
                foreach (var run in line.Runs)
                {
                    builder.AddPositionedRun(run.Glyphs, run.Font, run.Positions);
                }

                using var blob = builder.Build();
                if (blob != null)
                {
                    canvas.DrawText(blob, extent.OriginX + line.X, extent.OriginY + layout.BaselineOf(i), paint);
                }
            }
        }

        return new TextBitmap(extent, ToWhiteRgba(coverage));
    }

    // Skia draws coverage only; the colour is always white, so RGB stays 255 even where alpha is 0.
    private static byte[] ToWhiteRgba(SKBitmap coverage)
    {
        var width = coverage.Width;
        var rgba = new byte[width * coverage.Height * 4];
        rgba.AsSpan().Fill(255);
        var alpha = coverage.GetPixelSpan();
        for (var y = 0; y < coverage.Height; y++)
        {
            var row = alpha.Slice(y * coverage.RowBytes, width);
            var o = (y * width * 4) + 3;
            for (var x = 0; x < width; x++, o += 4)
            {
                rgba[o] = row[x];
            }
        }

        return rgba;
    }
}
