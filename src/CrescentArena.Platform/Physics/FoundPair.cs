namespace CrescentArena.Platform.Physics;

/// <summary>
/// Two colliders found overlapping in this step; a trigger against a solid has the trigger first. The ranks
/// of the earlier and the later created collider are kept beside them for sorting.
/// </summary>
internal readonly record struct FoundPair(PairKey Key, Collider A, Collider B, int LowRank, int HighRank)
{
    public static FoundPair Of(Collider a, Collider b) =>
        new(PairKey.Of(a, b), a, b, Math.Min(a.Rank, b.Rank), Math.Max(a.Rank, b.Rank));
}
