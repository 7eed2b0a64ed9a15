using System.Numerics;
using CrescentArena.Platform.Scenes;
using Jitter2.Collision.Shapes;

namespace CrescentArena.Platform.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <inheritdoc />
    public override Bounds Bounds => new(WorldCenter, new Vector3(2f * ScaledRadius(Transform.LossyScale)));

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    private float ScaledRadius(Vector3 scale) => MathF.Max(ShapeSizes.Minimum, _radius * MaxAbs(scale));
}
