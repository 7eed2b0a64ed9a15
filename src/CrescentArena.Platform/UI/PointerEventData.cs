using System.Numerics;

namespace CrescentArena.Platform.UI;

/// <summary>A pointer event in canvas reference units (1280 × 720).</summary>
public sealed class PointerEventData(Vector2 position)
{
    /// <summary>Pointer position in reference units, origin at the top left.</summary>
    public Vector2 Position { get; set; } = position;

    /// <summary>Movement since the previous event, in reference units.</summary>
    public Vector2 Delta { get; set; }
}
