/*
 * Checks the pixels and sizes the rasterizer produces, rather than the order of glyphs. Render
 * gives a bitmap with four bytes per pixel, and Measure must report the same extent for the same
 * arguments. Coverage is held in the fourth byte alone, so the tests look for ink there, partly
 * through ColumnHasInk.
 */
using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

[Collection(TextCollection.Name)]
public sealed class TextRasterizerTests(TextFixture fixture)
{
    [Theory]
    [InlineData("Omar قتل Ahmed", true, false)]
    [InlineData("Level 12", false, true)]
    [InlineData("المكافأة : 1250", true, true)]
    public void Renders_white_text_on_transparent_in_a_tight_bitmap(string text, bool rightToLeft, bool bold)
    {
        var bitmap = fixture.Rasterizer.Render(text, 22f, rightToLeft, bold);

        Assert.Equal(fixture.Rasterizer.Measure(text, 22f, rightToLeft, bold), bitmap.Extent);
        Assert.Equal(bitmap.Width * bitmap.Height * 4, bitmap.Pixels.Length);
        // Colour bytes stay 255 even in fully transparent pixels; only alpha varies.
        Assert.All(bitmap.Pixels.Where((_, i) => i % 4 != 3), b => Assert.Equal(255, b));
        Assert.Contains(bitmap.Pixels.Where((_, i) => i % 4 == 3), a => a == 255);
        Assert.Contains(bitmap.Pixels.Where((_, i) => i % 4 == 3), a => a == 0);

        // Ink reaches near both sides: no padding beyond a pixel or two of antialiasing.
        var inkColumns = Enumerable.Range(0, bitmap.Width).Where(x => ColumnHasInk(bitmap, x)).ToList();
        Assert.True(inkColumns[0] <= 2, $"first ink column {inkColumns[0]}");
        // At most two empty columns may follow the ink: in a bitmap 50 wide, the last inked column
        // must be 47 or later.
        Assert.True(inkColumns[^1] >= bitmap.Width - 3, $"last ink column {inkColumns[^1]} of {bitmap.Width}");
        Assert.InRange(bitmap.Extent.Baseline, bitmap.Extent.Ascent, bitmap.Height);
    }

    [Fact]
    public void Empty_text_still_gives_an_uploadable_bitmap()
    {
        var bitmap = fixture.Rasterizer.Render("", 22f, rightToLeft: true, bold: false);

        // Neither side may shrink to zero, even with nothing to draw.
        Assert.True(bitmap.Width >= 1 && bitmap.Height >= 1);
        Assert.All(bitmap.Pixels.Where((_, i) => i % 4 == 3), a => Assert.Equal(0, a));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(22f, -1f)]
    public void Rejects_nonsense_sizes(float pixelSize, float wrapWidth)
    {
        // NaN needs its own row because comparisons such as less-than-zero are false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Rasterizer.Measure("Level 12", new TextStyle(pixelSize, WrapWidth: wrapWidth)));
    }

    private static bool ColumnHasInk(TextBitmap bitmap, int x)
    {
        for (var y = 0; y < bitmap.Height; y++)
        {
            // Rows are stored one after another without padding. For width 10, x 3 and y 2 the
            // alpha byte is at (20 + 3) * 4 + 3 = 95.
            if (bitmap.Pixels[(((y * bitmap.Width) + x) * 4) + 3] > 0)
            {
                return true;
            }
        }

        return false;
    }
}
