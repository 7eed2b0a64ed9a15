using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CrescentArena.Platform.Physics;

/// <summary>A collider's primitive at world scale, centred on its own origin (capsules along local Y).</summary>
internal readonly record struct ShapeForm(ShapeKind Kind, Vector3 HalfExtents, float Radius, float HalfLength)
{
    /// <summary>Smallest extent a shape is given; the simulation rejects shapes without volume.</summary>
    public const float Minimum = 1e-3f;

    public static ShapeForm Box(Vector3 size) =>
        new(ShapeKind.Box, Vector3.Max(Vector3.Abs(size), new Vector3(Minimum)) * 0.5f, 0f, 0f);

    public static ShapeForm Sphere(float radius) => new(ShapeKind.Sphere, Vector3.Zero, MathF.Max(Minimum, radius), 0f);

    /// <summary>A capsule of a radius and full height, scaled: the radius by the larger of X and Z, the height by Y.</summary>
    public static ShapeForm Capsule(float radius, float height, Vector3 scale)
    {
        var (r, h) = ScaledCapsule(radius, height, scale);
        return new(ShapeKind.Capsule, Vector3.Zero, r, h * 0.5f - r);
    }

    /// <summary>Radius and full height of a scaled capsule; the height never below the diameter.</summary>
    public static (float Radius, float Height) ScaledCapsule(float radius, float height, Vector3 scale)
    {
        var r = MathF.Max(Minimum, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        return (r, MathF.Max(2f * r, height * MathF.Abs(scale.Y)));
    }

    /// <summary>The largest absolute component of a scale, for round shapes.</summary>
    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public RigidBodyShape Create() => Kind switch
    {
        ShapeKind.Box => new BoxShape(HalfExtents * 2f),
        ShapeKind.Sphere => new SphereShape(Radius),
        _ => new CapsuleShape(Radius, 2f * HalfLength),
    };
}
