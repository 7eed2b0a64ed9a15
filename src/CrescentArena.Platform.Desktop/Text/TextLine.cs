namespace CrescentArena.Platform.Desktop.Text;

/// <summary>One line of a layout: runs in visual order, covering text[Start..End).</summary>
internal sealed class TextLine(IReadOnlyList<GlyphRun> runs, int start, int end, float width)
{
    public IReadOnlyList<GlyphRun> Runs { get; } = runs;

    public int Start { get; } = start;

    public int End { get; } = end;

    public float Width { get; } = width;

    /// <summary>Offset from the layout box's left edge, from the alignment.</summary>
    public float X { get; set; }
}
