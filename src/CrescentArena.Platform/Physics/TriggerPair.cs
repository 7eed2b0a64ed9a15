namespace CrescentArena.Platform.Physics;

/// <summary>
/// A trigger and a collider inside it, with where the pair is in its enter / stay / exit life. Kept by value in
/// one array, so a step walks the thousands of a crowd's pairs in one sweep through memory.
/// </summary>
internal struct TriggerPair(PairKey key, Collider a, Collider b)
{
    public readonly PairKey Key = key;

    public readonly Collider A = a;

    public readonly Collider B = b;

    /// <summary>Enter has been delivered, so an exit is owed.</summary>
    public bool Entered;

    /// <summary>The pair is over (separated or one side left the world).</summary>
    public bool Dead;
}
