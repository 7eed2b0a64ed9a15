using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step and turns the difference from the previous step into
/// enter, stay and exit calls. The solver never sees pairs without a dynamic body, so this asks the
/// broadphase tree and the exact overlap test itself.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly Dictionary<PairKey, TriggerPair> _pairs = [];
    private readonly List<TriggerPair> _pendingExits = [];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<Collider> _inside = [];
    private List<TriggerPair> _active = [];
    private List<TriggerPair> _next = [];
    private int _step;

    /// <summary>Ends every pair of a collider that leaves the world; the exits go out at the next step.</summary>
    public void Forget(Collider c)
    {
        foreach (var p in _active)
        {
            if (p.Dead || !p.Involves(c))
                continue;
            p.Dead = true;
            _pairs.Remove(p.Key);
            if (p.Entered)
                _pendingExits.Add(p);
        }
    }

    /// <summary>Exits owed for colliders that were disabled or destroyed since the last step.</summary>
    public void DeliverPendingExits()
    {
        if (_pendingExits.Count == 0)
            return;
        var exits = _pendingExits.ToArray();
        _pendingExits.Clear();
        foreach (var p in exits)
            ContactCalls.Send(ContactCalls.Trigger.Exit, p.A, p.B);
    }

    public void Update(IReadOnlyList<Collider> colliders)
    {
        _step++;
        _next.Clear();
        foreach (var c in colliders)
        {
            if (c.Shape is { } shape && c.IsTriggerShape)
                Scan(c, shape);
        }

        _exits.Clear();
        foreach (var p in _active)
        {
            if (p.Dead || p.Seen == _step)
                continue;
            p.Dead = true;
            _pairs.Remove(p.Key);
            if (p.Entered)
                _exits.Add(p);
        }
        (_active, _next) = (_next, _active);

        foreach (var p in _exits)
            ContactCalls.Send(ContactCalls.Trigger.Exit, p.A, p.B);
        // Handlers may end pairs while this runs; those are flagged dead and skipped.
        for (var i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.Dead)
                continue;
            if (p.Entered)
            {
                ContactCalls.Send(ContactCalls.Trigger.Stay, p.A, p.B);
                continue;
            }
            p.Entered = true;
            ContactCalls.Send(ContactCalls.Trigger.Enter, p.A, p.B);
        }
    }

    private void Scan(Collider trigger, RigidBodyShape shape)
    {
        _proxies.Clear();
        var box = shape.WorldBoundingBox;
        world.Tree.Query(_proxies, box);
        _inside.Clear();
        foreach (var proxy in _proxies)
        {
            if (proxy is not RigidBodyShape other || other == shape || !world.TryGetCollider(other, out var c))
                continue;
            // Two triggers are paired once, from the older one's scan.
            if (c.IsTriggerShape && c.Order < trigger.Order)
                continue;
            if (c.GameObject == trigger.GameObject || other.RigidBody == shape.RigidBody)
                continue;
            if (ShapeOverlap.Test(shape, other))
                _inside.Add(c);
        }
        _inside.Sort(PhysicsWorld.ByOrder);
        foreach (var c in _inside)
        {
            var key = PairKey.Of(trigger, c);
            if (!_pairs.TryGetValue(key, out var pair))
            {
                pair = new TriggerPair(key, trigger, c);
                _pairs[key] = pair;
            }
            if (pair.Seen == _step)
                continue;
            pair.Seen = _step;
            _next.Add(pair);
        }
    }
}
