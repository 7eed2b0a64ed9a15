using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CrescentArena.Platform.Physics;

/// <summary>Shape size rules shared by the colliders.</summary>
internal static class ShapeSizes
{
    /// <summary>Smallest extent a shape is given; the simulation rejects shapes without volume.</summary>
    public const float Minimum = 1e-3f;

    /// <summary>Radius and full height of an upright capsule after scaling (the height never below the diameter).</summary>
    public static (float Radius, float Height) Capsule(float radius, float height, Vector3 scale)
    {
        var r = MathF.Max(Minimum, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        var h = MathF.Max(2f * r, height * MathF.Abs(scale.Y));
        return (r, h);
    }

    /// <summary>A Y-axis capsule shape of a radius and full height.</summary>
    public static RigidBodyShape CapsuleShape(float radius, float height) =>
        new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
}
