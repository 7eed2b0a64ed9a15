namespace CrescentArena.Platform.UI;

/// <summary>The edge a horizontal fill grows from.</summary>
public enum FillOrigin
{
    /// <summary>Grows from the left edge.</summary>
    Left,

    /// <summary>Grows from the right edge.</summary>
    Right,
}
