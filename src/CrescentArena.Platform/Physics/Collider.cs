using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>A collision shape on an object; solid, or a trigger volume that reports what is inside it.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world-space bounding box.</summary>
    public abstract Bounds Bounds { get; }
}
