using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Content.Hud;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Match;

/// <summary>
/// The smallest match around the game's own fighter, pickup and model templates: a floor, one spawn
/// volume at the centre, the parent nodes, the toast, the match interface, a map camera and the controller.
/// </summary>
internal sealed class MatchFixture : TestGame
{
    public const string SceneName = "FighterFixture";

    /// <summary>Spawn area: x and z from −5 to 5 at height 0. Test actors stand far from it.</summary>
    public static readonly Vector3 SpawnSize = new(10, 1, 10);

    private MatchFixture(PrefStore prefs, int seed) : base(prefs, seed)
    {
    }

    public GameController GC => Engine.FindWithTag("GameController")!.GetComponent<GameController>()!;

    public Notices Notices => GC.notices!;

    /// <summary>
    /// A new list is built on each access from the children under Players. Tests that follow a
    /// fighter beyond its removal keep their own reference to it.
    /// </summary>
    public List<Player> Fighters => [.. GC.Players!.Children.Select(t => t.GameObject.GetComponent<Player>()!)];

    public Player User => Fighters.Single(p => p.PlayerMode == "Player");

    /// <summary>
    /// Throws unless exactly one fighter has the id. The user has id 1 and the bots follow from 2.
    /// </summary>
    public Player Fighter(int j) => Fighters.Single(p => p.InstantiateID == j);

    public PlayerUI Hud => Engine.Find("PlayerUI")!.GetComponent<PlayerUI>()!;

    public static MatchFixture Start(int players = 3, bool testing = true, Action<PrefStore>? prefs = null, int seed = 1, float battleTimer = 120f)
    {
        var store = PrefStore.InMemory();
        FirstRunProfile.Write(store, "12/23");
        store.SetString("Username", "Hero");
        store.SetString("PlayMode", "Solo");
        store.SetString("BattleMode", "Best Killer");
        prefs?.Invoke(store);

        var match = new MatchFixture(store, seed);
        match.Engine.Scenes.Catalog.Register(SceneName, e => Build(e, players, testing, battleTimer));
        match.Engine.Scenes.LoadNow(SceneName);
        // The controller creates everything in its start step, inside the first frame.
        match.Run(1);
        return match;
    }

    /// <summary>Puts a fighter at a spot on the floor, away from everything else, and lets physics see it there.</summary>
    public static void Place(Player fighter, Vector3 position) => fighter.Transform.Position = position;

    /// <summary>Sends every fighter but these to a far corner, so contacts in a test involve only the ones named.</summary>
    public void Isolate(params Player[] keep)
    {
        var i = 0;
        // Places them 6 units apart, beyond the contact distances, so they do not engage one
        // another: the first goes to x = -80, the second to -74, the third to -68.
        foreach (var f in Fighters.Except(keep))
            f.Transform.Position = new Vector3(-80 + 6 * (i++ % 20), 0, -80 + 6 * (i / 20));
        foreach (var parent in new[] { GC.Swords!, GC.Bows!, GC.Maces! })
            foreach (var t in parent.Children)
                t.Position = new Vector3(80, 0, -80);
    }

    public GameObject Pickup(string kind, Vector3 position)
    {
        var pickup = Engine.Instantiate(Engine.Assets.Load<Template>(PickupTemplate.Path(kind))!, position, Quaternion.Identity);
        return pickup;
    }

    private static void Build(Engine engine, int players, bool testing, float battleTimer)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(300, 1, 300);

        var spawn = new GameObject("Spawn");
        var volume = spawn.AddComponent<BoxCollider>();
        volume.Size = SpawnSize;
        volume.IsTrigger = true;

        var controller = new GameObject("GameController") { Tag = "GameController" };
        var gc = controller.AddComponent<GameController>();
        gc.BackGroundSound = controller.AddComponent<AudioSource>();
        gc.BackGroundSound.Clip = new AudioClip("Tune", new float[4800], 1, 48000);
        gc.BackGroundSound.Loop = true;
        controller.AddComponent<NameGenerator>();
        gc.PlayersInGame = players;
        gc.Testing = testing;
        gc.BattleTimer = battleTimer;
        gc.RandomPositions = [spawn];
        gc.Swords = Node("Swords");
        gc.Bows = Node("Bows");
        gc.Maces = Node("Maces");
        gc.Guns = Node("Guns");
        gc.Players = Node("Players");
        var notices = NoticesLayer.Build(UiAnchor.Top, new Vector2(0, 120));
        gc.notices = notices.GetComponentInChildren<Notices>();

        var hud = UiBuild.Canvas("PlayerUI");
        hud.Tag = "UI";
        HudBuild.BuildPlayerUi(hud, engine.Assets);
        var mapCamera = new GameObject("MapCamera");
        mapCamera.AddComponent<Camera>().CullingMask = RenderLayers.Mask(RenderLayers.MapIcon);

        foreach (var go in new[] { floor, spawn, gc.Swords.GameObject, gc.Bows.GameObject, gc.Maces.GameObject, gc.Guns.GameObject, gc.Players.GameObject, notices, hud, mapCamera, controller })
            engine.Spawn(go);
    }

    private static Transform Node(string name) => new GameObject(name).Transform;
}
