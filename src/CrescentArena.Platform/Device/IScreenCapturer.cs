namespace CrescentArena.Platform.Device;

/// <summary>What draws the current frame again, larger, as a PNG: the window's renderer.</summary>
public interface IScreenCapturer
{
    /// <summary>
    /// Draws the frame again at <paramref name="sizeFactor"/> times the window's size in each direction
    /// and writes it as a PNG into <paramref name="png"/>; null when written, or why it could not draw.
    /// </summary>
    string? Capture(Stream png, int sizeFactor);
}
