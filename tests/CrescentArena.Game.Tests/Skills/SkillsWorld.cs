using System.Numerics;
using CrescentArena.Game.Content.Skills;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Physics;

using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Skills;

/// <summary>
/// An empty world with the game's assets; fighters are bare
/// bodies tagged "Player" under one parent node, with a skill launcher and an event receiver.
/// </summary>
internal sealed class SkillsWorld : TestGame
{
    public SkillsWorld(int seed = 1) : base(seed: seed) => Players = Engine.Spawn(new GameObject("Players"));

    public GameObject Players { get; }

    /// <summary>A fighter at a spot; with a controller its animator plays the real skill states.</summary>
    public Player Fighter(string mode, Vector3 feet, string weapon = "Sword", AnimatorController? controller = null)
    {
        var go = new GameObject(mode) { Tag = "Player" };
        go.Transform.SetParent(Players.Transform, keepWorld: false);
        go.Transform.LocalPosition = feet;
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        body.Center = new Vector3(0f, 0.9f, 0f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var player = go.AddComponent<Player>();
        player.Enabled = false;
        player.PlayerMode = mode;
        player.PlayMode = "Solo";
        player.Weapon = weapon;
        var atk = go.AddComponent<Attack>();
        atk.Enabled = false;
        atk.ctrl = player;
        player.atk = atk;
        var events = go.AddComponent<AnimationEvents>();
        events.ctrl = player;
        player.events = events;
        if (controller is not null)
            go.AddComponent<Animator>().Controller = controller;
        Engine.Spawn(go);
        return player;
    }

    /// <summary>Gives a fighter a costume stand-in: a model whose right fist holds the hand slot.</summary>
    public static GameObject Costume(Player fighter)
    {
        var model = new GameObject("Costume");
        model.Transform.SetParent(fighter.Transform, keepWorld: false);
        var hand = new GameObject("RightHand");
        hand.Transform.SetParent(model.Transform, keepWorld: false);
        var slot = new GameObject("SwordUse");
        slot.Transform.SetParent(hand.Transform, keepWorld: false);
        fighter.Engine.Spawn(model);
        fighter.CostumeObj = model;
        return model;
    }

    /// <summary>The effect roots a fighter has spawned that still exist, by name.</summary>
    public static List<string> Effects(Player fighter) =>
        [.. fighter.atk!.AttackObjects.Where(o => o.Exists()).Select(o => o.Name)];

    /// <summary>The name an effect template's root carries, from its asset path.</summary>
    public static string RootName(string path) => path.Replace(SkillContent.Prefix, "", StringComparison.Ordinal).Replace('/', '_');
}
