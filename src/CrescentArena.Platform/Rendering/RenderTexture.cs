namespace CrescentArena.Platform.Rendering;

/// <summary>
/// A picture a camera draws into instead of the window (<see cref="Camera.TargetTexture"/>), shown
/// by a UI image (<see cref="UI.Image.Texture"/>): a model preview inside a window. The backend
/// keeps the pixels; this is only its size. While no active image shows it, its cameras neither
/// cull nor draw: a closed window's preview costs nothing.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>A picture of the given size in pixels (at least one by one).</summary>
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>True while some active and enabled image shows this picture.</summary>
    public bool IsShown => ShownBy > 0;

    internal int ShownBy { get; set; }
}
