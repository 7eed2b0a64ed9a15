namespace CrescentArena.Platform.Physics;

/// <summary>The physics simulation of the running scene, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Advances the simulation by one fixed step and delivers contacts.</summary>
    public void Step(float fixedDeltaSeconds)
    {
    }
}
