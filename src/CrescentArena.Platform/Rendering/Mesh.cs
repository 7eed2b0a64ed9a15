using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Triangle geometry: positions, normals, per-vertex colours, texture coordinates and indices
/// (three per triangle, counter-clockwise around the outward normal). The backend uploads a mesh
/// once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector4[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _indices = [];

    /// <summary>Creates a mesh; every vertex array must have the same length.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector4[] colors, Vector2[] uvs, int[] indices)
    {
        Name = name;
        SetGeometry(positions, normals, colors, uvs, indices);
    }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Vertex normals, unit length.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Vertex colours, linear RGBA from 0 to 1; multiplied by the material colour.</summary>
    public ReadOnlySpan<Vector4> Colors => _colors;

    /// <summary>Texture coordinates.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Vertex indices, three per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _positions.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds LocalBounds { get; private set; }

    /// <summary>Bumped on every change so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the whole geometry.</summary>
    public void SetGeometry(Vector3[] positions, Vector3[] normals, Vector4[] colors, Vector2[] uvs, int[] indices)
    {
        var n = positions.Length;
        if (normals.Length != n || colors.Length != n || uvs.Length != n)
            throw new ArgumentException($"Mesh '{Name}': every vertex array needs {n} entries.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}': the index count {indices.Length} is not a multiple of 3.");
        foreach (var i in indices)
            if ((uint)i >= (uint)n)
                throw new ArgumentException($"Mesh '{Name}': index {i} is outside its {n} vertices.");
        _positions = positions;
        _normals = normals;
        _colors = colors;
        _uvs = uvs;
        _indices = indices;
        LocalBounds = Enclose(positions);
        Version++;
    }

    /// <summary>Gives every vertex one colour.</summary>
    public void SetColor(Vector4 color)
    {
        var colors = new Vector4[_positions.Length];
        Array.Fill(colors, color);
        _colors = colors;
        Version++;
    }

    private static Bounds Enclose(Vector3[] positions)
    {
        if (positions.Length == 0)
            return default;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
