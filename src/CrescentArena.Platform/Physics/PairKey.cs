/*
 * Orders its two numbers smaller first, so (7, 3) and (3, 7) give equal keys, and sorts by Low,
 * then High.
 */
namespace CrescentArena.Platform.Physics;

/// <summary>An unordered pair of colliders, by creation order.</summary>
internal readonly record struct PairKey(long Low, long High) : IComparable<PairKey>
{
    public static PairKey Of(Collider a, Collider b) => a.Order < b.Order ? new(a.Order, b.Order) : new(b.Order, a.Order);

    public int CompareTo(PairKey other) => Low != other.Low ? Low.CompareTo(other.Low) : High.CompareTo(other.High);
}
