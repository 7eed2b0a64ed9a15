namespace CrescentArena.Platform.Rendering;

/// <summary>A number of particles emitted at once, a number of seconds into each cycle of the system.</summary>
public readonly record struct ParticleBurst(float TimeSeconds, int Count);
