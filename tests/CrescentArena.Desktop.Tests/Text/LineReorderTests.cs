using CrescentArena.Platform.Desktop.Text;
using Icu;

namespace CrescentArena.Desktop.Tests.Text;

// Wrapped lines are reordered by our own L1/L2 code; on whole paragraphs it must agree with ICU's
// own visual runs for every mix of Latin, Arabic, digits, brackets and isolates.
public sealed class LineReorderTests
{
    private static readonly string[] _tokens = ["Omar", "قتل", " ", "12", "(", ")", ":", "\u2068", "\u2069"];

    [Fact]
    public void Whole_paragraphs_match_icu_visual_runs()
    {
        IcuRuntime.EnsureLoaded();
        using var bidi = new BiDi();
        var ours = new List<BidiRun>();
        var mismatches = new List<string>();
        foreach (var text in Sequences(4))
        {
            foreach (var level in new byte[] { 0, 1 })
            {
                bidi.SetPara(text, level, null);
                var icu = Enumerable.Range(0, bidi.CountRuns()).Select(r =>
                {
                    var direction = bidi.GetVisualRun(r, out var start, out var length);
                    return new BidiRun(start, length, direction == BiDi.BiDiDirection.RTL);
                }).ToList();
                LineReorder.Runs(text, ((byte[])bidi.GetLevels()).AsSpan(), level, ours);
                if (!icu.SequenceEqual(ours))
                {
                    mismatches.Add($"{level}: {text}");
                }
            }
        }

        Assert.Empty(mismatches);
    }

    private static IEnumerable<string> Sequences(int length) =>
        length == 0 ? [""] : Sequences(length - 1).SelectMany(prefix => _tokens.Select(t => prefix + t));
}
