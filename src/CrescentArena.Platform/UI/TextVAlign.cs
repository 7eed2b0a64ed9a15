namespace CrescentArena.Platform.UI;

/// <summary>Vertical placement of a text in its rect.</summary>
public enum TextVAlign
{
    /// <summary>Against the top edge.</summary>
    Top,

    /// <summary>Centred.</summary>
    Middle,

    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
