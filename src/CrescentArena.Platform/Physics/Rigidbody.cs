using System.Numerics;
using CrescentArena.Platform.Scenes;
using Jitter2.Dynamics;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Puts an object under the simulation. The colliders on the object and below it (up to another rigid
/// body) become its shapes. A dynamic body moves by forces and contacts and writes its pose back to the
/// transform after each step; a kinematic one follows its transform and pushes dynamic bodies aside.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _continuous;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingAcceleration;
    private BodyPose _synced;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive number.");
            _mass = value;
            ResetMass();
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Configure(); }
    }

    /// <summary>A kinematic body follows its transform and ignores forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            SaveMotion();
            _isKinematic = value;
            Configure();
            RestoreMotion();
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second is 1 − e^(−drag).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag, per second like <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Movements and turns the body may not make.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; Configure(); }
    }

    /// <summary>Shorthand for freezing all three rotation axes.</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Continuous collision: a fast body is stopped by thin walls instead of passing through them.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; Configure(); }
    }

    /// <summary>Linear velocity in world units per second; always zero for a kinematic body.</summary>
    public Vector3 Velocity
    {
        get => IsSimulated ? Body!.Velocity : _isKinematic ? Vector3.Zero : _velocity;
        set
        {
            _velocity = value;
            if (!IsSimulated)
                return;
            Body!.Velocity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => IsSimulated ? Body!.AngularVelocity : _isKinematic ? Vector3.Zero : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (!IsSimulated)
                return;
            Body!.AngularVelocity = value;
            Body.SetActivationState(true);
        }
    }

    internal RigidBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>The transform pose the body was last placed at, or wrote back.</summary>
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

    private bool IsSimulated => Body is not null && !_isKinematic;

    /// <summary>
    /// Pushes the body. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act over the next
    /// physics step; impulses and velocity changes act at once. A kinematic body ignores every push.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World?.Remove(this);

    /// <summary>Applies queued forces and the per-step drag before a step.</summary>
    internal void BeforeStep(float dt)
    {
        if (!IsSimulated)
            return;
        var body = Body!;
        if (_pendingAcceleration != Vector3.Zero)
        {
            body.Velocity += _pendingAcceleration * dt;
            body.SetActivationState(true);
            _pendingAcceleration = Vector3.Zero;
        }
        body.Damping = (PerStep(Drag, dt), PerStep(AngularDrag, dt));
    }

    /// <summary>Takes a freshly created simulation body and hands it the settings and the held velocity.</summary>
    internal void Begin(RigidBody body)
    {
        Body = body;
        Configure();
        ResetMass();
        RestoreMotion();
    }

    /// <summary>Copies the settings onto the simulation body.</summary>
    internal void Configure()
    {
        if (Body is not { } body)
            return;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity && !_isKinematic;
        body.EnableCcd = _continuous && !_isKinematic;
        var axes = AllowedMotion(_constraints);
        if (body.AllowedMotion != axes)
            body.AllowedMotion = axes;
        if (!_isKinematic)
            return;
        // The simulation would carry a kinematic body along its velocity; ours follow their transform only.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Keeps the chosen mass after shapes were added or removed.</summary>
    internal void ResetMass() => Body?.SetMassInertia(_mass);

    /// <summary>Keeps the velocity across a loss of the body, so re-enabling resumes the motion.</summary>
    internal void SaveMotion()
    {
        if (!IsSimulated)
            return;
        _velocity = Body!.Velocity;
        _angularVelocity = Body.AngularVelocity;
    }

    private void RestoreMotion()
    {
        if (!IsSimulated)
            return;
        Body!.Velocity = _velocity;
        Body.AngularVelocity = _angularVelocity;
        Body.SetActivationState(true);
    }

    private static float PerStep(float perSecond, float dt) => perSecond <= 0f ? 0f : Math.Clamp(1f - MathF.Exp(-perSecond * dt), 0f, 1f);

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
