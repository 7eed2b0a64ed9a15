/*
 * Answers ray, overlap and sphere-sweep questions about one box, sphere or capsule from its pose
 * and sizes alone. At combines a collider's stored form with a body pose, and Sphere builds a
 * free-standing probe. The three tests pick a Jitter support primitive by Kind and hand it to
 * NarrowPhase, while Box computes the bounds directly. The value is immutable and holds the pose
 * it was made with, so a body that moves afterwards needs a new one.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>A collider's primitive where its body now is: the form for exact tests that need no simulation shape.</summary>
internal readonly record struct PlacedShape(ShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, float Radius, float HalfLength)
{
    /// <summary>One end of a sphere's or capsule's core segment.</summary>
    public Vector3 Start => Center - Axis * HalfLength;

    /// <summary>The other end of the core segment.</summary>
    public Vector3 End => Center + Axis * HalfLength;

    /// <summary>
    /// The core segment runs along local Y, so only the rotation decides its world direction.
    /// </summary>
    private Vector3 Axis => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The world-space box around the shape.</summary>
    public JBoundingBox Box
    {
        get
        {
            Vector3 extent;
            if (Kind == ShapeKind.Box)
            {
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                var e = HalfExtents;
                // The rows of this matrix are the turned local axes, so a world extent sums one
                // column weighted by the half extents. Half extents (2, 1, 1) turned 90 degrees
                // about Z give (1, 2, 1).
                extent = new Vector3(
                    MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                    MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                    MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            }
            else
            {
                // The absolute value keeps the extent positive when the axis points down. An
                // upright capsule with HalfLength 1 and Radius 0.5 gives (0.5, 1.5, 0.5).
                extent = Vector3.Abs(Axis * HalfLength) + new Vector3(Radius);
            }
            return new JBoundingBox(Center - extent, Center + extent);
        }
    }

    /// <summary>Places a primitive of a collider given its body's pose.</summary>
    public static PlacedShape At(Collider c, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var form = c.ShapeForm;
        // Offset is in the body's frame, so it is turned before being added: a body at (10, 0, 0)
        // turned 90 degrees about Y puts offset (1, 0, 0) at (10, 0, -1).
        var center = bodyPosition + Vector3.Transform(c.Offset, bodyRotation);
        // The right-hand factor applies first: the collider's own turn, then the body's. Swapping
        // them would misplace turned colliders on turned bodies.
        return new PlacedShape(form.Kind, center, bodyRotation * c.Turn, form.HalfExtents, form.Radius, form.HalfLength);
    }

    /// <summary>
    /// HalfLength 0 makes Start and End both equal the center.
    /// </summary>
    public static PlacedShape Sphere(Vector3 center, float radius) => new(ShapeKind.Sphere, center, Quaternion.Identity, Vector3.Zero, radius, 0f);

    /// <summary>Where a ray meets the shape; the normal faces outwards (zero when the ray starts inside).</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out float lambda, out Vector3 normal)
    {
        JQuaternion rotation = Rotation;
        JVector position = Center;
        JVector from = origin;
        JVector dir = direction;
        bool hit;
        JVector n;
        switch (Kind)
        {
            case ShapeKind.Box:
                hit = NarrowPhase.RayCast(new SupportPrimitives.Box(HalfExtents), rotation, position, from, dir, out lambda, out n);
                break;
            case ShapeKind.Sphere:
                hit = NarrowPhase.RayCast(new SupportPrimitives.Sphere(Radius), rotation, position, from, dir, out lambda, out n);
                break;
            // Kinds other than Box and Sphere are handled as capsules, here and in the other
            // switches, so a new ShapeKind needs its own case in each.
            default:
                hit = NarrowPhase.RayCast(new SupportPrimitives.Capsule(Radius, HalfLength), rotation, position, from, dir, out lambda, out n);
                break;
        }
        normal = n;
        return hit;
    }

    /// <summary>Exact overlap by the general convex test.</summary>
    public bool Overlaps(in PlacedShape other) => Kind switch
    {
        ShapeKind.Box => other.OverlapsWith(new SupportPrimitives.Box(HalfExtents), this),
        ShapeKind.Sphere => other.OverlapsWith(new SupportPrimitives.Sphere(Radius), this),
        _ => other.OverlapsWith(new SupportPrimitives.Capsule(Radius, HalfLength), this),
    };

    /// <summary>Time (distance, for a unit direction) until a sphere moving from a point touches the shape.</summary>
    public bool SweepSphere(float radius, Vector3 origin, Vector3 direction, out float lambda, out Vector3 point, out Vector3 normal)
    {
        var sphere = new SupportPrimitives.Sphere(radius);
        JQuaternion identity = JQuaternion.Identity;
        JQuaternion rotation = Rotation;
        JVector from = origin;
        JVector position = Center;
        JVector velocity = direction;
        // This shape stands still, so lambda measures the sphere's motion alone. A sphere of
        // radius 0.5 sent along unit X at a box of half extent 1 centred 10 away touches at 8.5.
        var still = JVector.Zero;
        bool hit;
        JVector pb;
        JVector n;
        switch (Kind)
        {
            case ShapeKind.Box:
                hit = NarrowPhase.Sweep(sphere, new SupportPrimitives.Box(HalfExtents), identity, rotation, from, position, velocity, still, out _, out pb, out n, out lambda);
                break;
            case ShapeKind.Sphere:
                hit = NarrowPhase.Sweep(sphere, new SupportPrimitives.Sphere(Radius), identity, rotation, from, position, velocity, still, out _, out pb, out n, out lambda);
                break;
            default:
                hit = NarrowPhase.Sweep(sphere, new SupportPrimitives.Capsule(Radius, HalfLength), identity, rotation, from, position, velocity, still, out _, out pb, out n, out lambda);
                break;
        }
        point = pb;
        // The moving sphere is the sweep's first shape, so the normal is flipped to face back
        // towards it, as RaycastHit expects.
        normal = -(Vector3)n;
        return hit;
    }

    /// <summary>
    /// Second half of a double dispatch: Overlaps fixed the caller's primitive as T, and this
    /// switch fixes the other. The support must belong to placed, whose pose is passed with it.
    /// </summary>
    private bool OverlapsWith<T>(in T support, in PlacedShape placed)
        where T : struct, ISupportMappable
    {
        JQuaternion ra = placed.Rotation;
        JQuaternion rb = Rotation;
        JVector pa = placed.Center;
        JVector pb = Center;
        return Kind switch
        {
            ShapeKind.Box => NarrowPhase.Overlap(support, new SupportPrimitives.Box(HalfExtents), ra, rb, pa, pb),
            ShapeKind.Sphere => NarrowPhase.Overlap(support, new SupportPrimitives.Sphere(Radius), ra, rb, pa, pb),
            _ => NarrowPhase.Overlap(support, new SupportPrimitives.Capsule(Radius, HalfLength), ra, rb, pa, pb),
        };
    }
}
