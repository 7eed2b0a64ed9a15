using System.Numerics;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A picture for images: RGBA8 pixels, rows top to bottom, made by the game's code. Backends upload
/// it once and cache it by reference, so treat the pixels as read-only once shown.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite; <paramref name="pixels"/> must hold width × height × 4 bytes.</summary>
    public Sprite(string name, int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The sprite's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Width × Height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Nine-slice border in sprite pixels (X left, Y top, Z right, W bottom): the corners keep their
    /// size and the edges and middle stretch. Zero draws the sprite stretched whole.
    /// </summary>
    public Vector4 Border { get; init; }

    /// <summary>
    /// Sprite pixels per reference unit of the interface: 2 draws a sprite sharp in a window twice
    /// the reference size, and its native size is half its pixel size.
    /// </summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The size, in reference units, at which one sprite pixel meets <see cref="PixelsPerUnit"/> of the interface's.</summary>
    public Vector2 NativeSize => new Vector2(Width, Height) / PixelsPerUnit;

    /// <summary>True when a nine-slice border is set.</summary>
    public bool IsSliced => Border != Vector4.Zero;
}
