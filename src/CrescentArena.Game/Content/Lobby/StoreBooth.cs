using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The store's preview: a pedestal well away from the stage with a place for each kind of item, seen
/// by a camera of its own that draws into the picture the store window shows.
/// </summary>
public sealed class StoreBooth
{
    /// <summary>The preview's size: reference units of its image, pixels of its picture.</summary>
    public static readonly Vector2 ViewSize = new(440, 330);

    // Far to the side of the stage, out of the stage camera's view, as the stage is out of this one's.
    private static readonly Vector3 At = new(40f, 0f, 0f);

    // Each weapon kind held up as a showcase would: a blade or a mace head up, a bow upright facing
    // the camera, a gun turned three quarters to it.
    private static readonly (string Name, Vector3 Position, Vector3 EulerDegrees, float Scale)[] WeaponPlaces =
    [
        ("SwordPos", new(0f, 0.7f, 0.6f), new(0f, -60f, 25f), 1.45f),
        ("BowPos", new(0f, 1.1f, 0.6f), new(0f, -90f, 0f), 1.3f),
        ("MacePos", new(0f, 0.7f, 0.6f), new(0f, -60f, 25f), 1.6f),
        ("GunPos", new(0f, 1.1f, 0.6f), new(0f, -62f, 0f), 2.2f),
    ];

    private StoreBooth(Transform costume, Transform monster, Transform[] weapons, Camera camera)
    {
        CostumePreview = costume;
        MonsterPreview = monster;
        WeaponPreviews = weapons;
        Camera = camera;
    }

    /// <summary>Where a costume stands.</summary>
    public Transform CostumePreview { get; }

    /// <summary>Where a monster form stands, made smaller to stand as tall as a costume.</summary>
    public Transform MonsterPreview { get; }

    /// <summary>Where a sword, bow, mace and gun are held up, in that order.</summary>
    public Transform[] WeaponPreviews { get; }

    /// <summary>The camera drawing the booth into <see cref="Picture"/>.</summary>
    public Camera Camera { get; }

    /// <summary>What the store window's preview shows.</summary>
    public RenderTexture Picture => Camera.TargetTexture!;

    /// <summary>Builds the booth with its camera.</summary>
    public static StoreBooth Build(Engine engine)
    {
        var root = new GameObject("StoreBooth");
        root.Transform.LocalPosition = At;
        var material = new Material(ShaderNames.Lit, "BoothStone");
        LobbyStage.Mesh(root, "Pedestal", Primitives.Cylinder(0.85f, 0.12f, 40, new Vector4(0.34f, 0.3f, 0.36f, 1f)), material, new Vector3(0f, -0.06f, 0f));
        LobbyStage.Mesh(root, "PedestalRim", Primitives.Torus(0.85f, 0.035f, 48, 8, new Vector4(0.95f, 0.72f, 0.3f, 1f)), material, Vector3.Zero);

        var camera = LobbyStage.Child(root, "StoreCamera", new Vector3(0f, 1.35f, 4.6f));
        camera.Transform.Rotation = RotationMath.LookRotation(new Vector3(0f, 1.1f, 0f) - camera.Transform.LocalPosition, Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 38f;
        lens.NearClip = 0.1f;
        // Deep enough for the booth only: the stage lies far beyond it.
        lens.FarClip = 9f;
        lens.ClearColor = new Vector4(0.17f, 0.17f, 0.27f, 1f);
        lens.CullingMask = RenderLayers.DefaultMask & ~RenderLayers.Mask(RenderLayers.WorldUi);
        lens.TargetTexture = new RenderTexture((int)ViewSize.X, (int)ViewSize.Y);

        var costume = LobbyStage.Child(root, "StorePreview", Vector3.Zero);
        costume.Transform.Rotation = RotationMath.Yaw(-20f);
        var monster = LobbyStage.Child(root, "MonsterPreview", new Vector3(0f, 0f, -0.8f));
        monster.Transform.Rotation = RotationMath.Yaw(-20f);
        monster.Transform.LocalScale = new Vector3(0.62f);
        var weapons = new Transform[WeaponPlaces.Length];
        for (var i = 0; i < weapons.Length; i++)
        {
            var (name, position, euler, scale) = WeaponPlaces[i];
            var place = LobbyStage.Child(root, name, position);
            place.Transform.Rotation = RotationMath.FromEulerDegrees(euler);
            place.Transform.LocalScale = new Vector3(scale);
            weapons[i] = place.Transform;
        }

        engine.Spawn(root);
        return new StoreBooth(costume.Transform, monster.Transform, weapons, lens);
    }
}
