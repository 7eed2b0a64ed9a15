/*
 * Walks the runs of a laid-out line in stored order and turns their glyphs back into source
 * characters, using clusters as the link between the two.
 */
using System.Text;
using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

/// <summary>Reads a laid-out line back as the characters a reader sees, left to right.</summary>
internal static class VisualOrder
{
    public static IEnumerable<(GlyphRun Run, int Index)> Glyphs(TextLine line) =>
        line.Runs.SelectMany(run => Enumerable.Range(0, run.Glyphs.Length).Select(i => (run, i)));

    public static string Of(string text, TextLine line)
    {
        var glyphs = Glyphs(line).ToList();
        var clusters = glyphs.Select(g => g.Run.Clusters[g.Index]).Distinct().Order().ToList();
        var visual = new StringBuilder();
        var previous = -1;
        foreach (var (run, index) in glyphs)
        {
            var cluster = run.Clusters[index];
            // Several glyphs in a row can share a cluster; its characters are added just once.
            if (cluster == previous)
            {
                continue;
            }

            previous = cluster;
            // A cluster reaches up to the next higher one in use, or to the line's end. With
            // clusters 0, 1 and 3, cluster 1 covers characters 1 and 2.
            var next = clusters.FirstOrDefault(c => c > cluster, line.End);
            var chars = text[cluster..next].ToCharArray();
            if (run.RightToLeft)
            {
                Array.Reverse(chars);
            }

            visual.Append(chars);
        }

        return visual.ToString();
    }
}
