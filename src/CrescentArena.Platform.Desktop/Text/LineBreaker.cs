using Icu;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Greedy word wrap over ICU's line-break opportunities. A word wider than the line on its own is
/// cut between glyph clusters rather than left sticking out of the panel.
/// </summary>
internal sealed class LineBreaker : IDisposable
{
    private readonly BreakIterator _opportunities = BreakIterator.CreateLineInstance(new Locale("en"));

    /// <summary>
    /// Lines of a paragraph as (start, end) offsets into it, trailing spaces left out.
    /// <paramref name="advances"/> holds each character's share of the shaped width; clusterStarts
    /// marks where a cut may fall.
    /// </summary>
    public List<(int Start, int End)> Break(string paragraph, float[] advances, bool[] clusterStarts, float maxWidth)
    {
        _opportunities.SetText(paragraph);
        var breaks = _opportunities.Boundaries;
        var prefix = new float[paragraph.Length + 1];
        for (var i = 0; i < paragraph.Length; i++)
        {
            prefix[i + 1] = prefix[i] + advances[i];
        }

        float Width(int from, int to) => prefix[TrimEnd(paragraph, from, to)] - prefix[from];

        var lines = new List<(int, int)>();
        var next = 0;
        for (var start = 0; start < paragraph.Length;)
        {
            while (breaks[next] <= start)
            {
                next++;
            }

            var end = -1;
            for (var b = next; b < breaks.Length && Width(start, breaks[b]) <= maxWidth; b++)
            {
                end = breaks[b];
            }

            if (end < 0)
            {
                end = Cut(start, breaks[next], clusterStarts, maxWidth, Width);
            }

            lines.Add((start, TrimEnd(paragraph, start, end)));
            start = end;
        }

        return lines;
    }

    /// <inheritdoc />
    public void Dispose() => _opportunities.Dispose();

    private static int Cut(int start, int limit, bool[] clusterStarts, float maxWidth, Func<int, int, float> width)
    {
        var end = start + 1;
        while (end < limit && !clusterStarts[end])
        {
            end++;
        }

        for (var i = end + 1; i < limit; i++)
        {
            if (!clusterStarts[i])
            {
                continue;
            }

            if (width(start, i) > maxWidth)
            {
                break;
            }

            end = i;
        }

        return end;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1]))
        {
            end--;
        }

        return end;
    }
}
