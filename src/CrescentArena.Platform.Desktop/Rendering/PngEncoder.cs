using Raylib_cs;
using SkiaSharp;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>Writes a drawn frame as a PNG without its alpha: a frame is opaque, whatever blending left in that channel.</summary>
internal static class PngEncoder
{
    /// <summary>Encodes an 8-bit RGBA image, as a render texture reads back, into <paramref name="png"/>.</summary>
    public static unsafe void Write(Image image, Stream png)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            throw new ArgumentException($"a frame reads back as 8-bit RGBA, not {image.Format}", nameof(image));
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var pixmap = new SKPixmap(info, (nint)image.Data, image.Width * 4);
        // The fastest filter and compression: the game waits for the file, and a share is a one-off picture.
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))
            ?? throw new IOException("the PNG encoder refused the picture");
        data.SaveTo(png);
    }
}
