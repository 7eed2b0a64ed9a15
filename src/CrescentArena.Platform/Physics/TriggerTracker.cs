using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step and turns the difference from the previous step into
/// enter, stay and exit calls, in the order of the colliders' creation. Solids are found through the
/// simulation's tree; triggers, kept out of it, against each other by banded sweeps. Layers told to ignore each
/// other never pair, and a trigger whose layer meets no solid's skips the tree.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly List<(Collider A, Collider B)> _pendingExits = [];
    private readonly List<(Collider A, Collider B)> _exits = [];
    private readonly List<Collider> _forgotten = [];
    private readonly List<(int Order, int Place, Collider A, Collider B)> _ended = [];
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly TriggerSweep _sweep = new(world);
    private readonly FoundPairs _found = new();
    private TriggerPair[] _active = [];
    private TriggerPair[] _next = [];
    private int _activeCount;

    /// <summary>Pairs overlapping as of the last step.</summary>
    public int PairCount => _activeCount;

    /// <summary>
    /// Ends every pair of a collider that leaves the world; the exits go out at the next step. The pairs are
    /// let go of at once (calls skip them) and taken off the list, for every such collider together, before
    /// the next step looks at them.
    /// </summary>
    public void Forget(Collider c)
    {
        if (c.ForgetOrder != 0)
            return;
        _forgotten.Add(c);
        c.ForgetOrder = _forgotten.Count;
    }

    /// <summary>Exits owed for colliders that were disabled or destroyed since the last step.</summary>
    public void DeliverPendingExits()
    {
        EndForgotten();
        if (_pendingExits.Count == 0)
            return;
        var exits = _pendingExits.ToArray();
        _pendingExits.Clear();
        foreach (var p in exits)
            ContactCalls.Send(ContactCalls.Trigger.Exit, p.A, p.B);
    }

    public void Update()
    {
        EndForgotten();
        var colliders = world.Colliders;
        var solidLayers = 0u;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Rank = i;
            if (c.Shape is not null)
                solidLayers |= LayerBit(c);
        }
        foreach (var trigger in world.TriggerColliders)
        {
            if ((world.LayersMeeting(trigger.ObjectLayer) & solidLayers) != 0)
                ScanSolids(trigger, trigger.PlacementBox);
        }
        _sweep.Find(world.TriggerColliders, _found);
        _found.Sort(colliders.Count);
        Merge();
        _found.Clear();

        foreach (var p in _exits)
            ContactCalls.Send(ContactCalls.Trigger.Exit, p.A, p.B);
        // Handlers may end pairs while this runs; those are flagged dead and skipped.
        for (var i = 0; i < _activeCount; i++)
        {
            ref var p = ref _active[i];
            if (p.Dead || p.A.ForgetOrder != 0 || p.B.ForgetOrder != 0)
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

    /// <summary>
    /// Walks this step's pairs and the last step's side by side, both in key order: a pair in both goes on,
    /// one only found now is new, one only left over has ended and owes an exit if it had entered.
    /// </summary>
    private void Merge()
    {
        _exits.Clear();
        if (_next.Length < _found.Count)
            _next = new TriggerPair[Math.Max(_found.Count, _next.Length * 2)];
        var old = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            ref readonly var f = ref _found[i];
            while (old < _activeCount && _active[old].Key.CompareTo(f.Key) < 0)
                End(ref _active[old++]);
            if (old < _activeCount && _active[old].Key == f.Key)
            {
                ref readonly var kept = ref _active[old++];
                if (!kept.Dead)
                {
                    _next[i] = kept;
                    continue;
                }
            }
            _next[i] = new TriggerPair(f.Key, f.A, f.B);
        }
        while (old < _activeCount)
            End(ref _active[old++]);
        // What the old list held would keep its colliders alive.
        Array.Clear(_active, 0, _activeCount);
        (_active, _next) = (_next, _active);
        _activeCount = _found.Count;
    }

    private void End(ref TriggerPair p)
    {
        if (p.Dead)
            return;
        p.Dead = true;
        if (p.Entered)
            _exits.Add((p.A, p.B));
    }

    /// <summary>
    /// Ends the pairs of the colliders that left the world: each pair owes its exit with the first of its two
    /// colliders to have left, in the order they left, as if each had ended its own pairs when it went.
    /// </summary>
    private void EndForgotten()
    {
        if (_forgotten.Count == 0)
            return;
        _ended.Clear();
        for (var i = 0; i < _activeCount; i++)
        {
            ref var p = ref _active[i];
            var order = FirstForgotten(p.A.ForgetOrder, p.B.ForgetOrder);
            if (p.Dead || order == 0)
                continue;
            p.Dead = true;
            if (p.Entered)
                _ended.Add((order, _ended.Count, p.A, p.B));
        }
        _ended.Sort(static (x, y) => x.Order != y.Order ? x.Order.CompareTo(y.Order) : x.Place.CompareTo(y.Place));
        foreach (var (_, _, a, b) in _ended)
            _pendingExits.Add((a, b));
        foreach (var c in _forgotten)
            c.ForgetOrder = 0;
        _forgotten.Clear();
    }

    private static int FirstForgotten(int a, int b) => a == 0 ? b : b == 0 ? a : Math.Min(a, b);

    private bool Pairable(Collider a, Collider b) => Pairable(world, a, b);

    /// <summary>Two colliders of other objects and bodies whose layers meet.</summary>
    internal static bool Pairable(PhysicsWorld world, Collider a, Collider b) =>
        a.GameObject != b.GameObject && a.Body != b.Body && (world.LayersMeeting(a.ObjectLayer) & LayerBit(b)) != 0;

    /// <summary>The bit of a collider's layer; every bit for an object on no valid layer.</summary>
    internal static uint LayerBit(Collider c) => (uint)c.ObjectLayer < PhysicsWorld.LayerCount ? 1u << c.ObjectLayer : uint.MaxValue;

    /// <summary>Solid shapes inside a trigger, found through the simulation's tree.</summary>
    private void ScanSolids(Collider trigger, in JBoundingBox box)
    {
        _proxies.Clear();
        world.Tree.Query(_proxies, box);
        var placed = trigger.Placement;
        foreach (var proxy in _proxies)
        {
            if (world.TryGetCollider(proxy, out var c) && Pairable(trigger, c) && ShapeOverlap.Test(placed, box, c))
                _found.Add(FoundPair.Of(trigger, c));
        }
    }
}
