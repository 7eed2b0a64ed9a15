namespace CrescentArena.Platform.Physics;

/// <summary>Movements a rigid body may not make, along or about the world axes.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>No movement along X.</summary>
    FreezePositionX = 1,

    /// <summary>No movement along Y.</summary>
    FreezePositionY = 2,

    /// <summary>No movement along Z.</summary>
    FreezePositionZ = 4,

    /// <summary>No turning about X.</summary>
    FreezeRotationX = 8,

    /// <summary>No turning about Y.</summary>
    FreezeRotationY = 16,

    /// <summary>No turning about Z.</summary>
    FreezeRotationZ = 32,

    /// <summary>No movement at all.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>No turning at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Neither movement nor turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
