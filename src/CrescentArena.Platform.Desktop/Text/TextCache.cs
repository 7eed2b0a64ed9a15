namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// One bitmap per distinct text and style, least recently used dropped first, so a stream of
/// damage numbers cannot grow it without bound. Not thread-safe.
/// </summary>
public sealed class TextCache
{
    private readonly TextRasterizer _rasterizer;
    private readonly Dictionary<Key, LinkedListNode<(Key Key, TextBitmap Bitmap)>> _entries = [];
    private readonly LinkedList<(Key Key, TextBitmap Bitmap)> _recency = new();

    /// <summary>Creates a cache holding at most <paramref name="capacity"/> bitmaps.</summary>
    public TextCache(TextRasterizer rasterizer, int capacity = 256)
    {
        ArgumentNullException.ThrowIfNull(rasterizer);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _rasterizer = rasterizer;
        Capacity = capacity;
    }

    /// <summary>Raised for each bitmap dropped, so whoever uploaded it can free the texture.</summary>
    public event Action<TextBitmap>? Evicted;

    /// <summary>Most bitmaps kept at once.</summary>
    public int Capacity { get; }

    /// <summary>Bitmaps kept now.</summary>
    public int Count => _entries.Count;

    /// <summary>The bitmap for a one-line-per-paragraph text, rendered on first request.</summary>
    public TextBitmap Get(string text, float pixelSize, bool rightToLeft, bool bold) =>
        Get(text, new TextStyle(pixelSize, rightToLeft, bold));

    /// <summary>The bitmap for a text in a style, rendered on first request.</summary>
    public TextBitmap Get(string text, TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        var key = new Key(text, style);
        if (_entries.TryGetValue(key, out var node))
        {
            _recency.Remove(node);
            _recency.AddFirst(node);
            return node.Value.Bitmap;
        }

        var bitmap = _rasterizer.Render(text, style);
        _entries.Add(key, _recency.AddFirst((key, bitmap)));
        if (_entries.Count > Capacity)
        {
            var oldest = _recency.Last!;
            _recency.RemoveLast();
            _entries.Remove(oldest.Value.Key);
            Evicted?.Invoke(oldest.Value.Bitmap);
        }

        return bitmap;
    }

    /// <summary>Drops every bitmap (raising <see cref="Evicted"/> for each).</summary>
    public void Clear()
    {
        var dropped = _recency.Select(e => e.Bitmap).ToList();
        _entries.Clear();
        _recency.Clear();
        foreach (var bitmap in dropped)
        {
            Evicted?.Invoke(bitmap);
        }
    }

    private readonly record struct Key(string Text, TextStyle Style);
}
