using System.Numerics;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// The nearest of the hits offered to it, ties going to the earlier created collider, so the answer never
/// depends on the order the physics library visits its tree in.
/// </summary>
internal struct NearestHit
{
    public Collider? Collider;
    public float Distance;
    public Vector3 Point;
    public Vector3 Normal;

    public readonly bool Found => Collider is not null;

    /// <summary>Whether a hit at this distance could still win.</summary>
    public readonly bool CouldTake(float distance) => Collider is null || distance <= Distance;

    /// <summary>Keeps the hit when it is nearer, or as near and of an earlier collider.</summary>
    public bool Offer(Collider collider, float distance, Vector3 point, Vector3 normal)
    {
        if (Collider is not null && (distance > Distance || (distance == Distance && collider.Order >= Collider.Order)))
            return false;
        Collider = collider;
        Distance = distance;
        Point = point;
        Normal = normal;
        return true;
    }

    public readonly RaycastHit ToHit() => Collider is null ? default : new RaycastHit(Collider, Point, Normal, Distance);
}
