namespace CrescentArena.Platform.Animation;

/// <summary>
/// Which nodes of a model the bone curves drive: a bone name maps to a node name through the table,
/// else through the prefix, else to itself. Models that share an object tree should use distinct node
/// names, so that swapping the mapping re-binds the curves to the other model.
/// </summary>
public sealed class SkeletonMapping(string name, string nodePrefix = "", IReadOnlyDictionary<string, string>? nodeNames = null)
{
    private readonly Dictionary<string, string> _nodeNames = nodeNames is null ? [] : new(nodeNames, StringComparer.Ordinal);

    /// <summary>The mapping's name.</summary>
    public string Name { get; } = name;

    /// <summary>Put before every bone name without an entry in the table.</summary>
    public string NodePrefix { get; } = nodePrefix;

    /// <summary>The node name a bone curve drives.</summary>
    public string NodeNameOf(string bone) =>
        _nodeNames.TryGetValue(bone, out var node) ? node : NodePrefix.Length == 0 ? bone : NodePrefix + bone;
}
