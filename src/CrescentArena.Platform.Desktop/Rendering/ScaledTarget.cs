using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>An off-screen picture at a lower resolution, stretched over the window afterwards.</summary>
internal sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    public RenderTexture2D Ensure(int width, int height)
    {
        if (_loaded && _texture.Texture.Width == width && _texture.Texture.Height == height)
            return _texture;
        Dispose();
        _texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        _loaded = true;
        return _texture;
    }

    /// <summary>Stretches the picture over the window, replacing what is there (blending would let transparent pixels through).</summary>
    public void Blit(int screenWidth, int screenHeight)
    {
        var t = _texture.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up; a negative source height turns them over.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_loaded)
            Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
