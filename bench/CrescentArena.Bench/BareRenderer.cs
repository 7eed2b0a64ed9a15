/*
 * Replays a BareFrame as often as Draw is called. The constructor builds the shader, sets the
 * light uniforms that hold for the whole frame and uploads each distinct mesh once; DrawItems then
 * sets only the uniforms that differ per item. All of this needs an open Raylib window, so
 * construct after InitWindow and dispose before CloseWindow. System.Numerics matrices are
 * transposed on their way to Raylib, which expects the other layout.
 */
using System.Numerics;
using Raylib_cs;
using Mesh = CrescentArena.Platform.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace CrescentArena.Bench;

/// <summary>
/// Draws a captured frame straight through Raylib: one lit shader, one draw per mesh, no scene
/// model, batching, fog, particles or interface. The yardstick the game's frame is held against.
/// </summary>
internal sealed class BareRenderer : IDisposable
{
    /// <summary>
    /// Lighting is worked out per vertex and interpolated. u_lightDir points the way the light
    /// travels, hence the minus before the dot product. u_lit 0 mixes to plain 1.0 and leaves the
    /// base colour as it is; u_lit 1 multiplies it by the light. Emission is added afterwards, so
    /// it shows in both cases.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform float u_lit;
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = u_ambient + u_lightColor * max(dot(n, -u_lightDir), 0.0);
            vec4 base = vertexColor * u_color;
            fragColor = vec4(base.rgb * mix(vec3(1.0), light, u_lit) + u_emission, base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly BareFrame _frame;
    /// <summary>
    /// Keyed by object identity: items that share a Mesh instance share one upload.
    /// </summary>
    private readonly Dictionary<Mesh, RlMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Shader _shader;
    private readonly int _color, _emission, _lit;
    private Raylib_cs.Material _material;

    public BareRenderer(BareFrame frame)
    {
        _frame = frame;
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _color = Raylib.GetShaderLocation(_shader, "u_color");
        _emission = Raylib.GetShaderLocation(_shader, "u_emission");
        _lit = Raylib.GetShaderLocation(_shader, "u_lit");
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "u_lightDir"), frame.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "u_lightColor"), frame.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "u_ambient"), frame.Ambient, ShaderUniformDataType.Vec3);
        foreach (var pass in frame.Passes)
            foreach (var item in pass.Items)
                if (!_meshes.ContainsKey(item.Mesh))
                    _meshes[item.Mesh] = Upload(item.Mesh);
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        var height = Raylib.GetScreenHeight();
        foreach (var pass in _frame.Passes)
        {
            var (x, y, w, h) = pass.Viewport;
            // The scissor confines the clear to this pass's rectangle; without it a second camera
            // would wipe the first one's picture.
            Raylib.BeginScissorMode((int)x, (int)y, (int)w, (int)h);
            Raylib.ClearBackground(ToColor(pass.Clear));
            Raylib.EndScissorMode();
            // The scissor counts y from the top, the viewport from the bottom. In a window 720
            // high, a pass with y 0 and h 360 gets 720 - 360 = 360, the upper half.
            Rlgl.Viewport((int)x, height - (int)(y + h), (int)w, (int)h);
            // This camera's own values don't matter, as the captured matrices replace its matrices
            // right below. The call is needed for the 3D state it sets up, and must come before
            // them or it would overwrite them.
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
            // The engine's views are left-handed, which mirrors the picture and so the winding.
            Rlgl.SetCullFace(0);
            DrawItems(pass, transparent: false);
            // Transparent items come after the opaque ones so they blend over them. They are still
            // tested against depth but don't write it, so one doesn't hide another drawn later
            // behind it.
            Raylib.BeginBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            DrawItems(pass, transparent: true);
            Rlgl.EnableDepthMask();
            Raylib.EndBlendMode();
            // Puts back the usual back-face culling, which would otherwise stay switched for
            // whatever is drawn next.
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            Rlgl.Viewport(0, 0, Raylib.GetScreenWidth(), height);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
        // Unloading the material also releases the custom shader assigned to it, so the shader
        // needs no unload of its own.
        Raylib.UnloadMaterial(_material);
    }

    private void DrawItems(BareFrame.Pass pass, bool transparent)
    {
        foreach (var item in pass.Items)
        {
            if (item.Transparent != transparent)
                continue;
            Raylib.SetShaderValue(_shader, _color, item.Color, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _emission, item.Emission, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _lit, item.Lit ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.DrawMesh(_meshes[item.Mesh], _material, Matrix4x4.Transpose(item.World));
        }
    }

    // Indexed while the vertices fit 16-bit indices, otherwise one vertex per corner.
    private static RlMesh Upload(Mesh source)
    {
        var indexed = source.VertexCount <= ushort.MaxValue;
        var indices = source.Indices;
        // Without indices, every corner gets its own vertex: 70,000 vertices with 300,000 indices
        // become 300,000 vertices and 100,000 triangles.
        var count = indexed ? source.VertexCount : indices.Length;
        var mesh = new RlMesh(count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<RlColor>();
        for (var i = 0; i < count; i++)
        {
            // Maps the target vertex to its source: itself when indexed, otherwise the vertex that
            // corner i refers to.
            var v = indexed ? i : indices[i];
            positions[i] = source.Positions[v];
            normals[i] = source.Normals[v];
            colors[i] = ToColor(source.Colors[v]);
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var kept = mesh.IndicesAs<ushort>();
            for (var i = 0; i < indices.Length; i++)
                kept[i] = (ushort)indices[i];
        }
        // The upload writes the GPU buffer ids into the struct, so the copy returned must be the
        // one taken after this call.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Clamping keeps bright values from wrapping in the byte cast: 1.5 gives 255. Fractions are
    /// cut off, so 0.5 gives 127.
    /// </summary>
    private static RlColor ToColor(Vector4 c) =>
        new((byte)(Math.Clamp(c.X, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f), (byte)(Math.Clamp(c.W, 0f, 1f) * 255f));
}
