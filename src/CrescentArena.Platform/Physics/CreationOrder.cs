namespace CrescentArena.Platform.Physics;

/// <summary>Orders colliders by creation; a struct so sorts call it directly.</summary>
internal readonly struct CreationOrder : IComparer<Collider>
{
    public int Compare(Collider? x, Collider? y) => x!.Order.CompareTo(y!.Order);
}
