using System.Numerics;

namespace CrescentArena.Platform.Animation;

/// <summary>
/// A behaviour on the animated object that takes over root motion, for example to move through a
/// character mover instead of through walls. Without one the animator moves the transform itself.
/// </summary>
public interface IRootMotionReceiver
{
    /// <summary>This frame's root motion: a world-space displacement and a turn to apply after the current rotation.</summary>
    void OnRootMotion(Vector3 worldDelta, Quaternion turn);
}
