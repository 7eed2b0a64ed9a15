namespace CrescentArena.Platform.UI;

/// <summary>
/// Space kept inside a layout's edges, in reference units. <see cref="Start"/> and <see cref="End"/>
/// are the reading-direction sides: left and right when reading left to right, mirrored otherwise.
/// </summary>
public readonly record struct UiPadding(float Start, float Top, float End, float Bottom)
{
    /// <summary>The same space on every side.</summary>
    public static UiPadding All(float space) => new(space, space, space, space);

    /// <summary>One space at the start and end, another at the top and bottom.</summary>
    public static UiPadding Symmetric(float sides, float topAndBottom) => new(sides, topAndBottom, sides, topAndBottom);
}
