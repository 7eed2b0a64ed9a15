using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Collide-and-slide for an upright capsule: out of overlaps first, then a lift by the step height,
/// a sliding move along the ground plane and a drop that lands on whatever is below. The capsule keeps a
/// thin skin of space to everything so the next move does not start touching.
/// Solid means static colliders, kinematic bodies and other movers; dynamic bodies and triggers never block.
/// </summary>
internal sealed class MoverSolver
{
    private const int SlideIterations = 3;
    private const int DepenetrationIterations = 3;
    private const float Tiny = 1e-6f;

    private readonly CharacterMover _mover;
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<(long Order, Vector3 Push)> _pushes = [];
    private readonly DynamicTree.SweepCastFilterPre _pre;
    private readonly DynamicTree.SweepCastFilterPost _post;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private PhysicsWorld _world = null!;
    private float _radius;
    private float _halfLength;
    private float _skin;
    private Vector3 _sweepFrom;
    private Vector3 _sweepDirection;
    private JBoundingBox _sweepBox;
    private NearestHit _nearest;

    public MoverSolver(CharacterMover mover)
    {
        _mover = mover;
        // The tree's boxes are padded; testing the exact swept box first skips most exact sweeps (the floor, mostly).
        _pre = proxy => !JBoundingBox.Disjoint(_sweepBox, proxy.WorldBoundingBox) && Blocks(proxy);
        _post = result =>
        {
            OfferSweep(result);
            return false;
        };
        _rayPre = proxy => Blocks(proxy);
        _rayPost = result =>
        {
            if (_world.TryGetCollider(result.Entity, out var c))
                _nearest.Offer(c, result.Lambda, Vector3.Zero, result.Normal);
            return false;
        };
    }

    private Vector3 Extent => new(_radius, _radius + _halfLength, _radius);

    /// <summary>The capsule centre after moving from <paramref name="center"/> by <paramref name="motion"/>.</summary>
    public Vector3 Move(PhysicsWorld world, Vector3 center, Vector3 motion, bool wasGrounded, ref CollisionFlags flags)
    {
        _world = world;
        _radius = _mover.ShapeForm.Radius;
        _halfLength = _mover.ShapeForm.HalfLength;
        _skin = MathF.Max(1e-4f, _mover.SkinWidth);
        var walkable = MathF.Cos(_mover.SlopeLimit * MathF.PI / 180f);

        var pos = Depenetrate(center);
        var horizontal = motion with { Y = 0f };
        var rise = MathF.Max(motion.Y, 0f);
        var stepUp = wasGrounded && horizontal.LengthSquared() > Tiny * Tiny ? MathF.Max(0f, _mover.StepOffset) : 0f;

        var lifted = 0f;
        if (rise + stepUp > 0f)
        {
            lifted = Advance(ref pos, Vector3.UnitY, rise + stepUp, out var hitAbove, out _);
            if (hitAbove && lifted < rise)
                flags |= CollisionFlags.Above;
        }
        var climbed = MathF.Max(0f, lifted - rise);

        Slide(ref pos, horizontal, walkable, ref flags);
        var heading = climbed > 0f ? Vector3.Normalize(horizontal) : Vector3.Zero;
        Drop(ref pos, climbed + MathF.Max(-motion.Y, 0f), walkable, heading, ref flags);
        return pos;
    }

