using Mesh = CrescentArena.Platform.Rendering.Mesh;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// Uploads each mesh once and again when its version changes; meshes not drawn for a while are
/// let go so that objects built and destroyed during play do not pile up on the GPU.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 120;
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly GeometryWriter _writer = new();
    private readonly List<Mesh> _idle = [];
    private long _frame;

    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0)
            return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > IdleFramesBeforeRelease)
                _idle.Add(mesh);
        foreach (var mesh in _idle)
        {
            _entries[mesh].Geometry?.Dispose();
            _entries.Remove(mesh);
        }
        _idle.Clear();
    }

    /// <summary>The uploaded geometry of a mesh; null for an empty mesh.</summary>
    public GpuGeometry? Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            entry?.Geometry?.Dispose();
            _writer.Add(mesh);
            entry = new Entry(_writer.Upload(), mesh.Version);
            _entries[mesh] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Geometry;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Geometry?.Dispose();
        _entries.Clear();
    }

    private sealed class Entry(GpuGeometry? geometry, int version)
    {
        public GpuGeometry? Geometry { get; } = geometry;

        public int Version { get; } = version;

        public long LastUsed { get; set; }
    }
}
