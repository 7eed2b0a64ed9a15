namespace CrescentArena.Platform.UI;

/// <summary>The edge a fill grows from: left or right for a horizontal fill, bottom or top for a vertical one.</summary>
public enum FillOrigin
{
    /// <summary>Grows from the left edge.</summary>
    Left,

    /// <summary>Grows from the right edge.</summary>
    Right,

    /// <summary>Grows from the bottom edge.</summary>
    Bottom,

    /// <summary>Grows from the top edge.</summary>
    Top,
}
