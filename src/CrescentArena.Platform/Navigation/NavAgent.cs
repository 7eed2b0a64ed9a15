using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="NavGrid"/> towards <see cref="Destination"/>, keeping it at
/// floor height and turning it to face where it walks. The destination may be set every frame: paths are
/// searched again only when it moves to another cell and the old route cannot be bent to it.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly NavPathFollower _follower = new();

    /// <summary>Walking speed in metres per second.</summary>
    public float Speed
    {
        get => _follower.Speed;
        set => _follower.Speed = MathF.Max(0f, value);
    }

    /// <summary>Turning speed in degrees per second, for both the facing and the walking direction.</summary>
    public float AngularSpeed
    {
        get => _follower.AngularSpeed;
        set => _follower.AngularSpeed = MathF.Max(0f, value);
    }

    /// <summary>The agent stops once the path's remaining length is at most this many metres.</summary>
    public float StoppingDistance
    {
        get => _follower.StoppingDistance;
        set => _follower.StoppingDistance = MathF.Max(0f, value);
    }

    /// <summary>Where the agent is going; setting it is the same as <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _follower.Destination;
        set => SetDestination(value);
    }

    /// <summary>When true the agent keeps its path but does not move; set false to resume.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Length of the rest of the path from the agent's position, as of its last step.</summary>
    public float RemainingDistance => _follower.RemainingDistance;

    /// <summary>Ground-plane velocity of the last step, in metres per second; zero while stopped or disabled.</summary>
    public Vector3 Velocity => IsStopped || !IsActiveAndEnabled ? Vector3.Zero : _follower.Velocity;

    /// <summary>True when the agent has a complete or partial path to walk.</summary>
    public bool HasPath => _follower.HasPath;

    /// <summary>How the last path search ended.</summary>
    public NavPathStatus PathStatus => _follower.Path.Status;

    /// <summary>The path being walked, corners in world space.</summary>
    public NavPath Path => _follower.Path;

    /// <summary>Sends the agent to a point; false when no path could be found (yet: without a grid the search waits for one).</summary>
    public bool SetDestination(Vector3 target)
    {
        _follower.SetDestination(GameObject.Engine?.Navigation.Grid, Transform.Position, target);
        return _follower.HasPath;
    }

    /// <summary>Forgets the destination and the path; the agent stands until given a new destination.</summary>
    public void ResetPath() => _follower.ResetPath();

    /// <inheritdoc />
    protected internal override void Update()
    {
        var grid = Engine.Navigation.Grid;
        if (grid is null || IsStopped)
        {
            _follower.Hold();
            return;
        }

        var transform = Transform;
        var (position, forward) = _follower.Step(grid, transform.Position, transform.Forward, Engine.Time.DeltaTime);
        if (_follower.Velocity == Vector3.Zero)
            return;
        transform.Position = position;
        if (forward.LengthSquared() > 1e-8f)
            transform.Rotation = RotationMath.Yaw(RotationMath.YawOf(forward));
    }
}
