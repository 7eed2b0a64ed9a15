using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace CrescentArena.Platform.Physics;

/// <summary>Keeps trigger volumes out of the solver: only two solid colliders can push each other.</summary>
internal sealed class SolidPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a && proxyB is RigidBodyShape b
        && world.TryGetCollider(a, out var ca) && !ca.IsTriggerShape
        && world.TryGetCollider(b, out var cb) && !cb.IsTriggerShape;
}
