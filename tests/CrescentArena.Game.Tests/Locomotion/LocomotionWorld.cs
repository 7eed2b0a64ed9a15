using System.Numerics;
using CrescentArena.Game.Content.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Locomotion;

/// <summary>
/// A flat 40 × 40 floor with its top at y = 0, one spawn area of 16 × 16 around the origin, a match
/// controller with no fighters of its own, and the locomotion states in the fighter's state machine.
/// </summary>
internal sealed class LocomotionWorld : TestGame
{
    public static readonly string[] States =
        ["Idle", "WB", "RFSword", "RFBow", "RFMace", "RFGun", "IdleDeathKnight", "WBDeathKnight", "RFDeathKnight"];

    public LocomotionWorld(int seed = 1) : base(seed: seed)
    {
        Engine.Assets.Register(Move.ControllerPath, Controller());

        var floor = new GameObject("Floor");
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        Engine.Spawn(floor);

        var area = new GameObject("SpawnArea");
        var box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(16f, 0.1f, 16f);
        box.IsTrigger = true;
        Engine.Spawn(area);

        var controller = new GameObject("GameController");
        GC = controller.AddComponent<GameController>();
        GC.PlayersInGame = 0;
        GC.RandomPositions = [area];
        Engine.Spawn(controller);
    }

    public GameController GC { get; }

    /// <summary>Lets bots walk the floor.</summary>
    public void BakeFloor() =>
        Engine.Navigation.Grid = NavGrid.Bake([NavBox.FromMinMax(new Vector3(-20f, -1f, -20f), new Vector3(20f, 0f, 20f))], []);

    /// <summary>The match interface on a "PlayerUI" canvas, as the arenas build it.</summary>
    public GameObject Hud()
    {
        var canvas = new GameObject("PlayerUI") { Tag = "UI" };
        canvas.AddComponent<Canvas>();
        HudBuild.BuildPlayerUi(canvas, Engine.Assets);
        return Engine.Spawn(canvas);
    }

    /// <summary>A fighter with its feet at a point, set up as the fighter's own set-up leaves it: skill launcher and locomotion added.</summary>
    public Player Fighter(string mode, Vector3 feet, string weapon = "Sword")
    {
        var go = new GameObject(mode) { Tag = "Player" };
        go.Transform.LocalPosition = feet;
        var mover = go.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
        mover.Center = new Vector3(0f, 0.9f, 0f);
        var player = go.AddComponent<Player>();
        player.PlayerMode = mode;
        player.GC = GC;
        player.Weapon = weapon;
        player.MonsterType = "DeathKnight";
        Engine.Spawn(go);
        player.atk = go.AddComponent<Attack>();
        player.atk.ctrl = player;
        player.move = go.AddComponent<Move>();
        player.move.ctrl = player;
        return player;
    }

    /// <summary>Holds the mouse button at a point of the 1280 × 720 window for one frame.</summary>
    public void Hold(Vector2 pixel)
    {
        Engine.Input.PointerPosition = pixel;
        Engine.Input.PointerHeld = true;
        Run(1);
    }

    public void Release()
    {
        Engine.Input.PointerHeld = false;
        Run(1);
    }

    /// <summary>The window pixel at the centre of a UI element.</summary>
    public Vector2 CentreOf(string name) => Engine.Find(name)!.GetComponent<RectTransform>()!.Rect.Center;

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Locomotion");
        foreach (var state in States)
            controller.AddState(state, ClipBuilder.Create(state, 1f).Looping().Build());
        return controller.SetDefaultState("Idle");
    }
}
