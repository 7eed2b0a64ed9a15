/*
 * Checks when the text cache hands back a stored bitmap, when it makes another, and which one it
 * drops once full. Bitmaps are compared by reference, so a hit means the very same object. Each
 * test builds its own cache over the shared rasterizer, which keeps counts and evictions separate.
 */
using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

[Collection(TextCollection.Name)]
public sealed class TextCacheTests(TextFixture fixture)
{
    [Fact]
    public void Same_text_and_style_share_one_bitmap()
    {
        var cache = new TextCache(fixture.Rasterizer);

        var first = cache.Get("قتلى : 5", 22f, rightToLeft: true, bold: false);

        Assert.Same(first, cache.Get("قتلى : 5", 22f, rightToLeft: true, bold: false));
        Assert.NotSame(first, cache.Get("قتلى : 5", 22f, rightToLeft: false, bold: false));
        Assert.NotSame(first, cache.Get("قتلى : 5", 22f, rightToLeft: true, bold: true));
        Assert.NotSame(first, cache.Get("قتلى : 5", 24f, rightToLeft: true, bold: false));
        Assert.NotSame(first, cache.Get("قتلى : 5", new TextStyle(22f, RightToLeft: true, WrapWidth: 40f)));
        Assert.NotSame(first, cache.Get("قتلى : 6", 22f, rightToLeft: true, bold: false));
        // Six distinct keys were asked for: the first, then one each for direction, weight, size,
        // wrap width and text. The repeated first request adds none.
        Assert.Equal(6, cache.Count);
    }

    [Fact]
    public void Least_recently_used_bitmaps_are_dropped_at_capacity()
    {
        var cache = new TextCache(fixture.Rasterizer, capacity: 3);
        var evicted = new List<TextBitmap>();
        cache.Evicted += evicted.Add;

        var one = cache.Get("1", 20f, false, false);
        var two = cache.Get("2", 20f, false, false);
        cache.Get("3", 20f, false, false);
        cache.Get("1", 20f, false, false);
        // Touching 1 after every new entry keeps it recent. With room for three, 100 pushes out 2,
        // 101 pushes out 3 and 102 pushes out 100, so 100 additions cause 100 evictions.
        for (var damage = 100; damage < 200; damage++)
        {
            cache.Get(damage.ToString(), 20f, false, false);
            cache.Get("1", 20f, false, false);
        }

        Assert.Equal(3, cache.Count);
        Assert.Same(one, cache.Get("1", 20f, false, false));
        Assert.Contains(two, evicted);
        Assert.Equal(100, evicted.Count);

        cache.Clear();
        Assert.Equal(0, cache.Count);
        // Clear reports the three remaining bitmaps through Evicted as well, so a listener hears
        // of all 103.
        Assert.Equal(103, evicted.Count);
    }
}
