using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Keeps a target in sight of the camera it sits on. While something solid stands between the
/// camera and the target, the renderer cuts away what lies inside a cone from the camera to the
/// target, and the cut fades in and out over <see cref="FadeSeconds"/> of real time. The last
/// <see cref="KeepClear"/> metres before the target are never cut, so the target and whatever is
/// close around it stay whole; the floor under it lies outside the cone.
/// </summary>
public sealed class SightLine : Behaviour
{
    /// <summary>What is kept in sight; nothing is cut without one.</summary>
    public Transform? Target { get; set; }

    /// <summary>Height of the point aimed at above the target's origin, metres.</summary>
    public float AimHeight { get; set; } = 1.1f;

    /// <summary>Radius of the cut at the target's end of the cone, metres; it narrows to nothing at the camera.</summary>
    public float Radius { get; set; } = 1.2f;

    /// <summary>Metres before the aimed point that are left whole.</summary>
    public float KeepClear { get; set; } = 1.2f;

    /// <summary>Seconds the cut takes to open or close.</summary>
    public float FadeSeconds { get; set; } = 0.2f;

    /// <summary>The cone's tip: the camera, as of the last update.</summary>
    public Vector3 From { get; private set; }

    /// <summary>The point aimed at, as of the last update.</summary>
    public Vector3 To { get; private set; }

    /// <summary>True while something solid other than the target stands on the line.</summary>
    public bool Blocked { get; private set; }

    /// <summary>How far the cut is open, from 0 (nothing cut) to 1.</summary>
    public float Strength { get; private set; }

    /// <summary>The share of the line, from the camera, inside which the cut may fall (the rest is kept clear).</summary>
    public float CutEnd
    {
        get
        {
            var length = Vector3.Distance(From, To);
            return length > 0f ? MathF.Max(0f, 1f - (KeepClear / length)) : 0f;
        }
    }

    /// <summary>How much of a world point is cut away now, from 0 to 1; the renderer draws the same rule.</summary>
    public float CutAt(Vector3 point)
    {
        if (Strength <= 0f)
            return 0f;
        var d = To - From;
        var lengthSquared = d.LengthSquared();
        if (lengthSquared <= 0f)
            return 0f;
        var t = Vector3.Dot(point - From, d) / lengthSquared;
        if (t <= 0f || t >= CutEnd)
            return 0f;
        var radius = Radius * t;
        var off = Vector3.Distance(point, From + (d * t));
        // Soft rim over the outer quarter of the radius.
        var rim = Math.Clamp((radius - off) / (radius * 0.25f), 0f, 1f);
        return Strength * rim;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        var engine = Engine;
        From = Transform.Position;
        Blocked = false;
        if (Target is { } target && target.GameObject.IsLive)
        {
            To = target.Position + (Vector3.UnitY * AimHeight);
            var line = To - From;
            var length = line.Length();
            // The nearest solid thing on the line is either the target's own body or something in the way.
            if (length > 0f && engine.Physics.Raycast(From, line / length, length, out var hit, includeTriggers: false))
                Blocked = !Within(hit.Collider.Transform, target);
        }
        var step = FadeSeconds > 0f ? engine.Time.UnscaledDeltaTime / FadeSeconds : 1f;
        Strength = Math.Clamp(Strength + (Blocked ? step : -step), 0f, 1f);
    }

    private static bool Within(Transform node, Transform root)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t == root)
                return true;
        return false;
    }
}
