/*
 * Builds a complete small scene in its constructor, on an engine with in-memory preferences, for
 * the bloom tests to draw. Lights, camera, boxes and particles are each set up fully and then
 * spawned. Tests switch bloom on through Main, and project Plain and GlowCenter to the screen to
 * know which pixels to read. Tints and GlowCenter share one index, which ties a box's expected
 * colour to its place.
 */
using System.Numerics;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Desktop.Tests.Rendering;

/// <summary>
/// A dark stone floor under amber light, a plain lit box in front, and a row of five glowing boxes
/// in the skill colours (sword, bow, mace, gun, monster) with additive sparks rising from each.
/// </summary>
internal sealed class GlowTestScene
{
    /// <summary>
    /// The order is relied on: the tests take index 2 for the mace. GlowCenter places index 0 at x
    /// = -6.4, 2 at 0 and 4 at 6.4, so a sixth entry would put the row off centre.
    /// </summary>
    public static readonly Vector3[] Tints =
    [
        new(0.55f, 0.95f, 1f),
        new(0.7f, 1f, 0.25f),
        new(1f, 0.35f, 0.08f),
        new(0.6f, 0.25f, 1f),
        new(0.4f, 0.08f, 0.6f),
    ];

    public GlowTestScene()
    {
        // In-memory preferences and a fixed clock keep saved settings and the current date out of
        // the picture.
        Engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "test", () => new DateTime(2026, 12, 23)), new SceneCatalog(), 1);
        var settings = Engine.Rendering.Settings;
        settings.SkyColor = new Vector3(0.06f, 0.07f, 0.1f);
        settings.AmbientColor = new Vector3(0.22f, 0.25f, 0.32f);
        // Fog in the sky's colour lets distant ground fade into the background. The glowing boxes
        // are 13 to 15 units from the camera, short of the fog's start at 20, so it doesn't tint
        // them.
        settings.FogColor = settings.SkyColor;
        settings.FogStart = 20f;
        settings.FogEnd = 45f;

        var torch = new GameObject("Torchlight");
        // Points down and towards +Z, the way the camera looks, so the light falls on the faces
        // the camera sees.
        torch.Transform.LocalRotation = RotationMath.LookRotation(new Vector3(-0.4f, -0.7f, 0.6f), Vector3.UnitY);
        var light = torch.AddComponent<Light>();
        light.Color = new Vector3(1f, 0.8f, 0.55f);
        light.Intensity = 0.7f;
        Engine.Spawn(torch);

        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.LocalPosition = new Vector3(0f, 6f, -11f);
        // Tilted 25 degrees down from a height of 6, the view's centre meets the floor 12.9 units
        // ahead, near z = 1.9, just behind the row of glows at z = 1.
        eye.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(25f, 0f, 0f));
        Main = eye.AddComponent<Camera>();
        Engine.Spawn(eye);

        Add("Ground", Primitives.Plane(new Vector2(60f, 60f), 6, new Vector4(0.28f, 0.31f, 0.37f, 1f)), Vector3.Zero, null);
        Add("Wall", Primitives.Box(new Vector3(30f, 6f, 1f), new Vector4(0.45f, 0.48f, 0.55f, 1f)), new Vector3(0f, 3f, 8f), null);
        // A height of 0.75 is half the box's size, so it stands on the floor. It is nearer the
        // camera than the glows and carries no emission, which makes it the control for washing
        // out.
        Plain = new Vector3(5.5f, 0.75f, -3f);
        Add("Plain", Primitives.Box(new Vector3(1.5f, 1.5f, 1.5f), new Vector4(0.85f, 0.8f, 0.7f, 1f)), Plain, null);
        for (var i = 0; i < Tints.Length; i++)
        {
            var tint = Tints[i];
            // The factor pushes strong channels past 1: the first tint gives about (0.77, 1.33,
            // 1.4). The mesh is plain white, so the tint comes from the material.
            var glow = new Material(ShaderNames.Lit, "Glow") { Color = new Vector4(tint, 1f), Emission = tint * 1.4f };
            Add("Glow" + i, Primitives.Box(new Vector3(1.2f, 1.2f, 1.2f), Vector4.One), GlowCenter(i), glow);
            var sparks = new GameObject("Sparks" + i);
            // One unit above the centre is y = 1.6, which is 0.4 above the top of the box.
            sparks.Transform.LocalPosition = GlowCenter(i) + new Vector3(0f, 1f, 0f);
            // A turn of -90 degrees about X points the emitter's forward axis straight up.
            sparks.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
            var system = sparks.AddComponent<ParticleSystem>();
            system.Material = new Material(ShaderNames.Additive) { Color = new Vector4(tint, 1f) };
            system.EmissionRate = 30f;
            system.StartSpeed = new FloatRange(1f, 2.5f);
            system.StartSize = new FloatRange(0.25f, 0.5f);
            Engine.Spawn(sparks);
        }
    }

    public Engine Engine { get; }

    public Camera Main { get; }

    /// <summary>Centre of the plain lit box.</summary>
    public Vector3 Plain { get; }

    /// <summary>Centre of a glowing box, numbered as <see cref="Tints"/>.</summary>
    public static Vector3 GlowCenter(int index) => new((index - 2) * 3.2f, 0.6f, 1f);

    /// <summary>
    /// A null material is passed for objects whose colour is already in the mesh. Mesh and material
    /// are set before the object is spawned.
    /// </summary>
    private void Add(string name, Mesh mesh, Vector3 position, Material? material)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        Engine.Spawn(go);
    }
}
