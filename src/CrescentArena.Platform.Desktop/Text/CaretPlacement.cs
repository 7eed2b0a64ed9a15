namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Where a caret at a logical index is drawn in laid-out text: at the trailing edge of the glyphs
/// of the character before it (their left side when its run is right-to-left), so the caret sits
/// right after what was just typed in visual order; at index 0, at the leading edge of the first
/// character. Mixed text follows the resolved levels the runs were built from. Inside a ligature
/// the caret divides its glyphs evenly among the characters it joins.
/// </summary>
internal static class CaretPlacement
{
    /// <summary>Offset of the caret from the layout box's left edge, in pixels.</summary>
    public static float X(TextLayout layout, int index)
    {
        var character = Math.Max(0, index - 1);
        foreach (var line in layout.Lines)
        {
            if (character < line.Start || character >= line.End || Cluster(line, character) is not { } cluster)
            {
                continue;
            }

            var leading = cluster.RightToLeft ? cluster.Right : cluster.Left;
            var trailing = cluster.RightToLeft ? cluster.Left : cluster.Right;
            var share = (float)(index - cluster.Start) / (cluster.End - cluster.Start);
            return line.X + leading + ((trailing - leading) * share);
        }

        // An empty text: the paragraph's start side.
        var first = layout.Lines.Count > 0 ? layout.Lines[0] : null;
        return first is null ? 0f : first.X + (layout.Style.RightToLeft ? first.Width : 0f);
    }

    // The glyph cluster holding the character: its characters and its span on the line. Its start
    // is the largest cluster start at or before the character (runs cover disjoint stretches, so
    // that start lies in the character's own run).
    private static (int Start, int End, float Left, float Right, bool RightToLeft)? Cluster(TextLine line, int character)
    {
        var start = -1;
        var end = line.End;
        foreach (var run in line.Runs)
        {
            foreach (var cluster in run.Clusters)
            {
                if (cluster <= character)
                {
                    start = Math.Max(start, cluster);
                }
                else
                {
                    end = Math.Min(end, cluster);
                }
            }
        }

        float? left = null;
        var right = 0f;
        var rightToLeft = false;
        var pen = 0f;
        foreach (var run in line.Runs)
        {
            for (var i = 0; i < run.Glyphs.Length; i++)
            {
                if (run.Clusters[i] == start)
                {
                    left = MathF.Min(left ?? pen, pen);
                    right = MathF.Max(right, pen + run.Advances[i]);
                    rightToLeft = run.RightToLeft;
                }

                pen += run.Advances[i];
            }
        }

        return left is { } l ? (start, end, l, right, rightToLeft) : null;
    }
}
