/*
 * Checks how the rasterizer breaks text into lines, at spaces, inside overlong words and at
 * newline characters. A line's Start and End are indexes into the source string, so slicing the
 * text with them shows what each line holds and what was left out between lines. Layout gives the
 * lines themselves, while Measure must agree with it on their number.
 */
using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

[Collection(TextCollection.Name)]
public sealed class TextWrapTests(TextFixture fixture)
{
    private const string Policy =
        "نحن لا نجمع أي بيانات شخصية. تحفظ اللعبة إعداداتك ونتائجك على جهازك فقط، ولا ترسل شيئاً عبر الشبكة. Crescent Arena 2025";

    [Theory]
    [InlineData(Policy, true, TextAlignment.Right)]
    [InlineData("We collect no personal data. The game keeps your settings and scores on this device only.", false, TextAlignment.Left)]
    [InlineData("We collect no personal data. The game keeps your settings and scores on this device only.", false, TextAlignment.Center)]
    public void Long_paragraphs_wrap_at_word_boundaries(string text, bool rightToLeft, TextAlignment alignment)
    {
        const float wrap = 180f;
        using var layout = fixture.Rasterizer.Layout(text, new TextStyle(18f, rightToLeft, WrapWidth: wrap, Alignment: alignment));

        Assert.True(layout.Lines.Count >= 3);
        // Lines are aligned within the widest line, not within the wrap width. If the widest is
        // 170, a line of 150 starts at 20 when right-aligned and at 10 when centred.
        var width = layout.Lines.Max(l => l.Width);
        Assert.True(width <= wrap, $"widest line {width}");
        var words = layout.Lines.SelectMany(l => text[l.Start..l.End].Split(' ')).ToList();
        // The space at a break must belong to neither line. Left at either end, it would make
        // Split return an extra empty word.
        Assert.Equal(text.Split(' '), words);
        foreach (var line in layout.Lines)
        {
            var expectedX = alignment switch
            {
                TextAlignment.Right => width - line.Width,
                TextAlignment.Center => (width - line.Width) / 2f,
                _ => 0f,
            };
            Assert.Equal(expectedX, line.X, 3);
        }

        var extent = fixture.Rasterizer.Measure(text, layout.Style);
        Assert.Equal(layout.Lines.Count, extent.LineCount);
        Assert.True(extent.Height >= layout.Lines.Count * extent.LineHeight);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_between_glyphs()
    {
        const string text = "https://example.org/privacy-policy-for-the-game";
        using var layout = fixture.Rasterizer.Layout(text, new TextStyle(18f, WrapWidth: 100f));

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 100f, $"line width {l.Width}"));
        // A cut inside a word drops nothing, so the slices must join up to the whole text.
        Assert.Equal(text, string.Concat(layout.Lines.Select(l => text[l.Start..l.End])));
    }

    [Fact]
    public void Newlines_start_new_lines_and_keep_empty_ones()
    {
        // The carriage return and line feed count as one break, and the second line feed leaves an
        // empty line between the two texts.
        var extent = fixture.Rasterizer.Measure("Level 12\r\n\nقتلى : 5", new TextStyle(20f, RightToLeft: true));

        Assert.Equal(3, extent.LineCount);
        var single = fixture.Rasterizer.Measure("قتلى : 5", new TextStyle(20f, RightToLeft: true));
        // Line height has to match that of the Arabic line measured alone, whatever the other
        // lines hold.
        Assert.Equal(single.LineHeight, extent.LineHeight);
    }
}
