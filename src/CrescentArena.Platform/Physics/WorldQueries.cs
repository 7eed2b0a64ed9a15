/*
 * Answers each query in two passes, first the solids in the simulation's tree and then, when
 * asked, the trigger volumes, and merges both into one result. For the single-hit casts, the tree
 * calls back into delegates built once in the constructor, which offer each hit to a shared
 * nearest-hit record that the trigger pass then offers to as well. That record, the ray's origin
 * and direction and the scratch lists are fields reused by later calls, so queries on one instance
 * must not overlap or nest. Directions are normalised first, which makes every lambda a distance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Sphere overlap, ray and sphere casts over a world: solids through the simulation's tree, trigger
/// volumes (kept outside it) through the world's grid of them. The nearest hit is chosen here, ties going to the
/// earlier created collider, never by the order the tree is walked in.
/// </summary>
internal sealed class WorldQueries
{
    private static readonly JBoundingBox Everywhere = new(new JVector(float.MinValue), new JVector(float.MaxValue));
    private readonly PhysicsWorld _world;
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<DynamicTree.RayCastResult> _rayHits = [];
    private readonly List<Collider> _triggers = [];
    /// <summary>
    /// The pre-filters admit only proxies that map to a collider of this world, so other tree
    /// entries are dropped before their shapes are tested.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _solidPre;
    private readonly DynamicTree.SweepCastFilterPre _solidSweepPre;
    private readonly DynamicTree.RayCastFilterPost _rayCollect;
    private readonly DynamicTree.RayCastFilterPost _rayNearest;
    private readonly DynamicTree.SweepCastFilterPost _sweepNearest;
    private NearestHit _nearest;
    /// <summary>
    /// Set before a tree walk because the callbacks read them; the sphere cast's callback needs
    /// only the origin.
    /// </summary>
    private Vector3 _origin;
    private Vector3 _direction;

    public WorldQueries(PhysicsWorld world)
    {
        _world = world;
        _solidPre = proxy => world.TryGetCollider(proxy, out _);
        _solidSweepPre = proxy => world.TryGetCollider(proxy, out _);
        _rayCollect = result =>
        {
            _rayHits.Add(result);
            // Returning false rejects the hit as the tree's own answer, so the walk isn't
            // shortened to it and goes on to report the hits behind it.
            return false;
        };
        _rayNearest = result =>
        {
            if (world.TryGetCollider(result.Entity, out var c))
                _nearest.Offer(c, result.Lambda, _origin + _direction * result.Lambda, result.Normal);
            return false;
        };
        _sweepNearest = result =>
        {
            // A lambda of 0 means the sphere already touches the collider at its start, so the
            // origin stands in for the contact point. The normal is negated before it is offered.
            if (world.TryGetCollider(result.Entity, out var c))
                _nearest.Offer(c, result.Lambda, result.Lambda == 0f ? _origin : result.PointB, -(Vector3)result.Normal);
            return false;
        };
    }

    /// <summary>
    /// Clears and refills the caller's list and returns its count. The radius is raised to the
    /// smallest allowed shape size, so zero or a negative value still tests a tiny sphere.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers, uint layers = uint.MaxValue)
    {
        results.Clear();
        var sphere = PlacedShape.Sphere(center, MathF.Max(radius, ShapeForm.Minimum));
        var box = sphere.Box;
        _proxies.Clear();
        _world.Tree.Query(_proxies, box);
        foreach (var proxy in _proxies)
        {
            // The tree query compares boxes only, so the exact shape test decides. A collider on
            // layer 3 has bit 8 and passes a mask of 12 (8 + 4); one on no valid layer has every
            // bit and passes any mask but 0.
            if (_world.TryGetCollider(proxy, out var c) && (TriggerTracker.LayerBit(c) & layers) != 0 && ShapeOverlap.Test(sphere, box, c))
                results.Add(c);
        }
        if (includeTriggers)
        {
            foreach (var t in TriggersNear(box, layers))
            {
                if (ShapeOverlap.Test(sphere, box, t))
                    results.Add(t);
            }
        }
        // Neither the tree nor the trigger lookup promises an order, so sorting by creation makes
        // the result repeatable.
        results.Sort(CreationOrder.Comparison);
        return results.Count;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir))
            return false;
        // Must be reset before the tree walk, or a hit left from an earlier cast could win.
        _nearest = default;
        _origin = origin;
        _direction = dir;
        _world.Tree.RayCast(origin, dir, maxDistance, _solidPre, _rayNearest, out _, out _, out _);
        if (includeTriggers)
        {
            foreach (var t in TriggersNear(Reach(origin, dir, maxDistance, 0f)))
            {
                // Once something is hit, farther triggers are rejected early. One at exactly the
                // same distance still gets through, leaving the tie to the nearest-hit record.
                if (TriggerRay(t, origin, dir, _nearest.Found ? _nearest.Distance : maxDistance, out var h))
                    _nearest.Offer(t, h.Distance, h.Point, h.Normal);
            }
        }
        hit = _nearest.ToHit();
        return _nearest.Found;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, bool includeTriggers)
    {
        if (!Direction(direction, maxDistance, out var dir))
            return [];
        _rayHits.Clear();
        _world.Tree.RayCast(origin, dir, maxDistance, _solidPre, _rayCollect, out _, out _, out _);
        var hits = new List<RaycastHit>(_rayHits.Count);
        foreach (var r in _rayHits)
        {
            if (_world.TryGetCollider(r.Entity, out var c))
                hits.Add(new RaycastHit(c, origin + dir * r.Lambda, r.Normal, r.Lambda));
        }
        if (includeTriggers)
        {
            foreach (var t in TriggersNear(Reach(origin, dir, maxDistance, 0f)))
            {
                if (TriggerRay(t, origin, dir, maxDistance, out var h))
                    hits.Add(h);
            }
        }
        // The sort is unstable, so equal distances need the creation order to come out the same
        // each time.
        hits.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Order.CompareTo(b.Collider.Order));
        return [.. hits];
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir))
            return false;
        var r = MathF.Max(radius, ShapeForm.Minimum);
        JVector from = origin;
        JVector along = dir;
        _nearest = default;
        _origin = origin;
        _world.Tree.SweepCastSphere(r, from, along, maxDistance, _solidSweepPre, _sweepNearest, out _, out _, out _, out _, out _);
        if (includeTriggers)
        {
            // The box of a sphere around the middle of the path: for a distance of 10 and a radius
            // of 1, it is centred 5 along with a radius of 6, reaching from -1 to 11.
            var reach = Reach(origin, dir, maxDistance, r);
            foreach (var t in TriggersNear(reach))
            {
                var placed = t.Placement;
                if (JBoundingBox.Disjoint(reach, t.PlacementBox)
                    || !placed.SweepSphere(r, origin, dir, out var l, out var point, out var n) || l > maxDistance)
                    continue;
                _nearest.Offer(t, l, l == 0f ? origin : point, n);
            }
        }
        hit = _nearest.ToHit();
        return _nearest.Found;
    }

    /// <summary>The trigger volumes on the layers that may touch a box, in no particular order; every one for a box without bounds.</summary>
    private List<Collider> TriggersNear(in JBoundingBox box, uint layers = uint.MaxValue)
    {
        // The returned list is this shared one, valid only until the next call.
        _triggers.Clear();
        if (float.IsFinite(box.Min.X) && float.IsFinite(box.Min.Z) && float.IsFinite(box.Max.X) && float.IsFinite(box.Max.Z))
            _world.TriggerGrid.Collect(box, layers, _triggers);
        else
        {
            foreach (var t in _world.TriggerColliders)
                if ((TriggerTracker.LayerBit(t) & layers) != 0)
                    _triggers.Add(t);
        }
        return _triggers;
    }

    /// <summary>The box a ray (or a sphere of a radius along it) can touch within its distance; everywhere for an endless one.</summary>
    private static JBoundingBox Reach(Vector3 origin, Vector3 dir, float maxDistance, float radius) =>
        float.IsFinite(maxDistance) ? PlacedShape.Sphere(origin + dir * (maxDistance * 0.5f), radius + maxDistance * 0.5f).Box : Everywhere;

    private static bool TriggerRay(Collider t, Vector3 origin, Vector3 dir, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var placed = t.Placement;
        JVector from = origin;
        JVector along = dir;
        // The box test comes first as the cheap rejection; the exact cast then gives the distance,
        // which can exceed the limit even when the box is entered within it.
        if (!t.PlacementBox.RayIntersect(from, along, out var enter) || enter > maxDistance
            || !placed.RayCast(origin, dir, out var lambda, out var normal) || lambda > maxDistance)
            return false;
        hit = new RaycastHit(t, origin + dir * lambda, normal, lambda);
        return true;
    }

    private static bool Direction(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        var length = direction.Length();
        // A near-zero direction can't be normalised, so the query reports no hit, as it does for a
        // distance of zero, below zero or NaN. An infinite distance is accepted.
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f && maxDistance > 0f;
    }
}
