/*
 * Checks that OutObject moves an object out of its effect and under another parent, so that it no
 * longer hangs on the effect. The new parent is the parent of a target, and the tests cover three
 * ways to that target: a wired transform, the fighter when none is wired, and the attacker
 * recorded on a damage object. The first test also checks the timing and that the object does not
 * jump.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class OutObjectTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovesOutUnderTheParentOfItsTargetAfterTheDelayKeepingItsPlace(bool wired)
    {
        var world = new EffectsWorld();
        var players = world.Spawn("Players");
        var fighter = world.Spawn("Fighter", new Vector3(4f, 0f, 0f), players.Transform);
        fighter.Tag = "Player";
        var arena = world.Spawn("Arena");
        var totem = world.Spawn("Totem", new Vector3(-3f, 0f, 0f), arena.Transform);
        var effect = world.Spawn("Effect", new Vector3(1f, 0f, 2f), fighter.Transform);
        // The turned effect makes the blade's local and world poses differ, so a move that kept
        // only local values would be caught.
        effect.Transform.LocalRotation = RotationMath.Yaw(45f);
        var blade = new GameObject("Blade");
        var outObject = blade.AddComponent<OutObject>();
        outObject.Timer = 0.5f;
        outObject.pos = wired ? totem.Transform : null;
        world.Place(blade, new Vector3(0f, 1f, 1f), effect.Transform);
        var position = blade.Transform.Position;
        var rotation = blade.Transform.Rotation;

        // Seven frames are 0.4375 s, just short of the 0.5 s timer; the eighth reaches it.
        world.Run(7);
        Assert.Same(effect.Transform, blade.Transform.Parent);

        world.Run(1);
        Assert.Same((wired ? arena : players).Transform, blade.Transform.Parent);
        Assert.True(Vector3.Distance(position, blade.Transform.Position) < 1e-4f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, blade.Transform.Rotation)) > 0.99999f);
        // The component removes itself once the move is done.
        Assert.Null(blade.GetComponent<OutObject>());
    }

    [Fact]
    public void With_the_attacker_switch_it_moves_under_the_parent_of_the_damage_objects_attacker()
    {
        var world = new EffectsWorld();
        var players = world.Spawn("Players");
        var attacker = world.Spawn("Attacker", new Vector3(4f, 0f, 0f), players.Transform);
        var fighter = attacker.AddComponent<Player>();
        var effect = world.Spawn("Effect", new Vector3(1f, 0f, 2f));
        // The effect is a root object and not a child of the attacker, so the blade can reach
        // Players only through ctrl.
        effect.AddComponent<ObjectAttack>().ctrl = fighter;
        var blade = new GameObject("Blade");
        var outObject = blade.AddComponent<OutObject>();
        outObject.pos = effect.Transform;
        outObject.AttackObj = true;
        world.Place(blade, Vector3.Zero, effect.Transform);

        world.Run(2);

        Assert.Same(players.Transform, blade.Transform.Parent);
    }
}
