using CrescentArena.Platform.Physics;

namespace CrescentArena.Game.Effects;

/// <summary>One contact of a launched object's collision, handed to <see cref="PhysicsMotion.CollisionEnter"/>.</summary>
public sealed class AE_CollisionInfo(ContactPoint contactPoint) : EventArgs
{
    /// <summary>The contact: point, normal, both colliders and their separation.</summary>
    public ContactPoint ContactPoint = contactPoint;
}
