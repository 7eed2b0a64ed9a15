namespace CrescentArena.Platform.UI;

/// <summary>Paragraph direction of a text.</summary>
public enum TextDirection
{
    /// <summary>Follows <see cref="UiSystem.RightToLeft"/>, which the game sets from its language.</summary>
    FromUi,

    /// <summary>Always left to right.</summary>
    LeftToRight,

    /// <summary>Always right to left.</summary>
    RightToLeft,
}
