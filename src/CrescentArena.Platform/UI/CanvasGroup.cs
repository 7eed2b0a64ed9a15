using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Fades and locks a UI subtree: alphas of nested groups multiply, and any group that turns off
/// interaction or pointer blocking turns it off for everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity 0..1 applied to this object and its descendants.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False lets the pointer pass through the subtree to whatever lies below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>False disables every control in the subtree (they still draw and block).</summary>
    public bool Interactable { get; set; } = true;
}
