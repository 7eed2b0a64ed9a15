using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step and turns the difference from the previous step into
/// enter, stay and exit calls, in the order of the colliders' creation. Solids are found through the
/// simulation's tree; triggers, kept out of it, against each other by sweeps along X, layer by layer. Layers
/// told to ignore each other never pair, and a trigger whose layer meets no solid's skips the tree.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly List<TriggerPair> _pendingExits = [];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<Collider> _forgotten = [];
    private readonly List<(int Order, int Place, TriggerPair Pair)> _ended = [];
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private SweepEntry[] _byMinX = [];
    private readonly List<SweepEntry>[] _byLayer = [.. Enumerable.Range(0, PhysicsWorld.LayerCount + 1).Select(_ => new List<SweepEntry>())];
    private readonly FoundPairs _found = new();
    private List<TriggerPair> _active = [];
    private List<TriggerPair> _next = [];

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
        var triggers = world.TriggerColliders;
        var sweep = Place(triggers);
        foreach (var entry in sweep)
        {
            var trigger = triggers[entry.Index];
            if ((world.LayersMeeting(trigger.GameObject.Layer) & solidLayers) != 0)
                ScanSolids(trigger, entry.Box);
        }
        ScanTriggers(triggers, sweep);
        _found.Sort(colliders.Count);
        Merge();
        _found.Clear();

        foreach (var p in _exits)
            ContactCalls.Send(ContactCalls.Trigger.Exit, p.A, p.B);
        // Handlers may end pairs while this runs; those are flagged dead and skipped.
        for (var i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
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
        _next.Clear();
        _exits.Clear();
        var old = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            ref readonly var f = ref _found[i];
            while (old < _active.Count && _active[old].Key.CompareTo(f.Key) < 0)
                End(_active[old++]);
            if (old < _active.Count && _active[old].Key == f.Key)
            {
                var kept = _active[old++];
                if (!kept.Dead)
                {
                    _next.Add(kept);
                    continue;
                }
            }
            _next.Add(new TriggerPair(f.Key, f.A, f.B));
        }
        while (old < _active.Count)
            End(_active[old++]);
        (_active, _next) = (_next, _active);
    }

    private void End(TriggerPair p)
    {
        if (p.Dead)
            return;
        p.Dead = true;
        if (p.Entered)
            _exits.Add(p);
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
        foreach (var p in _active)
        {
            var order = FirstForgotten(p.A.ForgetOrder, p.B.ForgetOrder);
            if (p.Dead || order == 0)
                continue;
            p.Dead = true;
            if (p.Entered)
                _ended.Add((order, _ended.Count, p));
        }
        _ended.Sort(static (x, y) => x.Order != y.Order ? x.Order.CompareTo(y.Order) : x.Place.CompareTo(y.Place));
        foreach (var (_, _, p) in _ended)
            _pendingExits.Add(p);
        foreach (var c in _forgotten)
            c.ForgetOrder = 0;
        _forgotten.Clear();
    }

    private static int FirstForgotten(int a, int b) => a == 0 ? b : b == 0 ? a : Math.Min(a, b);

    private bool Pairable(Collider a, Collider b) =>
        a.GameObject != b.GameObject && a.Body != b.Body && (world.LayersMeeting(a.GameObject.Layer) & LayerBit(b)) != 0;

    private static uint LayerBit(Collider c) => (uint)c.GameObject.Layer < PhysicsWorld.LayerCount ? 1u << c.GameObject.Layer : uint.MaxValue;

    /// <summary>Every trigger's world box, sorted along X.</summary>
    private ReadOnlySpan<SweepEntry> Place(IReadOnlyList<Collider> triggers)
    {
        var count = triggers.Count;
        if (_byMinX.Length < count)
            _byMinX = new SweepEntry[Math.Max(count, _byMinX.Length * 2)];
        for (var i = 0; i < count; i++)
            _byMinX[i] = new SweepEntry(triggers[i].PlacementBox, i);
        var sweep = _byMinX.AsSpan(0, count);
        sweep.Sort(SweepEntry.ByMinX);
        return sweep;
    }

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

    /// <summary>
    /// Triggers overlapping each other, by a sweep along X within each layer and between every two layers that
    /// meet: layers told to ignore each other (a crowd's wide sensors against everything but pickups) are never
    /// compared at all.
    /// </summary>
    private void ScanTriggers(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> sweep)
    {
        foreach (var group in _byLayer)
            group.Clear();
        foreach (var entry in sweep)
        {
            var layer = triggers[entry.Index].GameObject.Layer;
            _byLayer[(uint)layer < PhysicsWorld.LayerCount ? layer : PhysicsWorld.LayerCount].Add(entry);
        }
        for (var a = 0; a < _byLayer.Length; a++)
        {
            if (_byLayer[a].Count == 0)
                continue;
            var first = CollectionsMarshal.AsSpan(_byLayer[a]);
            for (var b = a; b < _byLayer.Length; b++)
            {
                if (_byLayer[b].Count == 0 || !GroupsMeet(a, b))
                    continue;
                if (a == b)
                    SweepWithin(triggers, first);
                else
                    SweepBetween(triggers, first, CollectionsMarshal.AsSpan(_byLayer[b]));
            }
        }
    }

    /// <summary>Whether two layer groups may pair; the last group holds objects on no valid layer, which meet every layer.</summary>
    private bool GroupsMeet(int a, int b) =>
        a == PhysicsWorld.LayerCount || b == PhysicsWorld.LayerCount || (world.LayersMeeting(a) & (1u << b)) != 0;

    /// <summary>Each entry compared with those after it whose boxes start within its own span along X.</summary>
    private void SweepWithin(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> sweep)
    {
        for (var i = 0; i < sweep.Length; i++)
        {
            ref readonly var a = ref sweep[i];
            for (var j = i + 1; j < sweep.Length; j++)
            {
                ref readonly var b = ref sweep[j];
                if (b.Box.Min.X > a.Box.Max.X)
                    break;
                TestPair(triggers, a, b);
            }
        }
    }

    /// <summary>
    /// Two X-sorted groups against each other: every entry of each with the other's entries that start within its
    /// span, those starting at the same place counted once (from the first group).
    /// </summary>
    private void SweepBetween(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> first, ReadOnlySpan<SweepEntry> second)
    {
        Cross(triggers, first, second, sameStartCounts: true);
        Cross(triggers, second, first, sameStartCounts: false);
    }

    private void Cross(IReadOnlyList<Collider> triggers, ReadOnlySpan<SweepEntry> from, ReadOnlySpan<SweepEntry> against, bool sameStartCounts)
    {
        var start = 0;
        foreach (ref readonly var a in from)
        {
            while (start < against.Length && (sameStartCounts ? against[start].Box.Min.X < a.Box.Min.X : against[start].Box.Min.X <= a.Box.Min.X))
                start++;
            for (var j = start; j < against.Length; j++)
            {
                ref readonly var b = ref against[j];
                if (b.Box.Min.X > a.Box.Max.X)
                    break;
                TestPair(triggers, a, b);
            }
        }
    }

    private void TestPair(IReadOnlyList<Collider> triggers, in SweepEntry a, in SweepEntry b)
    {
        if (JBoundingBox.Disjoint(a.Box, b.Box))
            return;
        var ta = triggers[a.Index];
        var tb = triggers[b.Index];
        if (Pairable(ta, tb) && ShapeOverlap.Test(ta, tb))
            _found.Add(ta.Order < tb.Order ? FoundPair.Of(ta, tb) : FoundPair.Of(tb, ta));
    }
}
