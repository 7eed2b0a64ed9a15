using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// A box on an object that the parts of its model never leave, whatever pose they take. Renderers below it
/// marked <see cref="Renderer.InCullGroup"/> are culled with it: while no camera sees the box, none of them is
/// tested on its own, so an off-screen crowd costs one test a model instead of one a part.
/// </summary>
public sealed class CullGroup : Behaviour
{
    /// <summary>The box in the object's own space.</summary>
    public Bounds Box { get; set; } = new(default, System.Numerics.Vector3.One);

    /// <summary>The cull that last worked out <see cref="SeenBy"/>.</summary>
    internal int CullStamp { get; set; } = -1;

    /// <summary>The cameras whose frustum met the box at that cull, one bit each.</summary>
    internal int SeenBy { get; set; }

    /// <summary>True when the group culled its parts at that cull: it is on and no part has left its box.</summary>
    internal bool Culls { get; set; }

    /// <summary>The box in world space at that cull.</summary>
    internal Bounds WorldBox { get; set; }

    /// <summary>Set once a part was seen outside the box: from then on the group culls nothing on its own.</summary>
    internal bool Overflowed { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.RegroupTree(Transform, Engine.Lifecycle);
}
