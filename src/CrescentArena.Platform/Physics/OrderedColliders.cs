namespace CrescentArena.Platform.Physics;

/// <summary>
/// Colliders in creation order. A removal is only noted, and the list is compacted the next time it is read, so
/// that a crowd's effects coming and going cost one pass a step instead of one shift of the whole list each.
/// </summary>
internal sealed class OrderedColliders
{
    private readonly List<Collider> _items = [];
    private readonly HashSet<Collider> _leaving = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<Collider> _isLeaving;

    public OrderedColliders() => _isLeaving = _leaving.Contains;

    /// <summary>The colliders, without those removed since the last read.</summary>
    public List<Collider> Items
    {
        get
        {
            if (_leaving.Count > 0)
            {
                _items.RemoveAll(_isLeaving);
                _leaving.Clear();
            }
            return _items;
        }
    }

    public void Add(Collider c)
    {
        // Removed and back before the list was read: it still holds its place.
        if (_leaving.Remove(c))
            return;
        var at = _items.BinarySearch(c, CreationOrder.Comparer);
        _items.Insert(at < 0 ? ~at : at, c);
    }

    public void Remove(Collider c) => _leaving.Add(c);
}
