using System.Numerics;
using CrescentArena.Platform.Scenes;
using Jitter2.Collision.Shapes;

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

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Vector3.Abs(_size * scale), new Vector3(ShapeSizes.Minimum)));
}
