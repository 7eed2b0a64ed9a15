namespace CrescentArena.Platform.Scenes;

/// <summary>
/// The registry's tagged objects by tag, each list in registry order, so looking up the fighters every frame
/// does not walk every object of a crowded match. Untagged objects, the great majority, are not filed: the
/// registry itself lists them, and a fighter tagged after it joined would otherwise be searched for among
/// them all. Destroyed objects stay listed until the registry compacts; readers skip them.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    /// <summary>True for the tag whose objects are not filed.</summary>
    public static bool IsUnfiled(string tag) => tag == GameObject.Untagged;

    /// <summary>Tagged objects that have carried a tag since the last compaction, destroyed ones included.</summary>
    public IReadOnlyList<GameObject> Listed(string tag) => _byTag.TryGetValue(tag, out var list) ? list : [];

    /// <summary>Files an object that just joined the registry; it is the newest, so it goes last.</summary>
    public void Add(GameObject go)
    {
        if (!IsUnfiled(go.Tag))
            ListOf(go.Tag).Add(go);
    }

    /// <summary>Moves a registered object from its old tag's list to its place in the new one.</summary>
    public void Retag(GameObject go, string oldTag)
    {
        if (_byTag.TryGetValue(oldTag, out var old))
            old.Remove(go);
        if (IsUnfiled(go.Tag))
            return;
        var list = ListOf(go.Tag);
        var at = list.Count;
        while (at > 0 && list[at - 1].RegistryOrder > go.RegistryOrder)
            at--;
        list.Insert(at, go);
    }

    public void Compact()
    {
        foreach (var list in _byTag.Values)
            list.RemoveAll(static o => o.IsDestroyed);
    }

    private List<GameObject> ListOf(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            _byTag[tag] = list = [];
        return list;
    }
}
