using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Exact overlap tests between placed primitives. Spheres and capsules against spheres, capsules and boxes
/// are solved in closed form, several times cheaper than the general convex test, which is kept for box
/// against box and box against capsule.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider a, Collider b) => Test(a.Placement, a.PlacementBox, b);

    /// <summary>A placed primitive with its box against a collider.</summary>
    public static bool Test(in PlacedShape a, in JBoundingBox boxA, Collider b)
    {
        ref readonly var placed = ref b.Placement;
        return !JBoundingBox.Disjoint(boxA, b.PlacementBox) && Exact(a, placed);
    }

    private static bool Exact(in PlacedShape a, in PlacedShape b)
    {
        if (a.Kind != ShapeKind.Box && b.Kind != ShapeKind.Box)
            return Round(a, b);
        if (a.Kind == ShapeKind.Sphere)
            return SphereBox(a, b);
        if (b.Kind == ShapeKind.Sphere)
            return SphereBox(b, a);
        return a.Overlaps(b);
    }

    /// <summary>A query shape (the mover's capsule) at a world position without rotation against a simulation shape.</summary>
    public static bool Test<T>(in T query, in JVector position, in JBoundingBox queryBox, RigidBodyShape b)
        where T : struct, ISupportMappable
    {
        if (JBoundingBox.Disjoint(queryBox, b.WorldBoundingBox))
            return false;
        var body = b.RigidBody;
        return NarrowPhase.Overlap(query, b, JQuaternion.Identity, body.Orientation, position, body.Position);
    }

    /// <summary>Two spheres or capsules: their core segments come closer than the sum of the radii.</summary>
    private static bool Round(in PlacedShape a, in PlacedShape b)
    {
        var reach = a.Radius + b.Radius;
        // Two spheres, the common case among triggers: their segments are points.
        if (a.HalfLength == 0f && b.HalfLength == 0f)
            return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
        return SegmentDistanceSquared(a.Start, a.End, b.Start, b.End) <= reach * reach;
    }

    private static bool SphereBox(in PlacedShape sphere, in PlacedShape box)
    {
        var local = Vector3.Transform(sphere.Center - box.Center, Quaternion.Conjugate(box.Rotation));
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= sphere.Radius * sphere.Radius;
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2 (either may be a point).</summary>
    private static float SegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float eps = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= eps && e <= eps)
            return Vector3.Dot(r, r);
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }
}
