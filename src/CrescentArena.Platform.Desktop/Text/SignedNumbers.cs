namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Keeps a plus, minus or times sign with the number it leads. The bidi algorithm resolves a sign
/// before digits as a neutral, so in a right-to-left paragraph "+7" takes the paragraph's direction
/// and reads "7+"; raising the sign to the digits' level isolates the signed number as one
/// left-to-right run wherever it stands.
/// </summary>
internal static class SignedNumbers
{
    public static void Join(ReadOnlySpan<char> text, Span<byte> levels)
    {
        for (var i = text.Length - 2; i >= 0; i--)
        {
            if (IsSign(text[i]) && IsDigit(text[i + 1]) && (levels[i + 1] & 1) == 0 && levels[i + 1] > levels[i])
            {
                levels[i] = levels[i + 1];
            }
        }
    }

    private static bool IsSign(char c) => c is '+' or '-' or '\u2212' or '\u00D7';

    // European and Arabic-Indic digits; both resolve to an even level inside right-to-left text.
    private static bool IsDigit(char c) => char.IsAsciiDigit(c) || c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9';
}
