using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>One visible element of a canvas as laid out this frame: its rect in reference units, its scale and the alpha reaching it.</summary>
internal readonly record struct UiNode(GameObject Object, UiRect Rect, float Scale, float Alpha);
