/*
 * Sorts batchable static renderers into groups by StaticBatchKey and holds one merged StaticBatch
 * per group. Refresh must run before a frame's cameras are drawn: WorldRenderer then draws Batches
 * and uses Contains to leave their members out of the single draws.
 */
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// Keeps the scene's static opaque geometry merged into few large buffers, one per look, layer
/// and 24 m patch of ground, so each patch can still be culled. Only batches whose members
/// changed are built again.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 24f;
    private readonly Dictionary<StaticBatchKey, StaticBatch> _batches = [];
    /// <summary>
    /// Lists outlive a refresh so they can be filled again; one still empty after regrouping marks
    /// a key whose batch must go.
    /// </summary>
    private readonly Dictionary<StaticBatchKey, List<MeshRenderer>> _groups = [];
    private readonly HashSet<Renderer> _members = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatchKey> _gone = [];
    private readonly GeometryWriter _writer = new();
    private int _version = -1;

    public Dictionary<StaticBatchKey, StaticBatch>.ValueCollection Batches => _batches.Values;

    public int Count => _batches.Count;

    /// <summary>True for a renderer drawn by a batch rather than on its own.</summary>
    public bool Contains(Renderer renderer) => _members.Contains(renderer);

    public void Refresh(RenderWorld world)
    {
        // An unchanged version makes this one comparison, so calling it each frame is cheap.
        if (world.StaticVersion == _version)
            return;
        _version = world.StaticVersion;
        foreach (var group in _groups.Values)
            group.Clear();
        _members.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (renderer is not MeshRenderer { Static: true, Mesh: not null } mesh || !Batchable(mesh.Material))
                continue;
            var key = KeyOf(mesh);
            if (!_groups.TryGetValue(key, out var group))
                _groups[key] = group = [];
            group.Add(mesh);
            _members.Add(mesh);
        }
        foreach (var (key, group) in _groups)
        {
            _batches.TryGetValue(key, out var batch);
            if (group.Count == 0)
            {
                batch?.Dispose();
                _batches.Remove(key);
                _gone.Add(key);
            }
            else if (batch is null || !batch.Holds(group))
            {
                // The old buffers are freed before the replacement is built, since the dictionary
                // entry is their only owner here.
                batch?.Dispose();
                _batches[key] = new StaticBatch(key, group, _writer);
            }
        }
        // Emptied keys are dropped only now, so that _groups is not changed while the loop above
        // walks it.
        foreach (var key in _gone)
            _groups.Remove(key);
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var batch in _batches.Values)
            batch.Dispose();
        _batches.Clear();
    }

    /// <summary>
    /// Other shaders need values a merged draw cannot carry, such as a dissolve cutoff, and
    /// transparent surfaces need sorting by depth.
    /// </summary>
    private static bool Batchable(Material? material) =>
        material is null || (!material.Transparent && material.Shader is ShaderNames.Lit or ShaderNames.Unlit);

    /// <summary>
    /// Emission and lighting are uniforms of the whole draw, so they belong in the key; colour is
    /// baked into the vertices and does not. A missing material counts as lit without emission.
    /// </summary>
    private static StaticBatchKey KeyOf(MeshRenderer renderer)
    {
        var center = renderer.Bounds.Center;
        var material = renderer.Material;
        // Floor keeps patches equal in size across zero: a centre at X = -5 gives cell -1 and one
        // at 5 gives cell 0, where a bare cast would put both in 0.
        return new StaticBatchKey(
            material?.Shader != ShaderNames.Unlit,
            material?.Emission ?? default,
            renderer.Layer,
            (int)MathF.Floor(center.X / CellSize),
            (int)MathF.Floor(center.Z / CellSize));
    }
}
