using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.UI;
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlPixelFormat = Raylib_cs.PixelFormat;
using RlTexture = Raylib_cs.Texture2D;
using RlTextureFilter = Raylib_cs.TextureFilter;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>
/// GPU copies of sprites (uploaded once per sprite) and of text bitmaps (one per distinct text and
/// style, freed when the text cache drops the bitmap), so unchanged UI uploads nothing per frame.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    private readonly TextCache _text;
    private readonly Dictionary<TextBitmap, RlTexture> _textTextures = [];
    private readonly Dictionary<Sprite, RlTexture> _sprites = [];

    public UiTextures(TextRasterizer rasterizer, int textCapacity)
    {
        _text = new TextCache(rasterizer, textCapacity);
        _text.Evicted += bitmap =>
        {
            if (_textTextures.Remove(bitmap, out var texture))
                Rl.UnloadTexture(texture);
        };
    }

    public int TextTextureCount => _textTextures.Count;

    public (RlTexture Texture, TextExtent Extent) Text(string text, TextStyle style)
    {
        // A later call may evict this bitmap and unload its texture, so draw with the result
        // before asking for more text.
        var bitmap = _text.Get(text, style);
        if (!_textTextures.TryGetValue(bitmap, out var texture))
        {
            texture = Upload(bitmap.Pixels, bitmap.Width, bitmap.Height);
            _textTextures.Add(bitmap, texture);
        }
        return (texture, bitmap.Extent);
    }

    public RlTexture Sprite(Sprite sprite)
    {
        if (!_sprites.TryGetValue(sprite, out var texture))
        {
            // Sprites are often drawn smaller than they are (icons made for large windows): mipmaps
            // keep them from sparkling; text is drawn at its own pixel size and needs none.
            texture = Upload(sprite.Pixels, sprite.Width, sprite.Height);
            Rl.GenTextureMipmaps(ref texture);
            Rl.SetTextureFilter(texture, RlTextureFilter.Trilinear);
            _sprites.Add(sprite, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        // Text textures are unloaded only in the Evicted handler, so this step relies on Clear
        // raising that event.
        _text.Clear();
        foreach (var texture in _sprites.Values)
            Rl.UnloadTexture(texture);
        _sprites.Clear();
    }

    private static unsafe RlTexture Upload(byte[] pixels, int width, int height)
    {
        // Pinning stops the garbage collector moving the array while raylib reads it. The pixels
        // are RGBA, four bytes each, so a 64 by 32 image needs 8192 bytes.
        fixed (byte* data = pixels)
        {
            var image = new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = RlPixelFormat.UncompressedR8G8B8A8 };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, RlTextureFilter.Bilinear);
            return texture;
        }
    }
}
