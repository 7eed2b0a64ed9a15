using System.Numerics;
using CrescentArena.Platform.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// The physics simulation of the running scene, stepped at a fixed rate, single-threaded and
/// deterministic. Colliders and rigid bodies join it while enabled. Contact calls reach the behaviours
/// on the two colliders' own objects. Solid shapes live in the simulation; trigger volumes are kept
/// beside it and tested after each step, since they never push anything.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _byShape = [];
    private readonly OrderedColliders _colliders = new();
    private readonly OrderedColliders _triggerColliders = new();
    private readonly List<Rigidbody> _rigidbodies = [];
    private readonly List<CharacterMover> _movers = [];
    private readonly TriggerGrid _grid = new();
    private readonly TriggerTracker _triggers;
    private readonly CollisionTracker _collisions;
    private readonly WorldQueries _queries;
    private readonly List<Collider> _overlaps = [];
    private readonly uint[] _ignoredLayers = new uint[LayerCount];
    private readonly MovedBodies _moved = new();
    private readonly List<CharacterMover> _movedMovers = [];
    private readonly List<Rigidbody> _movedBodies = [];

    /// <summary>Object layers run from 0 to 31.</summary>
    public const int LayerCount = 32;

    /// <summary>Creates an empty world with standard gravity.</summary>
    public PhysicsWorld()
    {
        _world = new World { SolveMode = SolveMode.Deterministic };
        _triggers = new TriggerTracker(this);
        _collisions = new CollisionTracker(this);
        _queries = new WorldQueries(this);
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>
    /// Whether colliders on objects of two layers make trigger contacts with each other (they do unless told
    /// otherwise). Queries see every layer.
    /// </summary>
    public void IgnoreLayerContacts(int layerA, int layerB, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layerA, (uint)LayerCount, nameof(layerA));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layerB, (uint)LayerCount, nameof(layerB));
        if (ignore)
        {
            _ignoredLayers[layerA] |= 1u << layerB;
            _ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            _ignoredLayers[layerA] &= ~(1u << layerB);
            _ignoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>Trigger volumes and what overlaps them, pair by pair, as of the last step.</summary>
    public int TriggerPairCount => _triggers.PairCount;

    /// <summary>Every collider in the world, in creation order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders.Items;

    internal DynamicTree Tree => _world.DynamicTree;

    internal List<Collider> TriggerColliders => _triggerColliders.Items;

    /// <summary>The trigger volumes by where they are, kept current as their bodies move.</summary>
    internal TriggerGrid TriggerGrid => _grid;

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
        _moved.Clear();
        foreach (var rb in _rigidbodies)
            rb.BeforeStep(fixedDeltaSeconds);
        _world.Step(fixedDeltaSeconds, multiThread: false);
        WriteBack();
        _collisions.Update(_rigidbodies);
        _triggers.Update();
    }

    /// <summary>Every collider overlapping a sphere, in creation order; trigger volumes too unless told otherwise.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, bool includeTriggers = true)
    {
        OverlapSphere(center, radius, _overlaps, includeTriggers);
        Collider[] found = [.. _overlaps];
        _overlaps.Clear();
        return found;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders overlapping a sphere, in creation order; returns their
    /// number. Only objects on the <paramref name="layers"/> (bits) count; those on no valid layer always do.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true, uint layers = uint.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(results);
        SyncMoving();
        return _queries.OverlapSphere(center, radius, results, includeTriggers, layers);
    }

    /// <summary>The nearest collider along a ray within a distance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        SyncMoving();
        return _queries.Raycast(origin, direction, maxDistance, out hit, includeTriggers);
    }

    /// <summary>Every collider along a ray within a distance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, bool includeTriggers = true)
    {
        SyncMoving();
        return _queries.RaycastAll(origin, direction, maxDistance, includeTriggers);
    }

    /// <summary>Sweeps a sphere along a direction and reports the first collider it would touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        SyncMoving();
        return _queries.SphereCast(origin, radius, direction, maxDistance, out hit, includeTriggers);
    }

    /// <summary>The layers whose colliders make contacts with a collider of this layer, as bits.</summary>
    internal uint LayersMeeting(int layer) => (uint)layer < LayerCount ? ~_ignoredLayers[layer] : uint.MaxValue;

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
        _colliders.Add(c);
        if (c is CharacterMover mover)
        {
            _movers.Add(mover);
            _moved.Watch(mover);
        }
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
        {
            _movers.Remove(mover);
            _moved.Unwatch(mover);
        }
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
        _moved.Watch(rb);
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
        var riders = rb.Colliders.ToArray();
        foreach (var c in riders)
            Detach(c);
        rb.Body = null;
        rb.World = null;
        // Shots and effects, the bodies that come and go, are the newest.
        _rigidbodies.RemoveAt(_rigidbodies.LastIndexOf(rb));
        _moved.Unwatch(rb);
        _world.Remove(body);
        foreach (var c in riders)
            Attach(c);
    }

    /// <summary>Puts a mover's body where its last move ended, so other movers meet it there at once.</summary>
    internal void PlaceMover(CharacterMover mover, Vector3 center)
    {
        if (mover.Body is not { } body)
            return;
        Teleport(body, center, null);
        mover.Synced = mover.Synced with { Position = mover.Transform.Position };
    }

    private void Attach(Collider c)
    {
        if (c is CharacterMover { DetectCollisions: false })
            return;
        var scale = c.Transform.LossyScale;
        var form = c.Form(scale);
        var owner = c is CharacterMover ? null : FindRigidbody(c);
        var solid = !c.IsTriggerShape;
        c.ShapeForm = form;
        c.Offset = Vector3.Zero;
        c.Turn = Quaternion.Identity;
        RigidBodyShape? shape = solid ? form.Create() : null;
        if (owner?.Body is { } ownerBody)
        {
            Ride(c, owner);
            if (shape is not null)
            {
                if (c.Offset != Vector3.Zero || c.Turn != Quaternion.Identity)
                    shape = new TransformedShape(shape, c.Offset, JMatrix.CreateFromQuaternion(c.Turn));
                ownerBody.AddShape(shape);
                owner.ResetMass();
            }
            owner.Colliders.Add(c);
            c.Body = ownerBody;
        }
        else
        {
            var body = _world.CreateRigidBody();
            body.Tag = c;
            if (shape is not null)
                body.AddShape(shape);
            body.MotionType = c is CharacterMover ? MotionType.Kinematic : MotionType.Static;
            body.Position = c.WorldCenter;
            body.Orientation = c.WorldRotation;
            c.Synced = new BodyPose(c.Transform.Position, c.WorldRotation, scale);
            c.Body = body;
        }
        c.AttachedRigidbody = owner;
        c.Shape = shape;
        if (shape is not null)
            _byShape[shape.ShapeId] = c;
        else
        {
            _triggerColliders.Add(c);
            _grid.Add(c);
        }
    }

    private void Detach(Collider c)
    {
        if (c.Body is not { } body)
            return;
        if (c.Shape is { } shape)
            _byShape.Remove(shape.ShapeId);
        else
        {
            _triggerColliders.Remove(c);
            _grid.Remove(c);
        }
        if (c.AttachedRigidbody is { } owner)
        {
            if (c.Shape is not null)
            {
                body.RemoveShape(c.Shape);
                owner.ResetMass();
            }
            owner.Colliders.Remove(c);
        }
        else
        {
            _world.Remove(body);
        }
        c.Body = null;
        c.Shape = null;
        c.AttachedRigidbody = null;
    }

    /// <summary>Places the collider in its rigid body's frame.</summary>
    private static void Ride(Collider c, Rigidbody owner)
    {
        var inverse = Quaternion.Inverse(owner.Transform.Rotation);
        var offset = Vector3.Transform(c.WorldCenter - owner.Transform.Position, inverse);
        var turn = Quaternion.Normalize(inverse * c.WorldRotation);
        c.Offset = offset.LengthSquared() < 1e-12f ? Vector3.Zero : offset;
        c.Turn = MathF.Abs(turn.W) > 0.999999f ? Quaternion.Identity : turn;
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

    /// <summary>
    /// Takes over moves of movers and rigid bodies made since the last step, so queries see them: only those
    /// whose transforms changed since the last time, in the order the world took them in.
    /// </summary>
    private void SyncMoving()
    {
        if (_moved.None)
            return;
        _moved.Take(_movedMovers, _movedBodies);
        foreach (var m in _movedMovers)
            SyncOwnBody(m, checkScale: false);
        foreach (var rb in _movedBodies)
            SyncRigidbody(rb);
    }

    private void SyncOwnBodies(bool checkScale)
    {
        foreach (var c in _colliders.Items)
        {
            if (c.AttachedRigidbody is null)
                SyncOwnBody(c, checkScale);
        }
    }

    private void SyncOwnBody(Collider c, bool checkScale)
    {
        if (c.Body is not { } body)
            return;
        var t = c.Transform;
        var version = t.WorldVersion;
        if (version == c.SyncedVersion)
            return;
        var pose = new BodyPose(t.Position, c.WorldRotation, checkScale ? t.LossyScale : c.Synced.Scale);
        if (pose != c.Synced)
        {
            if (pose.Scale != c.Synced.Scale)
            {
                Rebuild(c);
                return;
            }
            if (c is CharacterMover || c.Shape is null)
            {
                Teleport(body, c.WorldCenter, c.Shape is null ? pose.Rotation : null);
            }
            else
            {
                body.Position = c.WorldCenter;
                body.Orientation = pose.Rotation;
            }
            c.Synced = pose;
        }
        // A scale change left for the next step's rebuild keeps the transform counted as unsynced.
        if (checkScale || t.LossyScale == c.Synced.Scale)
            c.SyncedVersion = version;
    }

    private void SyncRigidbodies()
    {
        foreach (var rb in _rigidbodies)
            SyncRigidbody(rb);
    }

    private void SyncRigidbody(Rigidbody rb)
    {
        var t = rb.Transform;
        var version = t.WorldVersion;
        if (version == rb.SyncedVersion)
            return;
        var pose = new BodyPose(t.Position, t.Rotation, Vector3.One);
        if (pose != rb.Synced)
        {
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                Teleport(body, pose.Position, pose.Rotation == rb.Synced.Rotation ? null : pose.Rotation);
            }
            else
            {
                body.Position = pose.Position;
                body.Orientation = pose.Rotation;
                RefreshTriggers(body);
            }
            rb.Synced = pose;
        }
        rb.SyncedVersion = version;
    }

    /// <summary>
    /// Places a kinematic body (or a trigger's shapeless one) and refreshes its shapes in the tree. The
    /// body's own setters do more (they drop cached contacts and wake neighbours) and cost several times
    /// as much; movers move every frame.
    /// </summary>
    private void Teleport(RigidBody body, Vector3 position, Quaternion? rotation)
    {
        ref var data = ref body.Data;
        data.Position = position;
        if (rotation is { } r)
            data.Orientation = r;
        foreach (var shape in body.Shapes)
        {
            shape.UpdateWorldBoundingBox(0f);
            Tree.Update(shape);
        }
        RefreshTriggers(body);
    }

    /// <summary>Keeps the grid filing of the trigger volumes a body carries up with the body.</summary>
    private void RefreshTriggers(RigidBody body)
    {
        if (body.Tag is Collider own)
        {
            if (own.Shape is null)
                _grid.Refresh(own);
            return;
        }
        if (body.Tag is not Rigidbody rb)
            return;
        foreach (var c in rb.Colliders)
        {
            if (c.Shape is null)
                _grid.Refresh(c);
        }
    }

    private void WriteBack()
    {
        foreach (var rb in _rigidbodies)
        {
            // The step may have carried any body, a kinematic one with a velocity or one that fell asleep too.
            if (rb.Body is { } moved)
                RefreshTriggers(moved);
            if (rb.IsKinematic || rb.Body is not { IsActive: true } body)
                continue;
            var t = rb.Transform;
            t.Position = body.Position;
            t.Rotation = body.Orientation;
            rb.Synced = new BodyPose(t.Position, t.Rotation, Vector3.One);
        }
    }
}
