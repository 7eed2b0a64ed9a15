using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Fighter;

/// <summary>
/// The fighter template "Game/Objects/Player": the bare fighter that <see cref="Player.Set"/> dresses.
/// The root's renderer is a soft shadow blob; its visibility stands for the whole fighter.
/// </summary>
public static class FighterTemplate
{
    public const string Path = GameController.FighterTemplate;
    public const string ShadowMesh = "Game/Objects/Player/Shadow";

    /// <summary>Reach of the fighter's own trigger: pickups are taken within 1.5 and foes engaged within 2, so it reaches further to steer towards them.</summary>
    public const float TriggerRadius = 3f;

    /// <summary>Reach of the bot sensor that spots pickups.</summary>
    public const float SensorRadius = 8f;

    private const float BodyRadius = 0.4f;
    private const float BodyHeight = 1.8f;
    private static readonly Vector3 BodyCenter = new(0, BodyHeight / 2, 0);
    // Holds the costume, the monster form (twice as tall) and the weapon in hand in every pose, with half a metre
    // to spare: the monster sinks two metres into the floor as it dies.
    public static readonly Bounds CullBox = new(new Vector3(0, 1.5f, 0), new Vector3(8f, 9f, 8f));
    private static readonly Vector3 CameraOffset = new(0, 7.5f, -6.5f);
    private static readonly Vector3 CameraAim = new(0, 1f, 1f);

    public static Mesh BuildShadowMesh() => Primitives.Cylinder(0.55f, 0.02f, 20, new Vector4(0, 0, 0, 1));

    public static GameObject Build(AssetCatalog assets)
    {
        var root = new GameObject("Player");
        var player = root.AddComponent<Player>();

        var shadow = root.AddComponent<MeshRenderer>();
        shadow.Mesh = assets.Load<Mesh>(ShadowMesh);
        shadow.Material = new Material(ShaderNames.Unlit, "FighterShadow") { Color = new Vector4(0, 0, 0, 0.35f), Transparent = true };
        shadow.CastShadows = false;

        root.AddComponent<CullGroup>().Box = CullBox;

        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = BodyCenter;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = BodyRadius;
        mover.Height = BodyHeight;
        mover.Center = BodyCenter;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Center = BodyCenter;

        var events = root.AddComponent<AnimationEvents>();
        events.ctrl = player;
        player.events = events;
        player.PlayerCanvas = NamePlate(root);
        SideRing.AddTo(root, assets);

        Camera(root);
        Sensor(root, player);
        return root;
    }

    // A small billboard panel above the head; its first child holds the name.
    private static GameObject NamePlate(GameObject root)
    {
        var plate = new GameObject("PlayerCanvas") { Layer = RenderLayers.WorldUi };
        plate.Transform.SetParent(root.Transform, keepWorld: false);
        plate.Transform.LocalPosition = new Vector3(0, BodyHeight + 0.6f, 0);
        var canvas = plate.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.Billboard = true;
        canvas.WorldScale = 0.01f;
        plate.AddComponent<RectTransform>().SizeDelta = new Vector2(260, 48);

        var name = new GameObject("Name") { Layer = RenderLayers.WorldUi };
        name.Transform.SetParent(plate.Transform, keepWorld: false);
        name.AddComponent<RectTransform>().Stretch();
        var text = name.AddComponent<Text>();
        text.FontSize = 30f;
        text.Bold = true;
        text.Outline = true;
        text.Alignment = TextAlign.Center;
        return plate;
    }

    // Behind and above at a three-quarter top-down angle; it turns with the fighter.
    private static void Camera(GameObject root)
    {
        var go = new GameObject("PlayerCamera") { Tag = "MainCamera" };
        go.Transform.SetParent(root.Transform, keepWorld: false);
        go.Transform.LocalPosition = CameraOffset;
        go.Transform.LocalRotation = RotationMath.LookRotation(CameraAim - CameraOffset, Vector3.UnitY);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 150f;
        go.AddComponent<BloomCtrl>();
        // Walls and statues between the camera and the user are cut away while they hide the fighter.
        go.AddComponent<SightLine>().Target = root.Transform;
    }

    private static void Sensor(GameObject root, Player player)
    {
        // Shots fly through the wide sensor: only solid scenery and fighters stop them.
        var go = new GameObject("Sensor") { Tag = "unused", Layer = ContactLayers.Sensor };
        go.Transform.SetParent(root.Transform, keepWorld: false);
        var sensor = go.AddComponent<SphereCollider>();
        sensor.IsTrigger = true;
        sensor.Radius = SensorRadius;
        go.AddComponent<BotSync>().ctrl = player;
    }
}
