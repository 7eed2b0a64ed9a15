namespace CrescentArena.Platform.Physics;

/// <summary>
/// Orders colliders by creation. Sorts take the shared delegate: the runtime's sort turns a comparer object
/// into a new delegate on every call.
/// </summary>
internal static class CreationOrder
{
    public static readonly Comparison<Collider> Comparison = static (x, y) => x.Order.CompareTo(y.Order);

    public static readonly IComparer<Collider> Comparer = Comparer<Collider>.Create(Comparison);
}
