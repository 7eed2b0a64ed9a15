using System.Numerics;
using Jitter2.Dynamics;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Turns the solver's contacts into collision-enter calls: a pair of colliders that touches after a step
/// but did not after the previous one. Only dynamic bodies are looked at; nothing else makes contacts.
/// </summary>
internal sealed class CollisionTracker(PhysicsWorld world)
{
    private const uint AnyContact = 0xFF;
    private readonly List<(PairKey Key, Collider A, Collider B, ContactPoint[] FromA)> _entered = [];
    private HashSet<PairKey> _touching = [];
    private HashSet<PairKey> _next = [];

    public void Update(IReadOnlyList<Rigidbody> bodies)
    {
        _next.Clear();
        _entered.Clear();
        foreach (var rb in bodies)
        {
            if (rb.IsKinematic || rb.Body is not { } body)
                continue;
            foreach (var arbiter in body.Contacts)
                Look(arbiter);
        }
        (_touching, _next) = (_next, _touching);

        // The solver keeps contacts in hash sets; sort so calls come in the same order on every run.
        _entered.Sort((x, y) => x.Key.CompareTo(y.Key));
        foreach (var (_, a, b, fromA) in _entered)
        {
            var fromB = Array.ConvertAll(fromA, c => c with { Normal = -c.Normal, ThisCollider = b, OtherCollider = a });
            ContactCalls.SendCollision(a, new Collision(b, fromA));
            ContactCalls.SendCollision(b, new Collision(a, fromB));
        }
    }

    private void Look(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & AnyContact) == 0)
            return;
        if (!world.TryGetCollider(data.Key.Key1, out var a) || !world.TryGetCollider(data.Key.Key2, out var b))
            return;
        var key = PairKey.Of(a, b);
        if (!_next.Add(key) || _touching.Contains(key))
            return;
        _entered.Add((key, a, b, Contacts(arbiter, a, b)));
    }

    /// <summary>The contact points as seen from <paramref name="a"/>, whose normals point from b to a.</summary>
    private static ContactPoint[] Contacts(Arbiter arbiter, Collider a, Collider b)
    {
        ref var data = ref arbiter.Handle.Data;
        // The solver's normal runs from its first body to its second.
        var flip = a.Shape?.RigidBody == arbiter.Body1 ? -1f : 1f;
        var points = new List<ContactPoint>(4);
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & ((1u << i) | (1u << (i + 4)))) == 0)
                continue;
            ref var c = ref Slot(ref data, i);
            Vector3 p1 = arbiter.Body1.Position + c.RelativePosition1;
            Vector3 p2 = arbiter.Body2.Position + c.RelativePosition2;
            Vector3 n = c.Normal;
            points.Add(new ContactPoint((p1 + p2) * 0.5f, n * flip, a, b, Vector3.Dot(p2 - p1, n)));
        }
        // The solver's slots fill in the order its manifold found them; hand them on by place instead.
        points.Sort(static (x, y) => ByPlace(x.Point, y.Point));
        return [.. points];
    }

    private static int ByPlace(Vector3 x, Vector3 y) =>
        x.X != y.X ? x.X.CompareTo(y.X) : x.Y != y.Y ? x.Y.CompareTo(y.Y) : x.Z.CompareTo(y.Z);

    private static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }
}
