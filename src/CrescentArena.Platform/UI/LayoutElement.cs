namespace CrescentArena.Platform.UI;

/// <summary>
/// How one child takes part in its parent's row or column. Without this component a child keeps
/// its own size (<see cref="RectTransform.SizeDelta"/>) along the layout.
/// </summary>
public sealed class LayoutElement : Scenes.Component
{
    /// <summary>A share of the room the fixed-size children leave; 0 keeps the child's own size.</summary>
    public float Flexible { get; set; }

    /// <summary>True places the child by its own anchors, as if the layout were not there (a badge over the row, say).</summary>
    public bool Ignore { get; set; }
}
