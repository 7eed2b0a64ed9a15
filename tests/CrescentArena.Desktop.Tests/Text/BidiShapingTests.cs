/*
 * Checks the order, shapes and positions of glyphs for text mixing Arabic, Latin, digits and
 * brackets. Each test lays out a string with the shared rasterizer, expects one line, and reads
 * its glyphs from left to right through VisualOrder. A glyph's cluster is the index of its
 * character in the source string, which lets the tests trace a drawn glyph back to the letter it
 * came from.
 */
using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

// Expected strings are what a reader sees, written left to right. They tell apart a correct
// pipeline from one that skips bidi (logical order) or treats every paragraph as left-to-right.
[Collection(TextCollection.Name)]
public sealed class BidiShapingTests(TextFixture fixture)
{
    /// <summary>
    /// U+2068 opens an isolate whose direction comes from its first strong character, and U+2069
    /// closes it, so each name is ordered apart from the text around it.
    /// </summary>
    private const string Isolated = "\u2068Omar\u2069 قتل \u2068Ahmed\u2069";

    [Theory]
    [InlineData("Omar قتل Ahmed", true, "Ahmed لتق Omar")]
    [InlineData("Omar قتل Ahmed", false, "Omar لتق Ahmed")]
    [InlineData("قتلى : 5", true, "5 : ىلتق")]
    [InlineData("المكافأة : 1250", true, "1250 : ةأفاكملا")]
    [InlineData("(مقتول) Omar", true, "Omar )لوتقم(")]
    [InlineData("Level 12", false, "Level 12")]
    [InlineData("Level 12", true, "Level 12")]
    [InlineData("عمر: Level 12", false, "رمع: Level 12")]
    [InlineData("Level 12 عمر", true, "رمع Level 12")]
    [InlineData(Isolated, true, "Ahmed لتق Omar")]
    [InlineData("+7", true, "+7")]
    [InlineData("الذهب +250", true, "+250 بهذلا")]
    [InlineData("قتلى : -3", true, "-3 : ىلتق")]
    [InlineData("HP+5 عمر", true, "رمع HP+5")]
    [InlineData("5-3", true, "5-3")]
    [InlineData("+7", false, "+7")]
    [InlineData("×0.25", true, "×0.25")]
    public void Characters_appear_in_visual_order(string text, bool rightToLeft, string expected)
    {
        using var layout = fixture.Rasterizer.Layout(text, new TextStyle(22f, rightToLeft));

        var line = Assert.Single(layout.Lines);
        // The isolate marks are invisible controls, so they are dropped before comparing with what
        // a reader sees.
        var seen = VisualOrder.Of(text, line).Replace("\u2068", "").Replace("\u2069", "");
        Assert.Equal(expected, seen);
        AssertDrawnLeftToRight(line);
    }

    [Theory]
    [InlineData("Omar قتل Ahmed", true)]
    [InlineData("قتلى : 5", true)]
    [InlineData("المكافأة : 1250", true)]
    [InlineData("(مقتول) Omar", true)]
    [InlineData("Level 12", false)]
    [InlineData(Isolated, true)]
    [InlineData("عمر: Level 12 (5)", false)]
    public void Every_character_has_a_glyph(string text, bool rightToLeft)
    {
        using var layout = fixture.Rasterizer.Layout(text, new TextStyle(22f, rightToLeft, Bold: true));

        var glyphs = VisualOrder.Glyphs(Assert.Single(layout.Lines)).ToList();
        Assert.NotEmpty(glyphs);
        // Glyph 0 is the font's missing-glyph box, so any other number means the face covers the
        // character.
        Assert.All(glyphs, g => Assert.NotEqual(0, g.Run.Glyphs[g.Index]));
    }

    [Fact]
    public void Brackets_around_Arabic_are_mirrored()
    {
        const string text = "(مقتول) Omar";
        using var layout = fixture.Rasterizer.Layout(text, new TextStyle(22f, RightToLeft: true));

        var latin = fixture.Fonts.Latin(bold: false);
        var glyphs = VisualOrder.Glyphs(Assert.Single(layout.Lines)).ToList();
        // Cluster 0 is the opening bracket and cluster 6 the closing one. In a right-to-left run
        // the character '(' must be drawn with the ')' glyph and the other way round, or the
        // brackets would face away from the word.
        var opening = glyphs.Single(g => g.Run.Clusters[g.Index] == 0);
        var closing = glyphs.Single(g => g.Run.Clusters[g.Index] == text.IndexOf(')'));
        Assert.Same(latin, opening.Run.Face);
        Assert.Equal(latin.GlyphFor(')'), opening.Run.Glyphs[opening.Index]);
        Assert.Equal(latin.GlyphFor('('), closing.Run.Glyphs[closing.Index]);
    }

    [Theory]
    [InlineData("Omar قتل Ahmed", true, "قتل")]
    [InlineData("المكافأة : 1250", true, "لمك")]
    [InlineData("Omar قتل Ahmed", false, "قتل")]
    public void Arabic_letters_take_their_joined_forms(string text, bool rightToLeft, string joined)
    {
        var arabic = fixture.Fonts.Arabic(bold: false);
        using var layout = fixture.Rasterizer.Layout(text, new TextStyle(22f, rightToLeft));

        var glyphs = VisualOrder.Glyphs(Assert.Single(layout.Lines)).ToList();
        // Turns the expected letters into clusters: "لمك" starts at index 1 of "المكافأة", so its
        // letters are looked up at 1, 2 and 3. Single also fails if a letter has no glyph of its
        // own or several.
        var start = text.IndexOf(joined, StringComparison.Ordinal);
        for (var i = 0; i < joined.Length; i++)
        {
            var letter = glyphs.Single(g => g.Run.Clusters[g.Index] == start + i);
            Assert.Same(arabic, letter.Run.Face);
            Assert.NotEqual(IsolatedGlyph(joined[i]), letter.Run.Glyphs[letter.Index]);
        }
    }

    private ushort IsolatedGlyph(char letter)
    {
        // A letter laid out alone has no neighbours to join, so shaping gives its isolated form.
        // Checking that against the font's plain character mapping makes it a sound baseline for
        // the joined forms.
        using var alone = fixture.Rasterizer.Layout(letter.ToString(), new TextStyle(22f, RightToLeft: true));
        var glyph = Assert.Single(VisualOrder.Glyphs(Assert.Single(alone.Lines)));
        Assert.Equal(fixture.Fonts.Arabic(bold: false).GlyphFor(letter), glyph.Run.Glyphs[glyph.Index]);
        return glyph.Run.Glyphs[glyph.Index];
    }

    // The visual string above is read in glyph order; that order must also be the drawing order.
    private static void AssertDrawnLeftToRight(TextLine line)
    {
        // Sorting keeps equal positions, so two glyphs may share an X but none may step back to
        // the left.
        var xs = VisualOrder.Glyphs(line).Select(g => g.Run.Positions[g.Index].X).ToList();
        Assert.Equal(xs.Order(), xs);
    }
}
