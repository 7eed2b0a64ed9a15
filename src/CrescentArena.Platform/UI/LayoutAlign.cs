namespace CrescentArena.Platform.UI;

/// <summary>Where each child of a row or column sits across it (vertically in a row, horizontally in a column).</summary>
public enum LayoutAlign
{
    /// <summary>The child fills the layout's breadth.</summary>
    Stretch,

    /// <summary>At the start: the top of a row, the reading direction's first side of a column.</summary>
    Start,

    /// <summary>In the middle, at the child's own size.</summary>
    Center,

    /// <summary>At the end.</summary>
    End,
}
