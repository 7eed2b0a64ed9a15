using System.Numerics;
using System.Runtime.CompilerServices;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.UI;
using Raylib_cs;
using Camera = CrescentArena.Platform.Rendering.Camera;
using Material = CrescentArena.Platform.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// Draws the scene's cameras with Raylib: each camera by depth into its viewport, static scenery
/// from merged batches, other meshes one draw each, transparent surfaces back to front, then
/// particles in one batch per blend. A camera whose <see cref="Camera.Bloom"/>,
/// <see cref="Camera.FastBloom"/> or <see cref="Camera.Hdr"/> is on draws through the
/// post-processing chain instead, from graphics level 1 up. A camera with a
/// <see cref="Camera.TargetTexture"/> draws first, into that picture, without post-processing, and
/// only while an image shows it. Views are left-handed like the
/// engine's transforms (+X right, +Z ahead), so the picture agrees with
/// <see cref="Camera.WorldToScreen"/>. Create it after the window opens and dispose of it before
/// the window closes.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Vector3 DissolveEdge = new(1f, 0.5f, 0.15f);
    private readonly SceneShader _meshShader = new("mesh", ShaderSources.MeshVertex, ShaderSources.MeshFragment);
    private readonly SceneShader _dissolveShader = new("dissolve", ShaderSources.MeshVertex, ShaderSources.DissolveFragment);
    private readonly SceneShader _particleShader = new("particle", ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
    private readonly GpuMeshCache _meshes = new();
    private readonly StaticBatches _statics = new();
    private readonly ParticleBatch _particles = new();
    private readonly ScaledTarget _target = new();
    private readonly PostProcessor _post = new();
    private readonly CameraTargets _targets = new();
    private readonly Material _plain = new();
    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _transparent = [];
    private readonly List<ParticleSystem> _systems = [];
    private bool _glowPass;

    /// <summary>Draw calls of the last <see cref="Draw"/>, for figures.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Draws every camera of the engine's scene, each into its viewport, through its post-processing
    /// where it has one, into the window or into <paramref name="destination"/> (bound by the caller,
    /// and bound again when this returns).
    /// </summary>
    public void Draw(Engine engine, int screenWidth, int screenHeight, RenderTexture2D? destination = null)
    {
        var world = engine.Rendering;
        world.SetScreenSize(screenWidth, screenHeight);
        var quality = QualityProfile.For(engine.Quality.Level);
        _statics.Refresh(world);
        DrawCalls = 0;
        PostPasses = 0;
        _particles.ResetCounters();
        _targets.BeginFrame();
        var pictureScale = UiSystem.ScaleFor(new Vector2(screenWidth, screenHeight));
        foreach (var camera in world.Cameras)
            if (camera.TargetTexture is { IsShown: true } texture)
                DrawIntoTexture(world, camera, quality, texture, pictureScale);

        var output = destination;
        int width = screenWidth, height = screenHeight;
        var scaled = quality.RenderScale < 1f;
        if (scaled)
        {
            width = Math.Max(1, (int)(screenWidth * quality.RenderScale));
            height = Math.Max(1, (int)(screenHeight * quality.RenderScale));
            output = _target.Ensure(width, height);
        }
        BeginOutput(output);
        var scale = width / (float)screenWidth;
        foreach (var camera in world.Cameras)
        {
            if (camera.TargetTexture is not null)
                continue;
            var rect = PixelsOf(camera, scale);
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            var post = PostSettings.For(camera, quality);
            if (!post.Any || !DrawThroughPost(engine, camera, quality, post, rect, output))
                DrawCamera(world, camera, quality, rect, width, height);
        }
        if (scaled)
        {
            Raylib.EndTextureMode();
            BeginOutput(destination);
            _target.Blit(screenWidth, screenHeight);
        }
        DrawCalls += _particles.DrawCalls;
        _meshes.EndFrame();
    }

    /// <summary>Frees every GPU resource.</summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _statics.Dispose();
        _particles.Dispose();
        _target.Dispose();
        _targets.Dispose();
        _post.Dispose();
        _meshShader.Dispose();
        _dissolveShader.Dispose();
        _particleShader.Dispose();
    }

    internal int StaticBatchCount => _statics.Count;

    /// <summary>The pictures texture cameras drew this frame, for the UI's images.</summary>
    internal CameraTargets Targets => _targets;

    /// <summary>True when the last post-processed pass drew into a half-float picture.</summary>
    internal bool HalfFloatScene => _post.HalfFloat;

    /// <summary>Camera passes of the last <see cref="Draw"/> that went through post-processing.</summary>
    internal int PostPasses { get; private set; }

    // A render texture bound while drawing goes to it, otherwise to the window.
    private static void BeginOutput(RenderTexture2D? output)
    {
        if (output is { } texture)
            Raylib.BeginTextureMode(texture);
    }

    private static void EndOutput(RenderTexture2D? output)
    {
        if (output is not null)
            Raylib.EndTextureMode();
        else
            Rlgl.DrawRenderBatchActive();
    }

    private static PixelRect PixelsOf(Camera camera, float scale)
    {
        var (x, y, w, h) = camera.PixelRect;
        return new PixelRect((int)MathF.Round(x * scale), (int)MathF.Round(y * scale), (int)MathF.Round(w * scale), (int)MathF.Round(h * scale));
    }

    // The picture is drawn at the interface's scale: an image of it shown at twice its size gets twice the pixels.
    private void DrawIntoTexture(RenderWorld world, Camera camera, QualityProfile quality, RenderTexture texture, float scale)
    {
        var picture = _targets.Ensure(texture, scale);
        var rect = PixelsOf(camera, picture.Texture.Width / (float)texture.Width);
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        Raylib.BeginTextureMode(picture);
        DrawCamera(world, camera, quality, rect, picture.Texture.Width, picture.Texture.Height);
        Raylib.EndTextureMode();
    }

    // The scene goes into the post-processing picture first; world-space canvases are added after
    // the glow is taken, so name plates and numbers keep their depth test but never bloom.
    private bool DrawThroughPost(Engine engine, Camera camera, QualityProfile quality, PostSettings post, PixelRect rect, RenderTexture2D? output)
    {
        EndOutput(output);
        if (!_post.TryBeginScene(rect.Width, rect.Height, post, engine.Log, out var scene))
        {
            BeginOutput(output);
            return false;
        }
        Raylib.BeginTextureMode(scene);
        _glowPass = true;
        DrawCamera(engine.Rendering, camera, quality, new PixelRect(0, 0, rect.Width, rect.Height), rect.Width, rect.Height);
        _glowPass = false;
        Raylib.EndTextureMode();
        _post.Bloom();
        BeginOutput(output);
        _post.Composite(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height));
        PostPasses++;
        return true;
    }

    private void DrawCamera(RenderWorld world, Camera camera, QualityProfile quality, PixelRect rect, int targetWidth, int targetHeight)
    {
        var settings = world.Settings;
        var clear = camera.ClearColor ?? new Vector4(settings.SkyColor, 1f);
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
        // The sky never glows.
        Raylib.ClearBackground(ToColor(_glowPass ? clear with { W = 0f } : clear));
        Raylib.EndScissorMode();

        Rlgl.Viewport(rect.X, targetHeight - rect.Y - rect.Height, rect.Width, rect.Height);
        BeginCamera(camera);
        // A left-handed view mirrors the picture, which turns Raylib's notion of front faces round.
        Rlgl.SetCullFace(CullFront);
        var look = LookOf(world, camera, quality);
        _meshShader.SetCamera(look);
        _dissolveShader.SetCamera(look);
        _particleShader.SetCamera(look);

        _meshShader.SetGlowMask(_glowPass);
        _dissolveShader.SetGlowMask(_glowPass);
        // Only solid surfaces are cut: glows and particles in the way are light, not walls.
        SetSeeThrough(camera.GetComponent<SightLine>() is { IsActiveAndEnabled: true } sight ? sight : null);
        SurfaceBlend.BeginOpaque(_glowPass);
        DrawStatic(camera);
        GatherVisible(camera);
        DrawItems(_opaque, look);
        SurfaceBlend.EndOpaque(_glowPass);
        SetSeeThrough(null);
        _meshShader.SetGlowMask(false);
        _dissolveShader.SetGlowMask(false);
        Rlgl.DisableDepthMask();
        DrawItems(_transparent, look);
        DrawParticles(camera, look);
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Rlgl.SetCullFace(CullBack);

        Raylib.EndMode3D();
        // The whole target again: what is drawn next (another camera, the labels, the UI) must not
        // inherit this camera's corner, nor the size of the last post-processing target bound.
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private void SetSeeThrough(SightLine? sight)
    {
        SetSeeThrough(_meshShader, sight);
        SetSeeThrough(_dissolveShader, sight);
    }

    private static void SetSeeThrough(SceneShader shader, SightLine? sight)
    {
        if (sight is { Strength: > 0f })
            shader.SetSeeThrough(sight.From, sight.To, sight.Radius, sight.CutEnd, sight.Strength);
        else
            shader.SetSeeThrough(Vector3.Zero, Vector3.UnitY, 0f, 0f, 0f);
    }

    private void DrawStatic(Camera camera)
    {
        var frustum = camera.Frustum;
        foreach (var batch in _statics.Batches)
        {
            if (batch.Geometry is not { } geometry || !RenderLayers.Contains(camera.CullingMask, batch.Key.Layer) || !frustum.Intersects(geometry.Bounds))
                continue;
            _meshShader.SetSurface(Vector4.One, batch.Key.Emission, batch.Key.Lit, 0f, Vector3.Zero);
            foreach (var piece in geometry.Pieces)
            {
                Raylib.DrawMesh(piece, _meshShader.Material, Matrix4x4.Identity);
                DrawCalls++;
            }
        }
    }

    private void GatherVisible(Camera camera)
    {
        _opaque.Clear();
        _transparent.Clear();
        _systems.Clear();
        var eye = camera.Transform.Position;
        foreach (var renderer in camera.Visible)
        {
            if (renderer is ParticleSystem { ParticleCount: > 0 } system)
                _systems.Add(system);
            if (renderer is not MeshRenderer { Mesh: not null } mesh || _statics.Contains(mesh))
                continue;
            var material = mesh.Material ?? _plain;
            var item = new DrawItem(mesh, material, RuntimeHelpers.GetHashCode(material), Vector3.DistanceSquared(eye, mesh.Bounds.Center));
            (material.Transparent ? _transparent : _opaque).Add(item);
        }
        _opaque.Sort(DrawItem.Opaque);
        _transparent.Sort(DrawItem.Transparent);
    }

    private void DrawItems(List<DrawItem> items, in CameraLook look)
    {
        Material? last = null;
        BlendMode? blend = null;
        foreach (var item in items)
        {
            var material = item.Material;
            var shader = material.Shader == ShaderNames.Dissolve ? _dissolveShader : _meshShader;
            if (!ReferenceEquals(material, last))
            {
                last = material;
                var additive = material.Shader == ShaderNames.Additive;
                if (material.Transparent && blend != (additive ? BlendMode.Additive : BlendMode.Alpha))
                {
                    blend = additive ? BlendMode.Additive : BlendMode.Alpha;
                    SurfaceBlend.Begin(blend.Value, _glowPass);
                }
                var lit = material.Shader is ShaderNames.Lit or ShaderNames.Dissolve;
                shader.SetSurface(material.Color, material.Emission, lit, material.GetFloat(ShaderNames.Cutoff), DissolveEdge);
                shader.SetFogColor(additive ? Vector3.Zero : look.FogColor);
            }
            if (_meshes.Get(item.Renderer.Mesh!) is not { } geometry)
                continue;
            var matrix = ToRaylib(item.Renderer.Transform.LocalToWorldMatrix);
            foreach (var piece in geometry.Pieces)
            {
                Raylib.DrawMesh(piece, shader.Material, matrix);
                DrawCalls++;
            }
        }
    }

    private void DrawParticles(Camera camera, in CameraLook look)
    {
        if (_systems.Count == 0)
            return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableBackfaceCulling();
        SurfaceBlend.Begin(BlendMode.Alpha, _glowPass);
        _particleShader.SetFogColor(look.FogColor);
        DrawParticlePass(additive: false, right, up);
        SurfaceBlend.Begin(BlendMode.Additive, _glowPass);
        _particleShader.SetFogColor(Vector3.Zero);
        DrawParticlePass(additive: true, right, up);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticlePass(bool additive, Vector3 right, Vector3 up)
    {
        foreach (var system in _systems)
        {
            var material = system.Material;
            if ((material is null || material.Shader == ShaderNames.Additive) != additive)
                continue;
            var tint = material?.Color ?? Vector4.One;
            var matrix = system.Transform.LocalToWorldMatrix;
            foreach (ref readonly var particle in system.Particles)
            {
                var (position, size, color) = system.Sample(particle, matrix);
                _particles.Add(position, size, color * tint, right, up, _particleShader);
            }
        }
        _particles.Flush(_particleShader);
    }

    // Raylib's Begin/EndMode3D keep its matrix stack balanced; the matrices are then replaced by the camera's own.
    private static Camera3D BeginCamera(Camera camera)
    {
        var t = camera.Transform;
        var stand = new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Raylib.BeginMode3D(stand);
        Rlgl.SetMatrixProjection(ToRaylib(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(ToRaylib(camera.ViewMatrix));
        return stand;
    }

    private static CameraLook LookOf(RenderWorld world, Camera camera, QualityProfile quality)
    {
        var settings = world.Settings;
        var light = world.MainLight;
        // A map seen from straight above would only fog over evenly.
        var fog = settings.FogEnabled && !camera.Orthographic ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        return new CameraLook(
            camera.Transform.Position,
            light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : Vector3.Normalize(light.Direction),
            light is null ? Vector3.Zero : light.Color * light.Intensity,
            settings.AmbientColor,
            fog,
            settings.FogColor,
            quality.FogPerPixel);
    }

    // Raylib stores matrices for column vectors; System.Numerics uses row vectors, so each crosses over transposed.
    internal static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    private static RlColor ToColor(Vector4 c) =>
        new((byte)(Math.Clamp(c.X, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f), (byte)(Math.Clamp(c.W, 0f, 1f) * 255f));
}
