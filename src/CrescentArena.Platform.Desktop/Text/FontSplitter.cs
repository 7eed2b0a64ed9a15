using System.Globalization;
using System.Text;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Splits a bidi run by face: Arabic script goes to the Arabic face, other letters to the first
/// face that has them, and neutrals (spaces, digits, punctuation, marks, isolates) stay with the
/// face before them when it can draw them, so a word and its punctuation shape together.
/// </summary>
internal static class FontSplitter
{
    public static void Split(string text, int start, int length, FontSet fonts, bool bold, List<FontPiece> pieces)
    {
        pieces.Clear();
        var faces = fonts.Faces(bold);
        var arabic = fonts.Arabic(bold);
        FontFace? current = null;
        var pieceStart = start;
        var end = start + length;
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var consumed);
            var face = Pick(rune, current, faces, arabic);
            if (current != null && face != current)
            {
                pieces.Add(new FontPiece(pieceStart, i - pieceStart, current));
                pieceStart = i;
            }

            current = face;
            i += consumed;
        }

        if (current != null)
        {
            pieces.Add(new FontPiece(pieceStart, end - pieceStart, current));
        }
    }

    private static FontFace Pick(Rune rune, FontFace? current, IReadOnlyList<FontFace> faces, FontFace arabic)
    {
        if (IsArabic(rune.Value))
        {
            return arabic;
        }

        if (current != null && !Rune.IsLetter(rune)
            && (current.HasGlyph(rune.Value) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format))
        {
            return current;
        }

        foreach (var face in faces)
        {
            if (face.HasGlyph(rune.Value))
            {
                return face;
            }
        }

        return current ?? faces[0];
    }

    private static bool IsArabic(int c) =>
        c is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x0870 and <= 0x08FF)
            or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);
}
