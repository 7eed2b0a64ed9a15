using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Moves a walking character: an upright capsule that slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, stands on the ground and is blocked by other movers, static colliders and
/// kinematic bodies. It is a collider itself (never a trigger, never carried by a rigid body): triggers,
/// queries and shots see it. It moves only when told to; nothing pushes it.
/// </summary>
public sealed class CharacterMover : Collider
{
    private readonly MoverSolver _solver;
    private float _radius = 0.5f;
    private float _height = 2f;
    private bool _detectCollisions = true;
    private float _fallSpeed;

    /// <summary>Creates a mover of radius 0.5 and height 2.</summary>
    public CharacterMover() => _solver = new MoverSolver(this);

    /// <summary>Radius of the capsule.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>Full height of the capsule, end to end; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    /// <summary>Highest ledge walked up onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Steepest ground, in degrees, that counts as floor; steeper surfaces are walls.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and everything it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>When off the mover passes through everything and nothing detects it.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value)
                return;
            _detectCollisions = value;
            ShapeChanged();
        }
    }

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's actual displacement per second of game time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            var (r, h) = ShapeForm.ScaledCapsule(_radius, _height, Transform.LossyScale);
            return new Bounds(WorldCenter, new Vector3(2f * r, h, 2f * r));
        }
    }

    internal override bool IsTriggerShape => false;

    internal override Quaternion WorldRotation => Quaternion.Identity;

    /// <summary>
    /// Moves by a displacement, sliding along what blocks it, and returns where it touched. Without
    /// collision (or outside a running world) the transform simply moves.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        if (World is { } world && Shape is not null)
        {
            var center = WorldCenter;
            var end = _solver.Move(world, center, motion, IsGrounded, ref flags);
            Transform.Position = start + (end - center);
            world.PlaceMover(this, end);
        }
        else
        {
            Transform.Position = start + motion;
        }
        var dt = GameObject.Engine?.Time.DeltaTime ?? 0f;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>
    /// Walks at a velocity in units per second for this frame (its vertical part is ignored) and falls
    /// under the world's gravity; returns whether it stands on the ground.
    /// </summary>
    public bool SimpleMove(Vector3 velocity)
    {
        var dt = GameObject.Engine?.Time.DeltaTime ?? 0f;
        var gravity = World?.Gravity.Y ?? -9.81f;
        _fallSpeed = IsGrounded ? gravity * dt : _fallSpeed + gravity * dt;
        Move(new Vector3(velocity.X * dt, _fallSpeed * dt, velocity.Z * dt));
        return IsGrounded;
    }

    internal override ShapeForm Form(Vector3 scale) => ShapeForm.Capsule(_radius, _height, scale);
}
