using System.Numerics;
using CrescentArena.Platform.Scenes;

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
    public override Bounds Bounds => new(WorldCenter, new Vector3(2f * Form(Transform.LossyScale).Radius));

    internal override ShapeForm Form(Vector3 scale) => ShapeForm.Sphere(_radius * ShapeForm.MaxAbs(scale));
}
