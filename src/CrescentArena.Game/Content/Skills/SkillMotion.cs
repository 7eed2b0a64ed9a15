using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// Moves, spins and grows its object for <see cref="Duration"/> seconds starting <see cref="Delay"/>
/// seconds after creation (game time), then holds. Velocity is in the parent's frame, spin about the
/// object's own axes; the scale eases out from <see cref="StartScale"/> to <see cref="EndScale"/> times
/// the stored scale. Put it on visuals only: a damage object's reach follows its scale.
/// </summary>
public sealed class SkillMotion : Behaviour
{
    public float Delay;
    public float Duration = 1f;
    public Vector3 Velocity;
    public Vector3 Spin;
    public float StartScale = 1f;
    public float EndScale = 1f;

    private Vector3 _scale;
    private float _time;

    /// <inheritdoc />
    protected override void Awake()
    {
        _scale = Transform.LocalScale;
        Transform.LocalScale = _scale * StartScale;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var before = Progress(_time);
        _time += Engine.Time.DeltaTime;
        var after = Progress(_time);
        if (after <= before)
            return;
        var seconds = (after - before) * Duration;
        Transform.LocalPosition += Velocity * seconds;
        if (Spin != Vector3.Zero)
            Transform.Rotate(Spin * seconds);
        var eased = 1f - (1f - after) * (1f - after);
        Transform.LocalScale = _scale * (StartScale + (EndScale - StartScale) * eased);
    }

    private float Progress(float time) => Duration > 0f ? Math.Clamp((time - Delay) / Duration, 0f, 1f) : 1f;
}
