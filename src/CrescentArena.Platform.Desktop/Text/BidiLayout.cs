/*
 * Turns a string into positioned glyph runs, line by line. Layout cuts the text at newlines, and
 * AddParagraph has ICU resolve bidi levels for each paragraph, then shapes it as a single line. If
 * that line is wider than the wrap width, its advances choose the breaks and each resulting line
 * is reordered and shaped again. ShapeLine and Shape refill the same lists and buffer on each
 * call, so calls must not overlap.
 */
using HarfBuzzSharp;
using Icu;
using SkiaSharp;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Text to positioned glyphs: ICU bidi levels with the caller's paragraph direction, each line's
/// runs in visual order, each run split by face and shaped by HarfBuzz with the whole text as
/// context (so Arabic joining survives a face change). Reuses its ICU and HarfBuzz objects: one
/// thread only.
/// </summary>
internal sealed class BidiLayout : IDisposable
{
    /// <summary>
    /// Borrowed from the caller: Dispose leaves it alone, while the glyph runs handed out keep
    /// references to its faces.
    /// </summary>
    private readonly FontSet _fonts;
    private readonly BiDi _bidi;
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly LineBreaker _breaker;
    private readonly List<BidiRun> _runs = [];
    /// <summary>
    /// Scratch like the run list: refilled for each bidi run, so its pieces must be shaped before
    /// the next split.
    /// </summary>
    private readonly List<FontPiece> _pieces = [];

    public BidiLayout(FontSet fonts)
    {
        // Must come before the ICU objects below are created.
        IcuRuntime.EnsureLoaded();
        _fonts = fonts;
        _bidi = new BiDi();
        _breaker = new LineBreaker();
    }

    public TextLayout Layout(string text, TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        // NaN fails every comparison, so only the finiteness test rejects it.
        if (!float.IsFinite(style.PixelSize) || style.PixelSize <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(style), style.PixelSize, "Pixel size must be positive.");
        }

        if (!float.IsFinite(style.WrapWidth) || style.WrapWidth < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(style), style.WrapWidth, "Wrap width must be 0 (no wrap) or positive.");
        }

        var layout = new TextLayout(style, _fonts);
        for (var start = 0; ;)
        {
            // "a\r\nb" gives paragraphs 0..1 and 3..4. After a final newline start equals the
            // text's length, which IndexOf accepts, so "a\n" ends with an empty line at 2..2.
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            AddParagraph(text, start, end > start && text[end - 1] == '\r' ? end - 1 : end, layout);
            if (newline < 0)
            {
                break;
            }

            start = newline + 1;
        }

        layout.Finish();
        return layout;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _breaker.Dispose();
        _buffer.Dispose();
        _bidi.Dispose();
    }

    private void AddParagraph(string text, int start, int end, TextLayout layout)
    {
        // A blank paragraph still adds a line of zero width, so it keeps its place among the
        // lines.
        if (start == end)
        {
            layout.Add(new TextLine([], start, end, 0f));
            return;
        }

        // ICU sees only this paragraph, so levels and breaks count from its first character; start
        // is added back wherever the full text is indexed.
        var paragraph = start == 0 && end == text.Length ? text : text[start..end];
        var paragraphLevel = layout.Style.RightToLeft ? (byte)1 : (byte)0;
        _bidi.SetPara(paragraph, paragraphLevel, null);
        var levels = (byte[])_bidi.GetLevels();
        SignedNumbers.Join(paragraph, levels);
        var whole = ShapeLine(text, start, end, levels, paragraphLevel, layout);
        var wrap = layout.Style.WrapWidth;
        if (wrap <= 0f || whole.Width <= wrap)
        {
            layout.Add(whole);
            return;
        }

        var (advances, clusterStarts) = CharacterAdvances(whole, start, end - start);
        // Lines are shaped anew rather than cut from the whole, because visual order depends on
        // which characters share a line.
        foreach (var (lineStart, lineEnd) in _breaker.Break(paragraph, advances, clusterStarts, wrap))
        {
            var lineLevels = levels.AsSpan(lineStart, lineEnd - lineStart);
            layout.Add(ShapeLine(text, start + lineStart, start + lineEnd, lineLevels, paragraphLevel, layout));
        }
    }

    private TextLine ShapeLine(string text, int start, int end, ReadOnlySpan<byte> levels, byte paragraphLevel, TextLayout layout)
    {
        LineReorder.Runs(text.AsSpan(start, end - start), levels, paragraphLevel, _runs);
        var glyphRuns = new List<GlyphRun>();
        var x = 0f;
        foreach (var bidiRun in _runs)
        {
            FontSplitter.Split(text, start + bidiRun.Start, bidiRun.Length, _fonts, layout.Style.Bold, _pieces);
            for (var p = 0; p < _pieces.Count; p++)
            {
                // A right-to-left run's first piece is its rightmost.
                var piece = _pieces[bidiRun.RightToLeft ? _pieces.Count - 1 - p : p];
                var run = Shape(text, piece, bidiRun.RightToLeft, layout, x);
                glyphRuns.Add(run);
                x += run.Advances.Sum();
            }
        }

        return new TextLine(glyphRuns, start, end, x);
    }

    private GlyphRun Shape(string text, FontPiece piece, bool rightToLeft, TextLayout layout, float x)
    {
        _buffer.ClearContents();
        // Passing the full text with a range supplies the joining context and makes cluster values
        // indexes into the full text.
        _buffer.AddUtf16(text, piece.Start, piece.Length);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, so the direction chosen above stands.
        _buffer.GuessSegmentProperties();
        piece.Face.HarfBuzzFont.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var shaped = _buffer.GetGlyphPositionSpan();
        // Font units to pixels: at size 20 with 1000 units per em, an advance of 600 becomes 12.
        var scale = layout.Style.PixelSize / piece.Face.UnitsPerEm;
        var glyphs = new ushort[infos.Length];
        var positions = new SKPoint[infos.Length];
        var advances = new float[infos.Length];
        var clusters = new int[infos.Length];
        var pen = x;
        for (var i = 0; i < infos.Length; i++)
        {
            // After shaping, HarfBuzz's Codepoint field holds a glyph id, not a character.
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            // HarfBuzz's y axis points up and Skia's down, hence the minus.
            positions[i] = new SKPoint(pen + (shaped[i].XOffset * scale), -shaped[i].YOffset * scale);
            advances[i] = shaped[i].XAdvance * scale;
            pen += advances[i];
        }

        return new GlyphRun(piece.Face, layout.FontFor(piece.Face), rightToLeft, glyphs, positions, advances, clusters);
    }

    // Each glyph's advance is charged to the first character of its cluster, so widths of logical
    // ranges can be summed while choosing line breaks.
    private static (float[] Advances, bool[] ClusterStarts) CharacterAdvances(TextLine line, int start, int length)
    {
        var advances = new float[length];
        // One extra entry marks the end as a boundary. A ligature of characters 4 and 5 leaves
        // entry 5 false with a zero advance.
        var clusterStarts = new bool[length + 1];
        clusterStarts[length] = true;
        foreach (var run in line.Runs)
        {
            for (var i = 0; i < run.Glyphs.Length; i++)
            {
                var index = run.Clusters[i] - start;
                advances[index] += run.Advances[i];
                clusterStarts[index] = true;
            }
        }

        return (advances, clusterStarts);
    }
}
