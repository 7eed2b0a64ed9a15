using System.Numerics;
using System.Runtime.InteropServices;
using CrescentArena.Platform.Scenes;
using Raylib_cs;
using Mesh = CrescentArena.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// Gathers meshes, optionally placed by a matrix and tinted, into GPU pieces of at most 65535
/// vertices each, and uploads them.
/// </summary>
internal sealed class GeometryWriter
{
    private const int MaxVertices = ushort.MaxValue;
    private readonly List<RlMesh> _pieces = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<byte> _colors = [];
    private readonly List<ushort> _indices = [];
    private readonly Dictionary<int, ushort> _remap = [];
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    /// <summary>Adds a mesh as it is.</summary>
    public void Add(Mesh mesh) => Add(mesh, Matrix4x4.Identity, Vector4.One);

    /// <summary>Adds a mesh placed by a matrix (row vectors), its colours multiplied by a tint.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Vector4 tint)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        var indices = mesh.Indices;
        var identity = transform.IsIdentity;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = transform.GetDeterminant() < 0f;
        if (_positions.Count + mesh.VertexCount > MaxVertices)
            Flush();
        _remap.Clear();
        for (var t = 0; t < indices.Length; t += 3)
        {
            if (_positions.Count + 3 > MaxVertices)
            {
                Flush();
                _remap.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var source = indices[t + (mirrored && k > 0 ? 3 - k : k)];
                if (!_remap.TryGetValue(source, out var target))
                {
                    target = (ushort)_positions.Count;
                    _remap[source] = target;
                    var p = identity ? positions[source] : Vector3.Transform(positions[source], transform);
                    var n = identity ? normals[source] : Vector3.Normalize(Vector3.TransformNormal(normals[source], normalMatrix));
                    AddVertex(p, n, colors[source] * tint, uvs[source]);
                }
                _indices.Add(target);
            }
        }
    }

    /// <summary>Uploads what was gathered; null when nothing was.</summary>
    public GpuGeometry? Upload()
    {
        Flush();
        if (_pieces.Count == 0)
            return null;
        var geometry = new GpuGeometry([.. _pieces], Bounds.FromMinMax(_min, _max));
        _pieces.Clear();
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
        return geometry;
    }

    private void AddVertex(Vector3 position, Vector3 normal, Vector4 color, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(ToByte(color.X));
        _colors.Add(ToByte(color.Y));
        _colors.Add(ToByte(color.Z));
        _colors.Add(ToByte(color.W));
        _min = Vector3.Min(_min, position);
        _max = Vector3.Max(_max, position);
    }

    private unsafe void Flush()
    {
        if (_indices.Count == 0)
            return;
        var mesh = new RlMesh(_positions.Count, _indices.Count / 3);
        mesh.Indices = KeepIndices(CollectionsMarshal.AsSpan(_indices));
        // Raylib only reads the vertex arrays while uploading, so they are lent from managed memory
        // and the pointers cleared again before the mesh is kept.
        fixed (Vector3* positions = CollectionsMarshal.AsSpan(_positions))
        fixed (Vector3* normals = CollectionsMarshal.AsSpan(_normals))
        fixed (Vector2* uvs = CollectionsMarshal.AsSpan(_uvs))
        fixed (byte* colors = CollectionsMarshal.AsSpan(_colors))
        {
            mesh.Vertices = (float*)positions;
            mesh.Normals = (float*)normals;
            mesh.TexCoords = (float*)uvs;
            mesh.Colors = colors;
            Raylib.UploadMesh(ref mesh, false);
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.TexCoords = null;
            mesh.Colors = null;
        }
        _pieces.Add(mesh);
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>
    /// A copy of the indices in Raylib's own memory. DrawMesh draws indexed only while the mesh
    /// still points at its indices, so they stay; UnloadMesh frees them.
    /// </summary>
    internal static unsafe ushort* KeepIndices(ReadOnlySpan<ushort> indices)
    {
        var kept = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        indices.CopyTo(new Span<ushort>(kept, indices.Length));
        return kept;
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
