using System.Runtime.CompilerServices;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>Static renderers of one key merged in world space, their material colours baked into the vertices.</summary>
internal sealed class StaticBatch : IDisposable
{
    private readonly HashSet<MeshRenderer> _members;
    private readonly long _signature;

    public StaticBatch(StaticBatchKey key, List<MeshRenderer> members, GeometryWriter writer)
    {
        Key = key;
        _members = new HashSet<MeshRenderer>(members, ReferenceEqualityComparer.Instance);
        _signature = Signature(members);
        foreach (var renderer in members)
            writer.Add(renderer.Mesh!, renderer.Transform.LocalToWorldMatrix, renderer.Material?.Color ?? System.Numerics.Vector4.One);
        Geometry = writer.Upload();
    }

    public StaticBatchKey Key { get; }

    public GpuGeometry? Geometry { get; }

    /// <summary>True when the batch was built from exactly these renderers with these meshes and materials.</summary>
    public bool Holds(List<MeshRenderer> members)
    {
        if (members.Count != _members.Count || Signature(members) != _signature)
            return false;
        foreach (var renderer in members)
            if (!_members.Contains(renderer))
                return false;
        return true;
    }

    public void Dispose() => Geometry?.Dispose();

    // Order-free, so the registry's shuffling does not force rebuilds.
    private static long Signature(List<MeshRenderer> members)
    {
        long sum = 0;
        foreach (var renderer in members)
            sum += HashCode.Combine(RuntimeHelpers.GetHashCode(renderer.Mesh), renderer.Mesh!.Version, RuntimeHelpers.GetHashCode(renderer.Material));
        return sum;
    }
}
