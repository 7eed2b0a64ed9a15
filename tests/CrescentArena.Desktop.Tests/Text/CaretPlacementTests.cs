using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

[Collection(TextCollection.Name)]
public sealed class CaretPlacementTests(TextFixture fixture)
{
    private const float Size = 24f;

    // Which edge of the laid-out line the caret must sit on.
    [Theory]
    [InlineData("Sam", true, 3, "right")]
    [InlineData("Sam", true, 0, "left")]
    [InlineData("سلام", true, 4, "left")]
    [InlineData("سلام", true, 0, "right")]
    [InlineData("Sam", false, 3, "right")]
    [InlineData("Sam", false, 0, "left")]
    [InlineData("سلام", false, 4, "left")]
    [InlineData("", true, 0, "left")]
    [InlineData("", false, 0, "left")]
    public void Caret_sits_after_the_last_typed_letter_in_visual_order(string text, bool rightToLeft, int caret, string edge)
    {
        var style = new TextStyle(Size, rightToLeft);
        var width = LineWidth(text, style);

        var x = fixture.Rasterizer.CaretX(text, caret, style);

        Assert.Equal(edge == "right" ? width : 0f, x, 0.01f);
    }

    // Mixed text: the caret after a word of the other direction meets the caret after the space
    // that leads into it, both inside the line rather than at an edge.
    [Theory]
    [InlineData("Omar قتل", false, 8, 5)]
    [InlineData("سلام Sam", true, 8, 5)]
    [InlineData("Omar قتل Ahmed", true, 14, 9)]
    public void Caret_in_mixed_text_follows_the_runs(string text, bool rightToLeft, int caret, int sameAs)
    {
        var style = new TextStyle(Size, rightToLeft);

        var x = fixture.Rasterizer.CaretX(text, caret, style);

        Assert.Equal(fixture.Rasterizer.CaretX(text, sameAs, style), x, 0.01f);
        Assert.InRange(x, 1f, LineWidth(text, style) - 1f);
    }

    // The word holds a lam-alef ligature: one glyph for two letters must still take two caret steps.
    [Fact]
    public void Caret_moves_one_way_through_an_Arabic_word_in_a_right_to_left_field()
    {
        const string text = "سلام";
        var style = new TextStyle(Size, RightToLeft: true);

        var xs = Enumerable.Range(0, text.Length + 1).Select(i => fixture.Rasterizer.CaretX(text, i, style)).ToList();

        Assert.Equal(xs.OrderDescending(), xs);
        Assert.Equal(xs.Count, xs.Distinct().Count());
    }

    private float LineWidth(string text, TextStyle style)
    {
        using var layout = fixture.Rasterizer.Layout(text, style);
        return Assert.Single(layout.Lines).Width;
    }
}
