/*
 * Builds a scene in its constructor for tests that draw it and check single pixels, with one
 * perspective camera for the world and one orthographic camera for the map. The two cameras are
 * kept apart by layer: the icon is alone on the map layer, and the rest stays on the default one.
 * The renderer tests repeat these positions as plain numbers, so an object moved here must be
 * moved there too. The engine, both cameras and the renderers of interest are exposed, so tests
 * can change switches between drawings.
 */
using System.Numerics;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Desktop.Tests.Rendering;

/// <summary>
/// A small lit, fogged scene whose parts land on known pixels: a red box right of centre, a blue
/// one left, a wall past the fog, a dissolved box, a spark burst and a minimap in the top-right
/// corner that alone shows a yellow icon.
/// </summary>
internal sealed class RenderTestScene
{
    /// <summary>
    /// Public because the tests compare pixels with them. They must stay clearly different, or a
    /// fogged wall couldn't be told from the sky.
    /// </summary>
    public static readonly Vector3 Sky = new(0.35f, 0.55f, 0.9f);
    public static readonly Vector3 Fog = new(0.85f, 0.6f, 0.55f);

    public RenderTestScene()
    {
        Engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "test", () => new DateTime(2026, 12, 23)), new SceneCatalog(), 1);
        var settings = Engine.Rendering.Settings;
        settings.SkyColor = Sky;
        settings.FogColor = Fog;
        // The red and blue boxes are about 10 units from the camera and keep their own colours.
        // The wall is over 80 away, past the fog's end, and shows only fog.
        settings.FogStart = 25f;
        settings.FogEnd = 55f;
        settings.AmbientColor = new Vector3(0.3f);

        var sun = new GameObject("Sun");
        // Shines down and towards +Z, so the box faces turned to the camera are lit; the red face
        // check needs that brightness.
        sun.Transform.LocalRotation = RotationMath.LookRotation(new Vector3(-0.3f, -0.6f, 1f), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.9f;
        Engine.Spawn(sun);

        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.LocalPosition = new Vector3(0f, 3f, -10f);
        eye.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(8f, 0f, 0f));
        Main = eye.AddComponent<Camera>();
        Engine.Spawn(eye);

        var top = new GameObject("MapCamera");
        top.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        // A quarter turn about X makes this camera look straight down from 20 units up.
        top.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        Map = top.AddComponent<Camera>();
        Map.Orthographic = true;
        Map.OrthographicSize = 8f;
        Map.Depth = 1f;
        // Fractions of the window with y counted from the top: at 1280×720 this covers x from 960
        // to 1280 and y from 0 to 180.
        Map.Viewport = new ViewportRect(0.75f, 0f, 0.25f, 0.25f);
        Map.ClearColor = new Vector4(0f, 0f, 0f, 1f);
        // Leaves out the default layer, so even the ground is missing from the map and its black
        // clear colour shows around the icon.
        Map.CullingMask = RenderLayers.Mask(RenderLayers.MapIcon);
        Engine.Spawn(top);

        Add("Ground", Primitives.Plane(new Vector2(80f, 80f), 8, new Vector4(0.85f, 0.72f, 0.5f, 1f)), Vector3.Zero, isStatic: true);
        // Centred at y = 0 and 30 tall, it reaches up to y = 15, with its front face at z = 74.5.
        // The fog check reads a point just in front of that face.
        Add("Wall", Primitives.Box(new Vector3(120f, 30f, 1f), Vector4.One), new Vector3(0f, 0f, 75f), isStatic: true);
        // Static, while the blue box isn't, so the two pixel checks cover both settings of the
        // flag.
        RedBox = Add("Red", Primitives.Box(new Vector3(2f, 2f, 2f), new Vector4(0.9f, 0.15f, 0.1f, 1f)), new Vector3(3f, 1f, 0f), isStatic: true);
        BlueBox = Add("Blue", Primitives.Box(new Vector3(2f, 2f, 2f), new Vector4(0.15f, 0.3f, 0.95f, 1f)), new Vector3(-3f, 1f, 0f));
        Add("Ball", Primitives.Sphere(1f, 1, new Vector4(0.2f, 0.8f, 0.3f, 1f)), new Vector3(0f, 1f, 4f));
        Add("Pillar", Primitives.Cylinder(0.6f, 4f, 8, new Vector4(0.8f, 0.8f, 0.75f, 1f)), new Vector3(-7f, 2f, 6f), isStatic: true);
        Add("Spike", Primitives.Cone(0.8f, 2f, 6, new Vector4(0.9f, 0.7f, 0.1f, 1f)), new Vector3(7f, 1f, 6f));
        Add("Ring", Primitives.Torus(1.2f, 0.3f, 16, 6, new Vector4(0.6f, 0.2f, 0.8f, 1f)), new Vector3(0f, 3.5f, 8f));
        // Magenta is easy to tell from the sandy ground behind it, so the test can see if the box
        // is still drawn.
        var ghost = Add("Ghost", Primitives.Box(new Vector3(2f, 2f, 2f), new Vector4(1f, 0f, 1f, 1f)), new Vector3(0f, 1f, -4f));
        ghost.Material = new Material(ShaderNames.Dissolve);
        // The dissolve material is assigned first, so that the cutoff reaches it. At 1 the box is
        // fully dissolved and the ground behind must show.
        ghost.MaterialInstance().SetFloat("_cutoff", 1f);
        Ghost = ghost;
        // Its top is at y = 0.5 + 0.1 = 0.6, the height at which the tests look for it, both on
        // the map and in the main view, where it must not appear.
        Icon = Add("Icon", Primitives.Box(new Vector3(3f, 0.2f, 3f), new Vector4(1f, 0.9f, 0f, 1f)), new Vector3(0f, 0.5f, -1f), layer: RenderLayers.MapIcon);
        // Unlit, so the yellow doesn't depend on the sun and stays within the test's narrow colour
        // limits.
        Icon.Material = new Material(ShaderNames.Unlit);

        var sparks = new GameObject("Sparks");
        sparks.Transform.LocalPosition = new Vector3(-1.5f, 2f, 1f);
        // Turns the emitter's forward axis upwards, so the sparks rise.
        sparks.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
        var system = sparks.AddComponent<ParticleSystem>();
        system.Material = new Material(ShaderNames.Additive) { Color = new Vector4(0.4f, 0.9f, 1f, 1f) };
        system.EmissionRate = 25f;
        system.StartSpeed = new FloatRange(1f, 3f);
        system.StartSize = new FloatRange(0.2f, 0.4f);
        Engine.Spawn(sparks);
    }

    public Engine Engine { get; }

    public Camera Main { get; }

    public Camera Map { get; }

    public MeshRenderer RedBox { get; }

    public MeshRenderer BlueBox { get; }

    public MeshRenderer Ghost { get; }

    public MeshRenderer Icon { get; }

    /// <summary>
    /// Layer, mesh and static flag are set before the object is spawned. The renderer is returned
    /// so that the constructor can swap its material or expose it to tests.
    /// </summary>
    private MeshRenderer Add(string name, Mesh mesh, Vector3 position, bool isStatic = false, int layer = RenderLayers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Static = isStatic;
        Engine.Spawn(go);
        return renderer;
    }
}
