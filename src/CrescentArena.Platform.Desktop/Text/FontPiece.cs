namespace CrescentArena.Platform.Desktop.Text;

/// <summary>A stretch of one bidi run drawn with a single face.</summary>
internal readonly record struct FontPiece(int Start, int Length, FontFace Face);
