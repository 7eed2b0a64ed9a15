using CrescentArena.Platform.Scenes;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// Geometry living on the GPU: one or more Raylib meshes (Raylib indexes with 16 bits, so big
/// geometry is split into pieces) and the box around them.
/// </summary>
internal sealed class GpuGeometry(IReadOnlyList<RlMesh> pieces, Bounds bounds) : IDisposable
{
    public IReadOnlyList<RlMesh> Pieces { get; } = pieces;

    public Bounds Bounds { get; } = bounds;

    public void Dispose()
    {
        foreach (var piece in Pieces)
            Raylib.UnloadMesh(piece);
    }
}
