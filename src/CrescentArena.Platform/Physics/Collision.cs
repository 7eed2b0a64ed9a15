using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>A first contact between a rigid body and something solid, seen from one side.</summary>
public sealed class Collision
{
    internal Collision(Collider other, IReadOnlyList<ContactPoint> contacts)
    {
        Collider = other;
        Contacts = contacts;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the collider that was hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The rigid body of the collider that was hit, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Every contact point, at least one.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>World point of the first contact.</summary>
    public Vector3 Point => Contacts[0].Point;

    /// <summary>Normal of the first contact, pointing away from the other collider.</summary>
    public Vector3 Normal => Contacts[0].Normal;
}
