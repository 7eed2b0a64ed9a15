using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// An arrow model riding its shot. The shot is a damage object and goes the moment it strikes; the
/// model then looks a little further along the flight and, finding what was struck, stays stuck in it
/// (and moves with it) for <see cref="StuckSeconds"/>. A shot that simply ran out takes its arrow along.
/// </summary>
public sealed class StuckArrow : Behaviour
{
    public GameObject? Shot;
    public float StuckSeconds = 2.5f;

    /// <summary>How far past the shot's last place the struck surface may be.</summary>
    public float ProbeMeters = 1.5f;

    /// <summary>How far beside the flight line the struck surface may be.</summary>
    public float ProbeRadius = 0.5f;

    /// <summary>How deep the point sinks into the surface.</summary>
    public float SinkMeters = 0.12f;

    private Vector3 _direction;
    private bool _done;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_done)
            return;
        if (Shot.Exists())
        {
            var position = Shot!.Transform.Position;
            var moved = position - Transform.Position;
            if (moved.LengthSquared() > 1e-6f)
                _direction = Vector3.Normalize(moved);
            Transform.Position = position;
            Transform.Rotation = Shot.Transform.Rotation;
            return;
        }
        _done = true;
        Stick();
    }

    private void Stick()
    {
        var direction = _direction == Vector3.Zero ? Transform.Forward : _direction;
        var from = Transform.Position - direction * 0.3f;
        // The damage scan reaches wider than the arrow, so a straight probe can pass beside what was hit.
        if (!Engine.Physics.Raycast(from, direction, ProbeMeters + 0.3f, out var hit, includeTriggers: false)
            && !Engine.Physics.SphereCast(from, ProbeRadius, direction, ProbeMeters + 0.3f, out hit, includeTriggers: false))
        {
            Engine.Destroy(GameObject);
            return;
        }
        Transform.SetParent(hit.Collider.Transform, keepWorld: true);
        Transform.Position = hit.Point + direction * SinkMeters;
        Engine.Destroy(GameObject, StuckSeconds);
    }
}
