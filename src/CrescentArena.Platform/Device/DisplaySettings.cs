namespace CrescentArena.Platform.Device;

/// <summary>How the window shows frames: full screen or not, and how frames are paced. The desktop host applies changes at the next frame.</summary>
public sealed class DisplaySettings
{
    /// <summary>The window fills the screen (borderless).</summary>
    public bool FullScreen { get; set; }

    /// <summary>Frames are held to the display's refresh rate.</summary>
    public bool VerticalSync { get; set; } = true;

    /// <summary>Without vertical sync: the most frames a second, or 0 for no limit.</summary>
    public int FrameCap { get; set; }
}
