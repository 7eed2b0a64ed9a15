namespace CrescentArena.Platform.UI;

/// <summary>Where a row's or column's children gather along its length when they leave room over.</summary>
public enum LayoutJustify
{
    /// <summary>At the start: the reading direction's first side of a row, the top of a column.</summary>
    Start,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>At the end.</summary>
    End,
}
