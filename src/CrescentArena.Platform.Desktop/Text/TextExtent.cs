namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Size and metrics of a laid-out text. The layout box (lines stacked at <see cref="LineHeight"/>)
/// starts at (<see cref="OriginX"/>, <see cref="OriginY"/>) inside the bitmap; the bitmap also
/// covers any ink that overhangs the box, so nothing is clipped.
/// </summary>
/// <param name="Width">Bitmap width in pixels, 1 to 16384 (larger texts are clipped).</param>
/// <param name="Height">Bitmap height in pixels, 1 to 16384 (larger texts are clipped).</param>
/// <param name="OriginX">Left edge of the layout box inside the bitmap.</param>
/// <param name="OriginY">Top edge of the layout box inside the bitmap.</param>
/// <param name="Baseline">Distance from the bitmap's top to the first line's baseline.</param>
/// <param name="Ascent">Font ascent in pixels (positive), the largest of the faces used.</param>
/// <param name="Descent">Font descent in pixels (positive), the largest of the faces used.</param>
/// <param name="LineHeight">Distance between baselines of consecutive lines.</param>
/// <param name="LineCount">Number of lines after wrapping and explicit line breaks.</param>
public readonly record struct TextExtent(
    int Width,
    int Height,
    float OriginX,
    float OriginY,
    float Baseline,
    float Ascent,
    float Descent,
    float LineHeight,
    int LineCount);
