namespace CrescentArena.Platform.Desktop.Text;

/// <summary>A stretch of one line at a single bidi level; offsets are into the line.</summary>
internal readonly record struct BidiRun(int Start, int Length, bool RightToLeft);
