using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step and turns the difference from the previous step into
/// enter, stay and exit calls, in the order of the pairs' creation. Solids are found through the
/// simulation's tree; triggers, kept out of it, against each other by a sweep along X.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly Dictionary<PairKey, TriggerPair> _pairs = [];
    private readonly List<TriggerPair> _pendingExits = [];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<(PairKey Key, Collider A, Collider B)> _found = [];
    private readonly List<JBoundingBox> _boxes = [];
    private readonly List<int> _byMinX = [];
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

    public void Update()
    {
        _step++;
        _found.Clear();
        var triggers = world.TriggerColliders;
        Place(triggers);
        foreach (var t in triggers)
            ScanSolids(t);
        ScanTriggers(triggers);
        _found.Sort((x, y) => x.Key.CompareTo(y.Key));

        _next.Clear();
        foreach (var (key, a, b) in _found)
        {
            if (!_pairs.TryGetValue(key, out var pair))
            {
                pair = new TriggerPair(key, a, b);
                _pairs[key] = pair;
            }
            pair.Seen = _step;
            _next.Add(pair);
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

    private static bool Pairable(Collider a, Collider b) => a.GameObject != b.GameObject && a.Body != b.Body;

    private void Place(IReadOnlyList<Collider> triggers)
    {
        _boxes.Clear();
        foreach (var t in triggers)
            _boxes.Add(t.PlacementBox);
    }

    /// <summary>Solid shapes inside a trigger, found through the simulation's tree.</summary>
    private void ScanSolids(Collider trigger)
    {
        _proxies.Clear();
        world.Tree.Query(_proxies, trigger.PlacementBox);
        foreach (var proxy in _proxies)
        {
            if (world.TryGetCollider(proxy, out var c) && Pairable(trigger, c) && ShapeOverlap.Test(trigger, c))
                _found.Add((PairKey.Of(trigger, c), trigger, c));
        }
    }

    /// <summary>Triggers overlapping each other: sorted along X, each compared with those it spans.</summary>
    private void ScanTriggers(IReadOnlyList<Collider> triggers)
    {
        _byMinX.Clear();
        for (var i = 0; i < triggers.Count; i++)
            _byMinX.Add(i);
        _byMinX.Sort((x, y) => _boxes[x].Min.X.CompareTo(_boxes[y].Min.X));
        for (var i = 0; i < _byMinX.Count; i++)
        {
            var a = _byMinX[i];
            var boxA = _boxes[a];
            for (var j = i + 1; j < _byMinX.Count; j++)
            {
                var b = _byMinX[j];
                if (_boxes[b].Min.X > boxA.Max.X)
                    break;
                var ta = triggers[a];
                var tb = triggers[b];
                if (Pairable(ta, tb) && ShapeOverlap.Test(ta, tb))
                    _found.Add((PairKey.Of(ta, tb), ta.Order < tb.Order ? ta : tb, ta.Order < tb.Order ? tb : ta));
            }
        }
    }
}
