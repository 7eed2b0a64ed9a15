namespace CrescentArena.Platform.Desktop.Text;

/// <summary>How the lines of a wrapped text line up inside its bitmap.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left,

    /// <summary>Lines are centred.</summary>
    Center,

    /// <summary>Lines end at the right edge (the usual choice for Arabic paragraphs).</summary>
    Right,
}
