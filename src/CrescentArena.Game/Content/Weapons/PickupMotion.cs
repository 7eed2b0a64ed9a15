using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>Turns a floating pickup model slowly about the vertical and lets it bob (game time).</summary>
public sealed class PickupMotion : Behaviour
{
    private float _elapsed;

    /// <summary>Height of the centre of the bob above the pickup's base.</summary>
    public float Height = EffectTuning.PickupFloatHeight;

    /// <inheritdoc />
    protected override void Update()
    {
        _elapsed += Engine.Time.DeltaTime;
        var bob = MathF.Sin(MathF.Tau * _elapsed / EffectTuning.PickupBobSeconds) * EffectTuning.PickupBobHeight;
        Transform.LocalPosition = new Vector3(0f, Height + bob, 0f);
        Transform.LocalRotation = RotationMath.Yaw(_elapsed * EffectTuning.PickupSpinDegreesPerSecond % 360f);
    }
}
