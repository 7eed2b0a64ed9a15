using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Follows its parent for <see cref="TimeDelay"/> seconds after being enabled, then keeps the world
/// placement it last had although the parent moves on.
/// </summary>
public sealed class FreezeTransform : Behaviour
{
    /// <summary>Hold the world position once the delay is over.</summary>
    public bool FreezePosition = true;

    /// <summary>Hold the world rotation once the delay is over.</summary>
    public bool FreezeRotation = true;

    /// <summary>Seconds of following before holding.</summary>
    public float TimeDelay;

    /// <summary>Local position at creation.</summary>
    public Vector3 startPos;

    /// <summary>Local rotation at creation, Euler degrees.</summary>
    public Vector3 startRotation;

    /// <summary>World position last captured.</summary>
    public Vector3 lastPos;

    /// <summary>Rotation last captured, Euler degrees: the world rotation plus <see cref="startRotation"/>.</summary>
    public Vector3 lastRotation;

    /// <summary>Game time when enabled.</summary>
    public float currentTime;

    /// <inheritdoc />
    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
        startRotation = RotationMath.ToEulerDegrees(Transform.LocalRotation);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Transform.LocalPosition = startPos;
        Transform.LocalRotation = RotationMath.FromEulerDegrees(startRotation);
        currentTime = (float)Engine.Time.Time;
        // A delay shorter than the first frame would otherwise hold whatever an earlier run captured, or the origin.
        Capture();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (MathF.Abs((float)Engine.Time.Time - currentTime) <= TimeDelay)
        {
            Capture();
            return;
        }
        if (FreezePosition)
            Transform.Position = lastPos;
        if (FreezeRotation)
            Transform.Rotation = RotationMath.FromEulerDegrees(lastRotation);
    }

    private void Capture()
    {
        lastPos = Transform.Position;
        lastRotation = Transform.EulerAngles + startRotation;
    }
}
