using System.Numerics;

namespace CrescentArena.Platform.Physics;

/// <summary>One point of a contact, seen from one of the two colliders.</summary>
/// <param name="Point">World point between the two surfaces.</param>
/// <param name="Normal">Unit normal pointing away from <paramref name="OtherCollider"/> towards <paramref name="ThisCollider"/>.</param>
/// <param name="ThisCollider">The collider whose behaviours receive the contact.</param>
/// <param name="OtherCollider">The collider it touched.</param>
/// <param name="Separation">Distance between the surfaces; negative when they overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);
