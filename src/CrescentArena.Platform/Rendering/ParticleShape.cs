namespace CrescentArena.Platform.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc across the object's forward axis, within a cone around it.</summary>
    Cone,

    /// <summary>From inside a ball, outward in every direction.</summary>
    Sphere,
}
