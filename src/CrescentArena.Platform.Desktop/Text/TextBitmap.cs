namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// A rendered text: white glyphs on transparent, RGBA8888 with straight (unpremultiplied) alpha,
/// rows top to bottom without padding. Transparent pixels are white too, so filtering never
/// darkens the edges; tint when drawing to colour it. Shared through <see cref="TextCache"/>, so
/// treat the pixels as read-only.
/// </summary>
public sealed class TextBitmap
{
    internal TextBitmap(TextExtent extent, byte[] pixels)
    {
        Extent = extent;
        Pixels = pixels;
    }

    /// <summary>Size and metrics.</summary>
    public TextExtent Extent { get; }

    /// <summary>Width in pixels.</summary>
    public int Width => Extent.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Extent.Height;

    /// <summary>Width × Height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }
}
