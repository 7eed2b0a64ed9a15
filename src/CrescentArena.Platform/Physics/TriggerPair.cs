namespace CrescentArena.Platform.Physics;

/// <summary>A trigger and a collider inside it, with where the pair is in its enter / stay / exit life.</summary>
internal sealed class TriggerPair(PairKey key, Collider a, Collider b)
{
    public PairKey Key { get; } = key;

    public Collider A { get; } = a;

    public Collider B { get; } = b;

    /// <summary>Enter has been delivered, so an exit is owed.</summary>
    public bool Entered { get; set; }

    /// <summary>The pair is over (separated or one side left the world).</summary>
    public bool Dead { get; set; }
}
