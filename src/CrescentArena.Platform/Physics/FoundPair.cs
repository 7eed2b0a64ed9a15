namespace CrescentArena.Platform.Physics;

/// <summary>Two colliders found overlapping in this step; a trigger against a solid has the trigger first.</summary>
internal readonly record struct FoundPair(PairKey Key, Collider A, Collider B);