    private void Slide(ref Vector3 pos, Vector3 remaining, float walkable, ref CollisionFlags flags)
    {
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < Tiny)
                return;
            var dir = remaining / length;
            var moved = Advance(ref pos, dir, length, out var hit, out var normal);
            if (!hit)
                return;
            remaining = dir * (length - moved);
            if (normal.Y >= walkable)
            {
                // A ramp: follow its surface upwards.
                remaining -= normal * Vector3.Dot(remaining, normal);
                continue;
            }
            flags |= normal.Y < -walkable ? CollisionFlags.Above : CollisionFlags.Sides;
            var wall = normal with { Y = 0f };
            if (wall.LengthSquared() < Tiny)
                return;
            wall = Vector3.Normalize(wall);
            remaining -= wall * Vector3.Dot(remaining, wall);
            remaining.Y = 0f;
        }
    }

    /// <summary>
    /// Moves down by a distance and reports ground just below even when the distance is zero. After a step
    /// up (<paramref name="heading"/> set) the rounded bottom may come to rest on the ledge's edge, which
    /// counts as ground.
    /// </summary>
    private void Drop(ref Vector3 pos, float distance, float walkable, Vector3 heading, ref CollisionFlags flags)
    {
        var probe = distance + 2f * _skin;
        if (!Sweep(pos, -Vector3.UnitY, probe, out var lambda, out var normal, out var point))
        {
            pos.Y -= distance;
            return;
        }
        var moved = Math.Clamp(lambda - _skin, 0f, distance);
        pos.Y -= moved;
        if (normal.Y <= 0f)
            return;
        flags |= CollisionFlags.Below;
        var left = distance - moved;
        if (normal.Y >= walkable || left <= Tiny || (heading != Vector3.Zero && IsLedge(point, heading, walkable)))
            return;
        // Too steep to stand on: slide down along it with what is left of the fall.
        var along = -Vector3.UnitY * left;
        along -= normal * Vector3.Dot(along, normal);
        var length = along.Length();
        if (length > Tiny)
            Advance(ref pos, along / length, length, out _, out _);
    }

    /// <summary>Moves as far as allowed, stopping a skin short of what is hit; returns the distance moved.</summary>
    private float Advance(ref Vector3 pos, Vector3 dir, float distance, out bool hit, out Vector3 normal)
    {
        hit = Sweep(pos, dir, distance + _skin, out var lambda, out normal, out _);
        var moved = hit ? Math.Clamp(lambda - _skin, 0f, distance) : distance;
        pos += dir * moved;
        return moved;
    }

    /// <summary>Whether a point touched from above is the edge of a walkable top just beyond it.</summary>
    private bool IsLedge(Vector3 point, Vector3 heading, float walkable)
    {
        JVector origin = point + heading * (2f * _skin) + Vector3.UnitY * _skin;
        JVector down = -Vector3.UnitY;
        _nearest = default;
        _world.Tree.RayCast(origin, down, 3f * _skin, _rayPre, _rayPost, out _, out _, out _);
        return _nearest.Found && _nearest.Normal.Y >= walkable;
    }

    /// <summary>
    /// A capsule sweep against solid shapes; the normal faces the mover, the point is where it touches. Every
    /// hit within reach is looked at (the post filter turns each down), so the nearest is taken by our own rule.
    /// </summary>
    private bool Sweep(Vector3 from, Vector3 dir, float distance, out float lambda, out Vector3 normal, out Vector3 point)
    {
        _sweepFrom = from;
        _sweepDirection = dir;
        var extent = Extent;
        var to = from + dir * distance;
        _sweepBox = new JBoundingBox(Vector3.Min(from, to) - extent, Vector3.Max(from, to) + extent);
        JVector origin = from;
        JVector direction = dir;
        var orientation = JQuaternion.Identity;
        _nearest = default;
        _world.Tree.SweepCastCapsule(_radius, _halfLength, orientation, origin, direction, distance, _pre, _post,
            out _, out _, out _, out _, out _);
        lambda = _nearest.Distance;
        normal = _nearest.Normal;
        point = _nearest.Point;
        return _nearest.Found;
    }

    /// <summary>One exact sweep hit; one that starts inside a shape counts only when the move heads further in.</summary>
    private void OfferSweep(in DynamicTree.SweepCastResult result)
    {
        if (!_world.TryGetCollider(result.Entity, out var c) || !_nearest.CouldTake(result.Lambda))
            return;
        if (result.Lambda > 0f)
            _nearest.Offer(c, result.Lambda, result.PointB, -(Vector3)result.Normal);
        else if (MovingInto(result.Entity, out var normal))
            _nearest.Offer(c, 0f, _sweepFrom, normal);
    }

    /// <summary>Pushes the capsule out of anything solid it overlaps; the pushes are added up in collider order.</summary>
    private Vector3 Depenetrate(Vector3 pos)
    {
        for (var i = 0; i < DepenetrationIterations; i++)
        {
            var capsule = new SupportPrimitives.Capsule(_radius, _halfLength);
            JVector at = pos;
            var extent = Extent;
            var box = new JBoundingBox(pos - extent, pos + extent);
            _proxies.Clear();
            _world.Tree.Query(_proxies, box);
            _pushes.Clear();
            foreach (var proxy in _proxies)
            {
                if (!Blocks(proxy) || proxy is not RigidBodyShape shape || !ShapeOverlap.Test(capsule, at, box, shape))
                    continue;
                var body = shape.RigidBody;
                if (NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                        out _, out _, out var n, out var depth) && depth > 0f && _world.TryGetCollider(shape, out var c))
                    _pushes.Add((c.Order, -(Vector3)n * (depth + _skin * 0.5f)));
            }
            if (_pushes.Count == 0)
                break;
            CollectionsMarshal.AsSpan(_pushes).Sort(static (x, y) => x.Order.CompareTo(y.Order));
            var push = Vector3.Zero;
            foreach (var (_, p) in _pushes)
                push += p;
            if (push == Vector3.Zero)
                break;
            pos += push;
        }
        return pos;
    }

    /// <summary>Whether a sweep that starts inside a shape heads further in; the normal faces the mover.</summary>
    private bool MovingInto(IDynamicTreeProxy? proxy, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (proxy is not RigidBodyShape shape)
            return false;
        var capsule = new SupportPrimitives.Capsule(_radius, _halfLength);
        var body = shape.RigidBody;
        JVector at = _sweepFrom;
        if (!NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                out _, out _, out var n, out _))
            return true;
        Vector3 towards = n;
        normal = -towards;
        return Vector3.Dot(_sweepDirection, towards) > 0f;
    }

    private bool Blocks(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape == _mover.Shape || !_world.TryGetCollider(shape, out var c))
            return false;
        return !c.IsTriggerShape && c.AttachedRigidbody is not { IsKinematic: false } && !IsOwn(c) && !OnOtherMover(c);
    }

    /// <summary>
    /// Another mover stands for its whole object: a collider beside it (say a kinematic body's capsule for
    /// shots to hit) only catches up with its moves at the next step, and would block from where it was.
    /// </summary>
    private static bool OnOtherMover(Collider c) =>
        c is not CharacterMover && (c.AttachedRigidbody?.GameObject ?? c.GameObject).GetComponent<CharacterMover>() is not null;

    /// <summary>The mover's own colliders: below its object, or riding a rigid body above it.</summary>
    private bool IsOwn(Collider c)
    {
        var self = _mover.Transform;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t == self)
                return true;
        }
        if (c.AttachedRigidbody is not { } rb)
            return false;
        for (var t = self; t is not null; t = t.Parent)
        {
            if (t == rb.Transform)
                return true;
        }
        return false;
    }
}
