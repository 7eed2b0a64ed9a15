using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>A box, in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    /// <inheritdoc />
    public override Bounds Bounds => Bounds.Transformed(new Bounds(Center, _size), Transform.LocalToWorldMatrix);

    internal override ShapeForm Form(Vector3 scale) => ShapeForm.Box(_size * scale);
}
