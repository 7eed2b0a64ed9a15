using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>A capsule along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius of the rounded ends and the middle section.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>Full height, end to end; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            var form = Form(Transform.LossyScale);
            var r = form.Radius;
            var center = WorldCenter;
            var half = Transform.Up * form.HalfLength;
            var min = Vector3.Min(center - half, center + half) - new Vector3(r);
            var max = Vector3.Max(center - half, center + half) + new Vector3(r);
            return Bounds.FromMinMax(min, max);
        }
    }

    internal override ShapeForm Form(Vector3 scale) => ShapeForm.Capsule(_radius, _height, scale);
}
