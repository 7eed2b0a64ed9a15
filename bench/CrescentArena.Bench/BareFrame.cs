/*
 * Copies what the engine's cameras would show into plain records, which BareFrameBench replays
 * through BareRenderer once the game's own window run has returned. Capture walks the cameras and
 * filters the renderers into one pass per camera, while the light is read once for all passes.
 * Meshes are held by reference, and BareRenderer relies on that to upload a shared mesh a single
 * time.
 */
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using Mesh = CrescentArena.Platform.Rendering.Mesh;

namespace CrescentArena.Bench;

/// <summary>
/// What one frame of the game drew, captured once: per camera its viewport, matrices and clear
/// colour, and every visible mesh renderer's mesh, world matrix and colours; plus the scene's light.
/// </summary>
internal sealed record BareFrame(IReadOnlyList<BareFrame.Pass> Passes, Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient)
{
    public sealed record Pass((float X, float Y, float Width, float Height) Viewport, Matrix4x4 View, Matrix4x4 Projection, Vector4 Clear, IReadOnlyList<Item> Items);

    public sealed record Item(Mesh Mesh, Matrix4x4 World, Vector4 Color, Vector3 Emission, bool Lit, bool Transparent);

    /// <summary>
    /// Counts draws, not distinct renderers: one seen by two cameras is an item in both passes.
    /// </summary>
    public int ItemCount => Passes.Sum(p => p.Items.Count);

    public static BareFrame Capture(Engine engine)
    {
        var world = engine.Rendering;
        var passes = new List<Pass>();
        foreach (var camera in world.Cameras)
        {
            var frustum = camera.Frustum;
            var items = new List<Item>();
            foreach (var renderer in world.Renderers)
            {
                if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer || !renderer.IsVisible
                    || !RenderLayers.Contains(camera.CullingMask, renderer.Layer) || !frustum.Intersects(renderer.Bounds))
                    continue;
                var material = meshRenderer.Material;
                // Without a material the item is drawn white, lit, opaque and without emission.
                items.Add(new Item(mesh, renderer.Transform.LocalToWorldMatrix, material?.Color ?? Vector4.One, material?.Emission ?? Vector3.Zero,
                    material is null || material.Shader is ShaderNames.Lit or ShaderNames.Dissolve, material?.Transparent ?? false));
            }
            passes.Add(new Pass(camera.PixelRect, camera.ViewMatrix, camera.ProjectionMatrix, camera.ClearColor ?? new Vector4(world.Settings.SkyColor, 1f), items));
        }
        var light = world.MainLight;
        // With no main light the colour is zero, so the substitute direction adds nothing and only
        // the ambient colour shades lit items.
        return new BareFrame(
            passes,
            light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : Vector3.Normalize(light.Direction),
            light is null ? Vector3.Zero : light.Color * light.Intensity,
            world.Settings.AmbientColor);
    }
}
