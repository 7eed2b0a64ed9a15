using System.Numerics;

namespace CrescentArena.Platform.Physics;

/// <summary>Where a ray or sweep met a collider. The default value (no hit) has no collider.</summary>
/// <param name="Collider">The collider that was hit.</param>
/// <param name="Point">World point of the hit.</param>
/// <param name="Normal">Surface normal at the hit, facing the caster; zero when the cast started inside.</param>
/// <param name="Distance">Distance travelled along the cast.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigid body of the collider that was hit, if any.</summary>
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
