using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// An off-screen picture for the post-processing chain: 8-bit or half-float colour, with a depth
/// buffer when a scene is drawn into it. Made again only when its size or format changes.
/// </summary>
internal sealed class PostTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public RenderTexture2D Target => _target;

    public Texture2D Texture => _target.Texture;

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>Makes the picture at a size and format; false when the GL cannot draw into that format.</summary>
    public bool Ensure(int width, int height, bool halfFloat, bool withDepth)
    {
        var format = halfFloat ? PixelFormat.UncompressedR16G16B16A16 : PixelFormat.UncompressedR8G8B8A8;
        if (_loaded && Width == width && Height == height && _target.Texture.Format == format && (_target.Depth.Id != 0) == withDepth)
            return true;
        Dispose();
        if (Create(width, height, format, withDepth) is not { } target)
            return false;
        _target = target;
        _loaded = true;
        return true;
    }

    public void Dispose()
    {
        // Unloading the framebuffer frees its depth buffer as well.
        if (_loaded)
            Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    private static unsafe RenderTexture2D? Create(int width, int height, PixelFormat format, bool withDepth)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return null;
        Rlgl.EnableFramebuffer(framebuffer);
        var color = Rlgl.LoadTexture(null, width, height, format, 1);
        var depth = 0u;
        if (color != 0)
            Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (color != 0 && withDepth)
        {
            depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        var complete = color != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = format },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return null;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }
}
