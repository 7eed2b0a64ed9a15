using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// A renderer that draws nothing: a box the cameras cull like any other renderer, so that its
/// visibility can stand for a whole block of decoration that is hidden while off screen.
/// </summary>
public sealed class EnvProxy : Renderer
{
    /// <summary>Middle of the box in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the box in the object's own space.</summary>
    public Vector3 Size { get; set; }

    /// <inheritdoc />
    public override Bounds Bounds => WorldBox(new Bounds(Center, Size));
}
