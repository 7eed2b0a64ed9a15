using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// A box on an object that the parts of its model never leave, whatever pose they take. Renderers below it
/// marked <see cref="Renderer.InCullGroup"/> are culled with it: while no camera sees the box, none of them is
/// tested on its own, so an off-screen crowd costs one test a model instead of one a part. A group turned off
/// or destroyed culls its parts one by one.
/// </summary>
public sealed class CullGroup : Behaviour
{
    /// <summary>The box in the object's own space.</summary>
    public Bounds Box { get; set; } = new(default, System.Numerics.Vector3.One);

    /// <summary>The registered renderers culled with this group.</summary>
    internal List<Renderer> Members { get; } = [];

    /// <summary>Where the world keeps this group in its list of groups with members, or −1.</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>False once a cull has hidden every member; true while some member may show as visible.</summary>
    internal bool MembersShown { get; set; }

    /// <summary>The box in world space at the last cull.</summary>
    internal Bounds WorldBox { get; set; }

    /// <summary>Set once a part was seen outside the box: from then on the group culls nothing on its own.</summary>
    internal bool Overflowed { get; set; }

    /// <inheritdoc />
    // A group added to a live model takes up the parts already drawn below it.
    protected internal override void OnEnable() => Engine.Rendering.RegroupTree(Transform, Engine.Lifecycle);
}
