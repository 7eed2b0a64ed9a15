using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>A pointer event in canvas reference units (1280 × 720 at the reference size, y down).</summary>
public sealed class PointerEventData(Vector2 position)
{
    /// <summary>Pointer position in reference units, origin at the top left.</summary>
    public Vector2 Position { get; set; } = position;

    /// <summary>Movement since the previous event, in reference units.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; } = position;

    /// <summary>The topmost element under the pointer now, or null.</summary>
    public GameObject? Hovered { get; set; }

    /// <summary>True when the pointer is over <paramref name="element"/> or one of its descendants.</summary>
    public bool IsOver(GameObject element)
    {
        for (var t = Hovered?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == element)
                return true;
        return false;
    }
}
