/*
 * Collects particle quads in managed arrays and sends them to one preallocated Raylib mesh. Add
 * writes four corners and their colours at the next free slot; Flush uploads just the filled front
 * part, draws it and starts again from slot zero. The caller must Flush after its last Add, or the
 * remaining quads wait for a later one. Construction and Dispose touch the GPU, so both need the
 * window open.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// Camera-facing quads of many particle systems gathered into one dynamic buffer and drawn with
/// one call; texture coordinates and indices never change, so only corners and colours upload.
/// </summary>
internal sealed class ParticleBatch : IDisposable
{
    /// <summary>
    /// Four corners per quad make 32768 vertices, so the highest index, 32767, fits the 16-bit
    /// indices.
    /// </summary>
    private const int MaxQuads = 8192;
    private readonly Vector3[] _corners = new Vector3[MaxQuads * 4];
    private readonly byte[] _colors = new byte[MaxQuads * 16];
    private RlMesh _mesh;
    private int _quads;

    public unsafe ParticleBatch()
    {
        var uvs = new Vector2[MaxQuads * 4];
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            uvs[q * 4] = new Vector2(0f, 0f);
            uvs[q * 4 + 1] = new Vector2(1f, 0f);
            uvs[q * 4 + 2] = new Vector2(1f, 1f);
            uvs[q * 4 + 3] = new Vector2(0f, 1f);
            var v = q * 4;
            ReadOnlySpan<int> quad = [v, v + 1, v + 2, v, v + 2, v + 3];
            for (var k = 0; k < 6; k++)
                indices[q * 6 + k] = (ushort)quad[k];
        }
        _mesh = new RlMesh(MaxQuads * 4, MaxQuads * 2);
        _mesh.Indices = GeometryWriter.KeepIndices(indices);
        // The arrays are lent for the upload only. The pointers are cleared afterwards because
        // UnloadMesh would otherwise try to free managed memory.
        fixed (Vector3* corners = _corners)
        fixed (Vector2* texCoords = uvs)
        fixed (byte* colors = _colors)
        {
            _mesh.Vertices = (float*)corners;
            _mesh.TexCoords = (float*)texCoords;
            _mesh.Colors = colors;
            Raylib.UploadMesh(ref _mesh, true);
            _mesh.Vertices = null;
            _mesh.TexCoords = null;
            _mesh.Colors = null;
        }
    }

    public int DrawCalls { get; private set; }

    /// <summary>Adds a quad of a width around a centre, spanned by the camera's right and up.</summary>
    public void Add(Vector3 center, float size, Vector4 color, Vector3 right, Vector3 up, SceneShader shader)
    {
        // A full batch is drawn at once with the shader of the quad being added, so flush before
        // switching shaders.
        if (_quads == MaxQuads)
            Flush(shader);
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        var i = _quads * 4;
        _corners[i] = center - r - u;
        _corners[i + 1] = center + r - u;
        _corners[i + 2] = center + r + u;
        _corners[i + 3] = center - r + u;
        var c = _quads * 16;
        for (var k = 0; k < 4; k++)
        {
            _colors[c + k * 4] = ToByte(color.X);
            _colors[c + k * 4 + 1] = ToByte(color.Y);
            _colors[c + k * 4 + 2] = ToByte(color.Z);
            _colors[c + k * 4 + 3] = ToByte(color.W);
        }
        _quads++;
    }

    /// <summary>Draws what was added since the last flush.</summary>
    public void Flush(SceneShader shader)
    {
        if (_quads == 0)
            return;
        Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexVertices, new ReadOnlySpan<Vector3>(_corners, 0, _quads * 4), 0);
        Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexColors, new ReadOnlySpan<byte>(_colors, 0, _quads * 16), 0);
        // The mesh is a struct, so the smaller counts go on a copy that shares the GPU buffers: 10
        // quads draw 40 vertices and 20 triangles, while _mesh keeps its full size.
        var draw = _mesh;
        draw.VertexCount = _quads * 4;
        draw.TriangleCount = _quads * 2;
        Raylib.DrawMesh(draw, shader.Material, Matrix4x4.Identity);
        DrawCalls++;
        _quads = 0;
    }

    public void ResetCounters() => DrawCalls = 0;

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 becomes 128, and 1 stays 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
