using System.Numerics;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Collects flat-shaded faces and whole meshes placed by a matrix into one mesh, so a model or an
/// arena block made of many primitives is drawn as one piece. Faces wind counter-clockwise around
/// their outward normal.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Adds one triangle with its own face normal.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        var normal = SafeNormalize(Vector3.Cross(b - a, c - a));
        var first = _positions.Count;
        AddVertex(a, normal, color, new Vector2(0f, 0f));
        AddVertex(b, normal, color, new Vector2(1f, 0f));
        AddVertex(c, normal, color, new Vector2(0.5f, 1f));
        _indices.AddRange([first, first + 1, first + 2]);
        return this;
    }

    /// <summary>Adds a planar quad given corner by corner around its face, with one face normal.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        // The cross of the diagonals stays right for quads with a collapsed edge or a slight bend.
        var normal = SafeNormalize(Vector3.Cross(c - a, d - b));
        var first = _positions.Count;
        AddVertex(a, normal, color, new Vector2(0f, 0f));
        AddVertex(b, normal, color, new Vector2(1f, 0f));
        AddVertex(c, normal, color, new Vector2(1f, 1f));
        AddVertex(d, normal, color, new Vector2(0f, 1f));
        _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>Adds a mesh placed by a matrix (row vectors, as <see cref="Scenes.Transform.LocalToWorldMatrix"/>).</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform) => Add(mesh, transform, Vector4.One);

    /// <summary>Adds a mesh placed by a matrix, multiplying its vertex colours by a tint.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Vector4 tint)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = _positions.Count;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        for (var i = 0; i < positions.Length; i++)
            AddVertex(Vector3.Transform(positions[i], transform), SafeNormalize(Vector3.TransformNormal(normals[i], normalMatrix)), colors[i] * tint, uvs[i]);

        // A mirroring matrix turns faces inside out; swapping two corners turns them back.
        var mirrored = transform.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add(first + indices[i]);
            _indices.Add(first + indices[mirrored ? i + 2 : i + 1]);
            _indices.Add(first + indices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>Builds the mesh from everything added.</summary>
    public Mesh ToMesh(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _colors], [.. _uvs], [.. _indices]);

    private void AddVertex(Vector3 position, Vector3 normal, Vector4 color, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(uv);
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
