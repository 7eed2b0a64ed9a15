using System.Numerics;

namespace CrescentArena.Platform.Physics;

/// <summary>A first contact between a rigid body and something solid.</summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 normal)
{
    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; } = other;

    /// <summary>World point of contact.</summary>
    public Vector3 Point { get; } = point;

    /// <summary>Contact normal, pointing away from the other collider.</summary>
    public Vector3 Normal { get; } = normal;
}
