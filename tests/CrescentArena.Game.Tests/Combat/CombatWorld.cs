using System.Numerics;
using CrescentArena.Game.Content.Combat;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Combat;

/// <summary>
/// An empty world with the combat assets and a fighter state machine holding every skill state;
/// fighters are bare bodies tagged "Player" with a name plate, a skill launcher and a locomotion
/// component that only lends its animator (it does not steer).
/// </summary>
internal sealed class CombatWorld : TestGame
{
    private readonly AnimatorController _controller = new("Player");

    public CombatWorld(int seed = 1) : base(seed: seed)
    {
        _controller.AddState("Idle", ClipBuilder.Create("Idle", 1f).Looping().Build());
        foreach (var state in SkillTuning.Sequences.Values.SelectMany(s => s.States))
            _controller.AddState(state, ClipBuilder.Create(state, 0.4f).Build());
    }

    public Player Fighter(string mode, Vector3 feet, string weapon = "Sword", string playMode = "Solo", string team = "null", bool skillStates = true)
    {
        var go = new GameObject(mode) { Tag = "Player" };
        go.Transform.LocalPosition = feet;
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        body.Center = new Vector3(0f, 0.9f, 0f);
        var player = go.AddComponent<Player>();
        player.PlayerMode = mode;
        player.PlayMode = playMode;
        player.TeamID = team;
        player.Weapon = weapon;
        player.MonsterType = "DeathKnight";

        var move = go.AddComponent<Move>();
        move.Enabled = false;
        move.ctrl = player;
        move.anim = go.AddComponent<Animator>();
        if (skillStates)
            move.anim.Controller = _controller;
        player.move = move;

        var atk = go.AddComponent<Attack>();
        atk.ctrl = player;
        player.atk = atk;
        var events = go.AddComponent<AnimationEvents>();
        events.ctrl = player;
        player.events = events;

        var plate = new GameObject("PlayerCanvas");
        plate.Transform.SetParent(go.Transform, keepWorld: false);
        plate.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        player.PlayerCanvas = plate;

        Engine.Spawn(go);
        return player;
    }

    /// <summary>A damage object at a point, set up from a tuning row, its attacker set before its first frame.</summary>
    public ObjectAttack DamageObject(Player? attacker, Vector3 at, DamageObjectTuning tuning)
    {
        var go = new GameObject("Damage");
        go.Transform.LocalPosition = at;
        var attack = DamageObjectBuild.Add(go, tuning);
        attack.ctrl = attacker;
        Engine.Spawn(go);
        return attack;
    }

    /// <summary>A solid box, for walls and other scenery.</summary>
    public GameObject Wall(Vector3 center, string tag = "Untagged")
    {
        var go = new GameObject("Wall") { Tag = tag };
        go.Transform.LocalPosition = center;
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 1f);
        return Engine.Spawn(go);
    }

    public static string StateOf(Player fighter) => fighter.move!.anim!.GetCurrentStateInfo().Name;

    /// <summary>The damage numbers under a fighter's name plate.</summary>
    public static List<Text> Numbers(Player fighter) =>
        [.. fighter.PlayerCanvas!.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroyed).Select(g => g.GetComponent<Text>()!)];
}
