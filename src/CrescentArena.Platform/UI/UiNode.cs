using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// One visible element of a canvas as laid out this frame: its rect in reference units, its scale,
/// the alpha reaching it, and the rect the scroll views above it clip it to (null: none).
/// </summary>
internal readonly record struct UiNode(GameObject Object, UiRect Rect, float Scale, float Alpha, UiRect? Clip = null);
