using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>Exact overlap tests between simulation shapes at their bodies' current poses.</summary>
internal static class ShapeOverlap
{
    public static bool Test(RigidBodyShape a, RigidBodyShape b)
    {
        if (JBoundingBox.Disjoint(a.WorldBoundingBox, b.WorldBoundingBox))
            return false;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    /// <summary>A query shape (sphere, capsule) at a world position without rotation against a shape.</summary>
    public static bool Test<T>(in T query, in JVector position, in JBoundingBox queryBox, RigidBodyShape b)
        where T : struct, ISupportMappable
    {
        if (JBoundingBox.Disjoint(queryBox, b.WorldBoundingBox))
            return false;
        var body = b.RigidBody;
        return NarrowPhase.Overlap(query, b, JQuaternion.Identity, body.Orientation, position, body.Position);
    }
}
