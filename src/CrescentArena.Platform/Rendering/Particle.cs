using System.Numerics;

namespace CrescentArena.Platform.Rendering;

/// <summary>One live particle; position and velocity in world space or the system's own space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
