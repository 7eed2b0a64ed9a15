using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The lobby's 3D stage: a lit round dais under a dusk sky, the user's turntable in the middle and the
/// four team-mates' places two on each side, seen by a camera that draws into the picture the main
/// panel's model view shows.
/// </summary>
public sealed class LobbyStage
{
    /// <summary>The model view's size: reference units of its image, pixels of its picture.</summary>
    public static readonly Vector2 ViewSize = new(884, 452);

    private static readonly Vector4 Stone = new(0.33f, 0.3f, 0.34f, 1f);
    private static readonly Vector4 Rim = new(0.95f, 0.72f, 0.3f, 1f);

    private static readonly Vector3[] TeamPlaces =
    [
        new(1.55f, 0f, -0.6f),
        new(-1.55f, 0f, -0.6f),
        new(2.85f, 0f, -1.4f),
        new(-2.85f, 0f, -1.4f),
    ];

    private LobbyStage(Transform costume, Transform[] team, Camera camera, RotateObject turntable)
    {
        CostumePosition = costume;
        TeamPositions = team;
        Camera = camera;
        Turntable = turntable;
    }

    /// <summary>Where the user's costume stands.</summary>
    public Transform CostumePosition { get; }

    /// <summary>The mates' places, in slot order.</summary>
    public Transform[] TeamPositions { get; }

    /// <summary>The camera drawing the stage into <see cref="Picture"/>.</summary>
    public Camera Camera { get; }

    /// <summary>What the model view shows.</summary>
    public RenderTexture Picture => Camera.TargetTexture!;

    /// <summary>The drag that turns the user's model.</summary>
    public RotateObject Turntable { get; }

    /// <summary>Builds the stage with its light and camera.</summary>
    public static LobbyStage Build(Engine engine)
    {
        var settings = engine.Rendering.Settings;
        settings.AmbientColor = new Vector3(0.46f, 0.42f, 0.5f);
        settings.FogEnabled = true;
        settings.FogColor = new Vector3(0.16f, 0.12f, 0.2f);
        settings.FogStart = 14f;
        settings.FogEnd = 40f;
        settings.SkyColor = new Vector3(0.12f, 0.1f, 0.2f);

        var root = new GameObject("Stage");
        var light = Child(root, "Directional Light", new Vector3(0f, 6f, 4f));
        light.Transform.Rotation = RotationMath.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)), Vector3.UnitY);
        var sun = light.AddComponent<Light>();
        sun.Color = new Vector3(1f, 0.9f, 0.78f);
        sun.Intensity = 1.1f;

        // Looking back along -Z, so world +X is the left of the picture.
        var camera = Child(root, "LobbyCamera", new Vector3(0f, 2.0f, 6.8f));
        camera.Transform.Rotation = RotationMath.LookRotation(new Vector3(0f, 1.15f, 0f) - camera.Transform.LocalPosition, Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 28f;
        lens.FarClip = 30f;
        lens.ClearColor = new Vector4(0.12f, 0.1f, 0.2f, 1f);
        lens.TargetTexture = new RenderTexture((int)ViewSize.X, (int)ViewSize.Y);

        var material = new Material(ShaderNames.Lit, "LobbyStone");
        Mesh(root, "Ground", Primitives.Cylinder(16f, 0.2f, 48, new Vector4(0.2f, 0.18f, 0.22f, 1f)), material, new Vector3(0f, -0.4f, -0.8f));
        Mesh(root, "Dais", Primitives.Cylinder(4.6f, 0.3f, 48, Stone), material, new Vector3(0f, -0.15f, -0.8f));
        Mesh(root, "DaisRim", Primitives.Torus(4.6f, 0.06f, 64, 8, Rim), material, new Vector3(0f, 0f, -0.8f));
        Colonnade(root, material);
        Mesh(root, "Turntable", Primitives.Cylinder(0.8f, 0.08f, 40, new Vector4(0.3f, 0.26f, 0.3f, 1f)), material, new Vector3(0f, 0.04f, 0f));

        var costume = Child(root, "CostumePosition", Vector3.Zero);
        var grip = costume.AddComponent<BoxCollider>();
        grip.Size = new Vector3(1.6f, 2.2f, 1.6f);
        grip.Center = new Vector3(0f, 1.1f, 0f);
        var turntable = costume.AddComponent<RotateObject>();

        var team = new Transform[TeamPlaces.Length];
        for (var i = 0; i < team.Length; i++)
        {
            var place = Child(root, "TeamPos" + (i + 1), TeamPlaces[i]);
            // Each mate turns a little towards the middle.
            place.Transform.Rotation = RotationMath.Yaw(TeamPlaces[i].X > 0 ? -14f : 14f);
            team[i] = place.Transform;
        }

        engine.Spawn(root);
        return new LobbyStage(costume.Transform, team, lens, turntable);
    }

    // Pillars in a half ring behind the dais, each with a glowing brazier bowl.
    private static void Colonnade(GameObject root, Material stone)
    {
        var pillar = Primitives.Cylinder(0.32f, 2.8f, 10, new Vector4(0.5f, 0.44f, 0.42f, 1f));
        var cap = Primitives.Box(new Vector3(0.95f, 0.22f, 0.95f), new Vector4(0.58f, 0.5f, 0.46f, 1f));
        var bowl = Primitives.Cone(0.36f, 0.3f, 10, new Vector4(0.3f, 0.22f, 0.2f, 1f));
        var flame = Primitives.Sphere(0.2f, 1, new Vector4(1f, 0.7f, 0.25f, 1f));
        var glow = new Material(ShaderNames.Lit, "BrazierFlame") { Emission = new Vector3(1.6f, 0.9f, 0.3f) };
        for (var i = 0; i < 9; i++)
        {
            var angle = MathF.PI * (0.06f + (0.88f * i / 8f));
            var at = new Vector3(8.4f * MathF.Cos(angle), 0f, -0.8f - (7f * MathF.Sin(angle)));
            Mesh(root, "Pillar" + i, pillar, stone, at + new Vector3(0f, 1.4f, 0f));
            Mesh(root, "PillarCap" + i, cap, stone, at + new Vector3(0f, 2.9f, 0f));
            Mesh(root, "Brazier" + i, bowl, stone, at + new Vector3(0f, 3.15f, 0f));
            Mesh(root, "Flame" + i, flame, glow, at + new Vector3(0f, 3.35f, 0f));
        }
    }

    internal static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    internal static void Mesh(GameObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = Child(parent, name, position);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Static = true;
    }
}
