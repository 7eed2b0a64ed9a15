using System.Numerics;
using CrescentArena.Platform.Scenes;
using Jitter2.Collision.Shapes;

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

    internal PhysicsWorld? World { get; set; }

    /// <summary>The shape in the simulation; null while the collider takes no part in collision.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The world pose last given to the collider's own body.</summary>
    internal BodyPose Synced { get; set; }

    /// <summary>Whether the shape is a non-solid volume.</summary>
    internal virtual bool IsTriggerShape => _isTrigger;

    /// <summary>The shape's centre in world space.</summary>
    internal Vector3 WorldCenter => Transform.TransformPoint(_center);

    /// <summary>The rotation of the collider's own body when it has one.</summary>
    internal virtual Quaternion WorldRotation => Transform.Rotation;

    /// <summary>The simulation shape at the object's current world scale, centred on its origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => World?.Remove(this);

    /// <summary>Rebuilds the simulation shape after a size change.</summary>
    protected void ShapeChanged() => World?.Rebuild(this);

    /// <summary>The largest absolute component of a scale, for round shapes.</summary>
    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
