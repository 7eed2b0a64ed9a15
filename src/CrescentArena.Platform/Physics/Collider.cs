using System.Numerics;
using CrescentArena.Platform.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// A collision shape on an object; solid, or a trigger volume that reports what is inside it.
/// Without a <see cref="Rigidbody"/> on the object or a parent the collider is static: it blocks and
/// is found by queries, and moving its transform moves it.
/// </summary>
public abstract class Collider : Behaviour
{
    private static long _created;
    private bool _isTrigger;
    private Vector3 _center;
    private PlacedShape _placement;
    private JBoundingBox _placementBox;
    private Vector3 _placedAt;
    private Quaternion _placedRotation;
    private Vector3 _offset;
    private Quaternion _turn = Quaternion.Identity;
    private ShapeForm _form;
    private bool _placementValid;
    private BodyPose _synced;

    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The world-space bounding box, from the current transform.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The rigid body that carries this collider, or null for a static collider or a mover.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>Creation order; queries and contact calls follow it.</summary>
    internal long Order { get; } = Interlocked.Increment(ref _created);

    /// <summary>The collider's place in the world's creation-ordered list, as of the last trigger update.</summary>
    internal int Rank { get; set; }

    /// <summary>Which one this collider was among those that left the world since their pairs were last ended; 0 when none.</summary>
    internal int ForgetOrder { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Where a trigger volume is filed in its world's grid.</summary>
    internal GridCells GridCells { get; set; }

    /// <summary>The last grid query that collected this volume, so each query takes it once.</summary>
    internal int GridStamp { get; set; }

    /// <summary>The simulation body that carries the collider's pose: its own, or its rigid body's.</summary>
    internal RigidBody? Body { get; set; }

    /// <summary>The solid shape in the simulation; null for a trigger (triggers are tracked by the world itself).</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The primitive and its size at the world scale it was built for.</summary>
    internal ShapeForm ShapeForm
    {
        get => _form;
        set { _form = value; _placementValid = false; }
    }

    /// <summary>Where the shape sits in its body's frame: offset and turn (zero and none for an own body).</summary>
    internal Vector3 Offset
    {
        get => _offset;
        set { _offset = value; _placementValid = false; }
    }

    internal Quaternion Turn
    {
        get => _turn;
        set { _turn = value; _placementValid = false; }
    }

    /// <summary>The primitive where its body now is; recomputed only after the body moved.</summary>
    internal ref readonly PlacedShape Placement
    {
        get
        {
            Place();
            return ref _placement;
        }
    }

    /// <summary>The world box of <see cref="Placement"/>.</summary>
    internal ref readonly JBoundingBox PlacementBox
    {
        get
        {
            Place();
            return ref _placementBox;
        }
    }

    /// <summary>The world pose last given to the collider's own body.</summary>
    internal BodyPose Synced
    {
        get => _synced;
        set
        {
            _synced = value;
            SyncedVersion = -1;
        }
    }

    /// <summary>The transform's <see cref="Transform.WorldVersion"/> when it was last found to match <see cref="Synced"/>; -1 when unknown.</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>Whether the shape is a non-solid volume.</summary>
    internal virtual bool IsTriggerShape => _isTrigger;

    /// <summary>The shape's centre in world space.</summary>
    internal Vector3 WorldCenter => Transform.TransformPoint(_center);

    /// <summary>The rotation of the collider's own body when it has one.</summary>
    internal virtual Quaternion WorldRotation => Transform.Rotation;

    /// <summary>The primitive at a world scale, centred on its origin.</summary>
    internal abstract ShapeForm Form(Vector3 scale);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => World?.Remove(this);

    // Every trigger scan and query reads the placement of each collider it meets, so it is kept until the body moves.
    private void Place()
    {
        ref var data = ref Body!.Data;
        Vector3 position = data.Position;
        Quaternion rotation = data.Orientation;
        if (_placementValid && position == _placedAt && rotation == _placedRotation)
            return;
        _placement = PlacedShape.At(this, position, rotation);
        _placementBox = _placement.Box;
        _placedAt = position;
        _placedRotation = rotation;
        _placementValid = true;
    }

    /// <summary>Rebuilds the simulation shape after a size change.</summary>
    protected void ShapeChanged() => World?.Rebuild(this);
}
