namespace CrescentArena.Platform.UI;

/// <summary>Horizontal placement of a text in its rect, relative to the reading direction.</summary>
public enum TextAlign
{
    /// <summary>The side a line starts on: left for left-to-right, right for right-to-left.</summary>
    Start,

    /// <summary>Centred.</summary>
    Center,

    /// <summary>The side a line ends on.</summary>
    End,
}
