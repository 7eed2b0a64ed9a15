using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Arenas;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Content.Hud;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>
/// Builds a match scene from an arena plan: scenery, light, decoration behind proxies, the
/// navigation grid, spawn and "END" volumes, the pickup and fighter parents, the map camera, the
/// interface and the controller that starts the match.
/// </summary>
public static class MatchScene
{
    /// <summary>Fighter bound of a match unless the run says otherwise.</summary>
    public const int PlayersInGame = 10;

    /// <summary>Length of a "Best Killer" match, seconds, unless the run says otherwise.</summary>
    public const float BattleTime = 180f;

    /// <summary>Name and tag of the volumes that catch fighters falling out of the arena.</summary>
    public const string EndName = "END";

    /// <summary>Where the map camera first draws, before the interface's frame takes it over: top right, 200 units square.</summary>
    public static readonly ViewportRect MapViewport = new(1064f / 1280f, 16f / 720f, 200f / 1280f, 200f / 720f);

    private const float MapCameraHeight = 20f;
    private const float EndDepth = 12f;

    public static void Build(Engine engine, ArenaPlan plan)
    {
        ContactLayers.Apply(engine.Physics);
        engine.Spawn(plan.Look.Apply(engine.Rendering.Settings));
        engine.Spawn(plan.Scenery.Build(new Material(ShaderNames.Lit, "Scenery")));
        engine.Spawn(plan.Scenery.BuildMap(plan.MapGround, plan.MapBlocking));
        engine.Navigation.Bake(plan.Scenery.Floors, plan.Scenery.Obstacles, plan.Navigation);
        var proxies = Decorations(engine, plan);
        var spawns = SpawnVolumes(engine, plan);
        EndVolumes(engine, plan.PlayArea);

        var controllerObject = new GameObject("GameController") { Tag = "GameController" };
        var controller = controllerObject.AddComponent<GameController>();
        controllerObject.AddComponent<NameGenerator>();
        var overrides = MatchSceneOverrides.Of(engine.Assets);
        controller.PlayersInGame = overrides?.PlayersInGame ?? PlayersInGame;
        controller.Testing = false;
        controller.BattleTimer = overrides?.BattleTime ?? BattleTime;
        controller.RandomPositions = spawns;
        controller.Swords = Node(engine, "Swords");
        controller.Bows = Node(engine, "Bows");
        controller.Maces = Node(engine, "Maces");
        controller.Guns = Node(engine, "Guns");
        controller.Players = Node(engine, "Players");
        controller.BackGroundSound = AudioBuild.Source(controllerObject, engine.Assets, "BackGroundSound", plan.MusicPath, loop: true, volume: 0.5f);
        controller.ClickSound = AudioBuild.Source(controllerObject, engine.Assets, "ClickSound", Sounds.Sounds.Click);
        controller.EnvRendrer = proxies;
        var ads = controllerObject.AddComponent<InterstitialAds>();
        ads.AppID = BuildSettings.AdApplicationId;
        ads.AdID = BuildSettings.InterstitialAdUnitId;
        ads.TestAdID = BuildSettings.InterstitialTestAdUnitId;
        ads.Test = BuildSettings.AdTest;

        engine.Spawn(MapCamera(plan));
        var playerUi = UiBuild.Canvas("PlayerUI");
        playerUi.Tag = "UI";
        HudBuild.BuildPlayerUi(playerUi, engine.Assets);
        engine.Spawn(playerUi);
        var notices = NoticesLayer.Build(UiAnchor.Top, new Vector2(0, 120));
        var toast = notices.GetComponentInChildren<Notices>(includeInactive: true)!;
        toast.path = MatchScenes.NoticeName;
        controller.notices = toast;
        playerUi.GetComponent<ShareScreenshot>()!.notices = toast;
        engine.Spawn(notices);
        engine.Spawn(controllerObject);
    }

    private static Transform Node(Engine engine, string name) => engine.Spawn(new GameObject(name)).Transform;

    private static Renderer[] Decorations(Engine engine, ArenaPlan plan)
    {
        var root = new GameObject("Decorations");
        foreach (var proxy in plan.Proxies)
        {
            var holder = proxy.GameObject;
            holder.AddComponent<GetContent>().Content = holder.Transform.GetChild(0).GameObject;
            holder.Transform.SetParent(root.Transform, keepWorld: true);
        }
        engine.Spawn(root);
        return [.. plan.Proxies];
    }

    // Each volume sits at floor height, so a spawn point lands half a metre above the floor; its
    // trigger box starts above the floor so it never touches the scenery.
    private static GameObject[] SpawnVolumes(Engine engine, ArenaPlan plan)
    {
        var root = new GameObject("RandomPositions");
        var volumes = new GameObject[plan.SpawnAreas.Count];
        for (var i = 0; i < volumes.Length; i++)
        {
            var area = plan.SpawnAreas[i];
            // Spawn volumes stand at chest height; the tag lets shots fly through them.
            var go = new GameObject($"RandomPosition{i + 1}") { Tag = "unused" };
            go.Transform.SetParent(root.Transform, keepWorld: false);
            go.Transform.LocalPosition = new Vector3(area.Center.X, area.Min.Y, area.Center.Z);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(area.Size.X, 1.6f, area.Size.Z);
            box.Center = new Vector3(0f, 1f, 0f);
            volumes[i] = go;
        }
        engine.Spawn(root);
        return volumes;
    }

    // Four slabs well below the floor, reaching past the walls, catch anything that falls through.
    private static void EndVolumes(Engine engine, Bounds play)
    {
        var root = new GameObject("EndVolumes");
        var half = play.Extents + new Vector3(10f, 0f, 10f);
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var go = new GameObject(EndName) { Tag = EndName };
            go.Transform.SetParent(root.Transform, keepWorld: false);
            go.Transform.LocalPosition = new Vector3(play.Center.X + sx * half.X * 0.5f, play.Min.Y - EndDepth, play.Center.Z + sz * half.Z * 0.5f);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(half.X, 4f, half.Z);
        }
        engine.Spawn(root);
    }

    private static GameObject MapCamera(ArenaPlan plan)
    {
        var go = new GameObject("MapCamera");
        go.Transform.LocalPosition = new Vector3(plan.PlayArea.Center.X, MapCameraHeight, plan.PlayArea.Center.Z);
        go.Transform.LocalRotation = RotationMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = plan.MapSize;
        camera.NearClip = 0.5f;
        camera.FarClip = MapCameraHeight + 30f;
        camera.Depth = 1f;
        // The map camera draws only its own layer: the arena's plan and the fighters' icons.
        camera.CullingMask = RenderLayers.Mask(RenderLayers.MapIcon);
        camera.ClearColor = new Vector4(0.05f, 0.06f, 0.09f, 1f);
        camera.Viewport = MapViewport;
        return go;
    }
}
