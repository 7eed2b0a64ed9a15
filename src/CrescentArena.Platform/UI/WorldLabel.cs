using System.Numerics;

namespace CrescentArena.Platform.UI;

/// <summary>
/// One label of a world-space canvas placed on the screen by <see cref="WorldLabelLayout"/>: the
/// canvas's projected origin in pixels (moved up if the label had to make room), the box its
/// letters fill there, and what decided its place.
/// </summary>
/// <param name="FirstNode">Index of the label's first element in the layout's element list.</param>
/// <param name="NodeCount">How many elements the label holds, parents first.</param>
/// <param name="Origin">Screen pixels of the canvas's reference point (0, 0) for this label.</param>
/// <param name="Box">The screen pixels the label's letters and images cover.</param>
/// <param name="CanvasIndex">Position of the canvas in the list laid out.</param>
/// <param name="Rank">−1 for the canvas's own element, else the child's place among the canvas's shown children.</param>
/// <param name="Depth">Distance of the canvas in front of the camera.</param>
public readonly record struct WorldLabel(int FirstNode, int NodeCount, Vector2 Origin, UiRect Box, int CanvasIndex, int Rank, float Depth);
