/*
 * Compiles a vertex and a fragment program, puts the result in a Raylib material and looks up the
 * uniform slots once, so later writes need no search by name. WorldRenderer keeps one each for
 * meshes, dissolving surfaces and particles: it writes the camera's values when a camera pass
 * starts, then surface, fog colour, glow and sight-line values between draws. Values stay in the
 * program until written again, so each must be set before the draw that relies on it.
 */
using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>One compiled program with the Raylib material that carries it, and its uniform slots.</summary>
internal sealed class SceneShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _color, _emission, _lit, _lightDir, _lightColor, _ambient;
    private readonly int _viewPos, _fogRange, _fogColor, _fogPerPixel, _cutoff, _edgeColor, _glowMask;
    private readonly int _seeFrom, _seeTo, _seeEnd;
    private RlMaterial _material;

    public SceneShader(string name, string vertex, string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(_shader))
            throw new InvalidOperationException($"The {name} shader did not compile; see the Raylib log.");
        _material = Raylib.LoadMaterialDefault();
        // DrawMesh takes its program from the material, so uniforms written through _shader reach
        // what is drawn with Material.
        _material.Shader = _shader;
        _color = Location("u_color");
        _emission = Location("u_emission");
        _lit = Location("u_lit");
        _lightDir = Location("u_lightDir");
        _lightColor = Location("u_lightColor");
        _ambient = Location("u_ambient");
        _viewPos = Location("u_viewPos");
        _fogRange = Location("u_fogRange");
        _fogColor = Location("u_fogColor");
        _fogPerPixel = Location("u_fogPerPixel");
        _cutoff = Location("u_cutoff");
        _edgeColor = Location("u_edgeColor");
        _glowMask = Location("u_glowMask");
        _seeFrom = Location("u_seeFrom");
        _seeTo = Location("u_seeTo");
        _seeEnd = Location("u_seeEnd");
    }

    /// <summary>The material to hand to DrawMesh.</summary>
    public RlMaterial Material => _material;

    public void SetCamera(in CameraLook look)
    {
        Set(_viewPos, look.ViewPosition);
        Set(_lightDir, look.LightDirection);
        Set(_lightColor, look.LightColor);
        Set(_ambient, look.Ambient);
        // A range of (0, 0) has no span, which the shader takes as no fog.
        Set(_fogRange, look.FogRange);
        SetFogColor(look.FogColor);
        Set(_fogPerPixel, look.FogPerPixel ? 1f : 0f);
    }

    /// <summary>Additive passes fog towards black so that glows fade instead of turning grey.</summary>
    public void SetFogColor(Vector3 color) => Set(_fogColor, color);

    /// <summary>For opaque surfaces drawn for the bloom: alpha then says how much the pixel glows.</summary>
    public void SetGlowMask(bool on) => Set(_glowMask, on ? 1f : 0f);

    /// <summary>The sight line's cut for what is drawn next; a strength of 0 cuts nothing.</summary>
    public void SetSeeThrough(Vector3 from, Vector3 to, float radius, float end, float strength)
    {
        // The fourth components carry strength and radius. The cone has its full radius at the far
        // point and narrows linearly towards the camera: with radius 2, a surface halfway along is
        // cut only within 1 unit of the line.
        Set(_seeFrom, new Vector4(from, strength));
        Set(_seeTo, new Vector4(to, radius));
        Set(_seeEnd, end);
    }

    public void SetSurface(Vector4 color, Vector3 emission, bool lit, float cutoff, Vector3 edgeColor)
    {
        Set(_color, color);
        Set(_emission, emission);
        Set(_lit, lit ? 1f : 0f);
        // At 0 nothing dissolves; above it the dissolve program drops pixels whose noise is not
        // greater.
        Set(_cutoff, cutoff);
        Set(_edgeColor, edgeColor);
    }

    /// <summary>
    /// Unloading the material also unloads the program it carries, so _shader is not unloaded
    /// separately.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);

    /// <summary>
    /// Gives -1 for a uniform the program lacks, as u_color in the particle program; the setters
    /// skip those slots.
    /// </summary>
    private int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);

    private void Set(int location, float value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector2 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void Set(int location, Vector4 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);
    }
}
