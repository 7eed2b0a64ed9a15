using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// The physics simulation of the running scene, stepped at a fixed rate, single-threaded and
/// deterministic. Colliders and rigid bodies join it while enabled. Contact calls reach the behaviours
/// on the two colliders' own objects.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _byShape = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _rigidbodies = [];
    private readonly List<CharacterMover> _movers = [];
    private readonly TriggerTracker _triggers;
    private readonly CollisionTracker _collisions;
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<DynamicTree.RayCastResult> _rayHits = [];
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayCollect;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private bool _queryTriggers;

    /// <summary>Creates an empty world with standard gravity.</summary>
    public PhysicsWorld()
    {
        _world = new World { SolveMode = SolveMode.Deterministic };
        _world.BroadPhaseFilter = new SolidPairFilter(this);
        _triggers = new TriggerTracker(this);
        _collisions = new CollisionTracker(this);
        _rayPre = proxy => Accepts(proxy);
        _rayCollect = result =>
        {
            _rayHits.Add(result);
            return false;
        };
        _sweepPre = proxy => Accepts(proxy);
    }

    /// <summary>Orders colliders by creation.</summary>
    internal static Comparison<Collider> ByOrder { get; } = (a, b) => a.Order.CompareTo(b.Order);

    private static Comparer<Collider> OrderComparer { get; } = Comparer<Collider>.Create(ByOrder);

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Every collider in the world, in creation order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal DynamicTree Tree => _world.DynamicTree;

    /// <summary>
    /// Advances the simulation by one fixed step: transforms moved since the last step are taken over,
    /// bodies move, dynamic poses are written back, then collision-enter and trigger calls go out.
    /// </summary>
    public void Step(float fixedDeltaSeconds)
    {
        if (!(fixedDeltaSeconds > 0f))
            return;
        _triggers.DeliverPendingExits();
        SyncOwnBodies(checkScale: true);
        SyncRigidbodies();
        foreach (var rb in _rigidbodies)
            rb.BeforeStep(fixedDeltaSeconds);
        _world.Step(fixedDeltaSeconds, multiThread: false);
        WriteBack();
        _collisions.Update(_rigidbodies);
        _triggers.Update(_colliders);
    }

    /// <summary>Every collider overlapping a sphere, in creation order; trigger volumes too unless told otherwise.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, bool includeTriggers = true)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, includeTriggers);
        return [.. found];
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping a sphere, in creation order; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        SyncMoving();
        var r = MathF.Max(radius, ShapeSizes.Minimum);
        var sphere = SupportPrimitives.CreateSphere(r);
        JVector position = center;
        var box = new JBoundingBox(center - new Vector3(r), center + new Vector3(r));
        _proxies.Clear();
        Tree.Query(_proxies, box);
        foreach (var proxy in _proxies)
        {
            if (proxy is RigidBodyShape shape && _byShape.TryGetValue(shape.ShapeId, out var c)
                && (includeTriggers || !c.IsTriggerShape) && ShapeOverlap.Test(sphere, position, box, shape))
                results.Add(c);
        }
        results.Sort(ByOrder);
        return results.Count;
    }

    /// <summary>The nearest collider along a ray within a distance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir))
            return false;
        SyncMoving();
        _queryTriggers = includeTriggers;
        if (!Tree.RayCast(origin, dir, maxDistance, _rayPre, null, out var proxy, out var normal, out var lambda)
            || !TryGetCollider(proxy, out var c))
            return false;
        hit = new RaycastHit(c, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider along a ray within a distance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, bool includeTriggers = true)
    {
        if (!Direction(direction, maxDistance, out var dir))
            return [];
        SyncMoving();
        _queryTriggers = includeTriggers;
        _rayHits.Clear();
        Tree.RayCast(origin, dir, maxDistance, _rayPre, _rayCollect, out _, out _, out _);
        var hits = new List<RaycastHit>(_rayHits.Count);
        foreach (var r in _rayHits)
        {
            if (TryGetCollider(r.Entity, out var c))
                hits.Add(new RaycastHit(c, origin + dir * r.Lambda, r.Normal, r.Lambda));
        }
        hits.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Order.CompareTo(b.Collider.Order));
        return [.. hits];
    }

    /// <summary>Sweeps a sphere along a direction and reports the first collider it would touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir))
            return false;
        SyncMoving();
        _queryTriggers = includeTriggers;
        JVector from = origin;
        JVector along = dir;
        if (!Tree.SweepCastSphere(MathF.Max(radius, ShapeSizes.Minimum), from, along, maxDistance, _sweepPre, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda)
            || !TryGetCollider(proxy, out var c))
            return false;
        Vector3 point = lambda == 0f ? origin : pointB;
        hit = new RaycastHit(c, point, -(Vector3)normal, lambda);
        return true;
    }

    internal bool TryGetCollider(IDynamicTreeProxy? proxy, out Collider collider)
    {
        if (proxy is Shape shape)
            return TryGetCollider(shape.ShapeId, out collider);
        collider = null!;
        return false;
    }

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _byShape.TryGetValue(shapeId, out collider!);

    internal void Add(Collider c)
    {
        if (c.World is not null)
            return;
        c.World = this;
        var at = _colliders.BinarySearch(c, OrderComparer);
        _colliders.Insert(at < 0 ? ~at : at, c);
        if (c is CharacterMover mover)
            _movers.Add(mover);
        Attach(c);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this)
            return;
        _triggers.Forget(c);
        Detach(c);
        _colliders.Remove(c);
        if (c is CharacterMover mover)
            _movers.Remove(mover);
        c.World = null;
    }

    /// <summary>Replaces a collider's shape (new size, trigger flag, owner) and keeps its trigger pairs.</summary>
    internal void Rebuild(Collider c)
    {
        if (c.World != this)
            return;
        Detach(c);
        Attach(c);
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.World is not null)
            return;
        rb.World = this;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        body.Position = rb.Transform.Position;
        body.Orientation = rb.Transform.Rotation;
        rb.Synced = new BodyPose(rb.Transform.Position, rb.Transform.Rotation, Vector3.One);
        rb.Begin(body);
        _rigidbodies.Add(rb);
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
        {
            if (c.World == this && c.AttachedRigidbody != rb && c is not CharacterMover && FindRigidbody(c) == rb)
                Rebuild(c);
        }
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.World != this || rb.Body is not { } body)
            return;
        rb.SaveMotion();
        rb.Body = null;
        rb.World = null;
        _rigidbodies.Remove(rb);
        var riders = rb.Colliders.ToArray();
        rb.Colliders.Clear();
        foreach (var c in riders)
        {
            _byShape.Remove(c.Shape!.ShapeId);
            c.Shape = null;
            c.AttachedRigidbody = null;
        }
        _world.Remove(body);
        foreach (var c in riders)
            Attach(c);
    }

    /// <summary>Puts a mover's body where its last move ended.</summary>
    internal void PlaceMover(CharacterMover mover, Vector3 center)
    {
        if (mover.Shape is not { } shape)
            return;
        shape.RigidBody.Position = center;
        mover.Synced = mover.Synced with { Position = mover.Transform.Position };
    }

    private void Attach(Collider c)
    {
        if (c is CharacterMover { DetectCollisions: false })
            return;
        var scale = c.Transform.LossyScale;
        var shape = c.CreateShape(scale);
        var owner = c is CharacterMover ? null : FindRigidbody(c);
        if (owner?.Body is { } ownerBody)
        {
            shape = Riding(shape, c, owner);
            ownerBody.AddShape(shape);
            owner.Colliders.Add(c);
            owner.ResetMass();
        }
        else
        {
            var body = _world.CreateRigidBody();
            body.Tag = c;
            body.AddShape(shape);
            body.MotionType = c is CharacterMover ? MotionType.Kinematic : MotionType.Static;
            body.Position = c.WorldCenter;
            body.Orientation = c.WorldRotation;
            c.Synced = new BodyPose(c.Transform.Position, c.WorldRotation, scale);
        }
        c.AttachedRigidbody = owner;
        c.Shape = shape;
        _byShape[shape.ShapeId] = c;
    }

    private void Detach(Collider c)
    {
        if (c.Shape is not { } shape)
            return;
        _byShape.Remove(shape.ShapeId);
        if (c.AttachedRigidbody is { Body: { } body } owner)
        {
            body.RemoveShape(shape);
            owner.Colliders.Remove(c);
            owner.ResetMass();
        }
        else
        {
            _world.Remove(shape.RigidBody);
        }
        c.Shape = null;
        c.AttachedRigidbody = null;
    }

    /// <summary>The collider's shape placed in its rigid body's frame.</summary>
    private static RigidBodyShape Riding(RigidBodyShape shape, Collider c, Rigidbody owner)
    {
        var inverse = Quaternion.Inverse(owner.Transform.Rotation);
        var offset = Vector3.Transform(c.WorldCenter - owner.Transform.Position, inverse);
        var turn = Quaternion.Normalize(inverse * c.WorldRotation);
        if (offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f)
            return shape;
        return new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(turn));
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    private static Rigidbody? FindRigidbody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { Body: not null } rb)
                return rb;
        }
        return null;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out var c) && (_queryTriggers || !c.IsTriggerShape);

    private static bool Direction(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f && maxDistance > 0f;
    }

    /// <summary>Takes over moves of movers and rigid bodies made since the last step, so queries see them.</summary>
    private void SyncMoving()
    {
        foreach (var m in _movers)
            SyncOwnBody(m, checkScale: false);
        SyncRigidbodies();
    }

    private void SyncOwnBodies(bool checkScale)
    {
        foreach (var c in _colliders)
        {
            if (c.AttachedRigidbody is null)
                SyncOwnBody(c, checkScale);
        }
    }

    private void SyncOwnBody(Collider c, bool checkScale)
    {
        if (c.Shape is not { } shape)
            return;
        var t = c.Transform;
        var pose = new BodyPose(t.Position, c.WorldRotation, checkScale ? t.LossyScale : c.Synced.Scale);
        if (pose == c.Synced)
            return;
        if (pose.Scale != c.Synced.Scale)
        {
            Rebuild(c);
            return;
        }
        var body = shape.RigidBody;
        body.Position = c.WorldCenter;
        body.Orientation = pose.Rotation;
        c.Synced = pose;
    }

    private void SyncRigidbodies()
    {
        foreach (var rb in _rigidbodies)
        {
            var t = rb.Transform;
            var pose = new BodyPose(t.Position, t.Rotation, Vector3.One);
            if (pose == rb.Synced)
                continue;
            rb.Body!.Position = pose.Position;
            rb.Body.Orientation = pose.Rotation;
            rb.Synced = pose;
        }
    }

    private void WriteBack()
    {
        foreach (var rb in _rigidbodies)
        {
            if (rb.IsKinematic || rb.Body is not { IsActive: true } body)
                continue;
            var t = rb.Transform;
            t.Position = body.Position;
            t.Rotation = body.Orientation;
            rb.Synced = new BodyPose(t.Position, t.Rotation, Vector3.One);
        }
    }
}
