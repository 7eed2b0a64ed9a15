using CrescentArena.Platform.Rendering;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the engine's render textures: made when a camera first draws into one,
/// remade when the size asked for changes (they follow the window's scale, so a preview stays as
/// sharp as the interface around it), and freed once a frame goes by without any camera drawing it.
/// </summary>
internal sealed class CameraTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, (RenderTexture2D Picture, bool Drawn)> _pictures = [];
    private readonly List<RenderTexture> _stale = [];

    /// <summary>Frees the pictures no camera drew last frame and starts counting this one's.</summary>
    public void BeginFrame()
    {
        _stale.Clear();
        foreach (var (texture, entry) in _pictures)
            if (!entry.Drawn)
                _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadRenderTexture(_pictures[texture].Picture);
            _pictures.Remove(texture);
        }
        foreach (var texture in _pictures.Keys.ToList())
            _pictures[texture] = _pictures[texture] with { Drawn = false };
    }

    /// <summary>The picture to draw a camera into this frame, <paramref name="scale"/> times the texture's own size.</summary>
    public RenderTexture2D Ensure(RenderTexture texture, float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(texture.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(texture.Height * scale));
        if (_pictures.TryGetValue(texture, out var entry))
        {
            if (entry.Picture.Texture.Width == width && entry.Picture.Texture.Height == height)
            {
                _pictures[texture] = entry with { Drawn = true };
                return entry.Picture;
            }
            Raylib.UnloadRenderTexture(entry.Picture);
        }
        var picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        _pictures[texture] = (picture, true);
        return picture;
    }

    /// <summary>The picture a camera drew into this frame, for a UI image to show.</summary>
    public bool TryGet(RenderTexture texture, out Texture2D picture)
    {
        var drawn = TryGetTarget(texture, out var target);
        picture = target.Texture;
        return drawn;
    }

    /// <summary>The picture a camera drew into this frame, to draw more into (its labels).</summary>
    public bool TryGetTarget(RenderTexture texture, out RenderTexture2D picture)
    {
        picture = default;
        if (!_pictures.TryGetValue(texture, out var entry) || !entry.Drawn)
            return false;
        picture = entry.Picture;
        return true;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _pictures)
            Raylib.UnloadRenderTexture(entry.Picture);
        _pictures.Clear();
    }
}
