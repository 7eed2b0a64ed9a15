using SkiaSharp;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>Shaped glyphs of one font piece, left to right as drawn, positioned from the line's left edge.</summary>
internal sealed class GlyphRun(
    FontFace face,
    SKFont font,
    bool rightToLeft,
    ushort[] glyphs,
    SKPoint[] positions,
    float[] advances,
    int[] clusters)
{
    public FontFace Face { get; } = face;

    public SKFont Font { get; } = font;

    public bool RightToLeft { get; } = rightToLeft;

    public ushort[] Glyphs { get; } = glyphs;

    /// <summary>Pen positions; y is the offset from the baseline, downwards.</summary>
    public SKPoint[] Positions { get; } = positions;

    public float[] Advances { get; } = advances;

    /// <summary>Index in the whole text of the first character each glyph comes from.</summary>
    public int[] Clusters { get; } = clusters;
}
