/*
 * Checks what must stay still while a fighter is dead or busy, and that a busy one resumes
 * afterwards. Death stops everything, gravity included, while a busy user is still pressed to the
 * floor and a busy bot's agent is held. The tests keep input or a walkable grid in place
 * throughout, so only the fighter's own flags can be what stops it.
 */
using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class StillnessTests
{
    [Theory]
    [InlineData("Player", false)]
    [InlineData("Player", true)]
    [InlineData("Bot", false)]
    [InlineData("Bot", true)]
    public void Nothing_moves_a_dead_fighter_not_even_gravity(string mode, bool inMonsterForm)
    {
        var world = new LocomotionWorld();
        world.BakeFloor();
        // The feet are one unit above the floor, so any gravity would show as a drop.
        var fighter = world.Fighter(mode, new Vector3(1f, 1f, 1f));
        if (inMonsterForm)
            fighter.SwitchMode = "Monster";
        // Set before the first frame, so locomotion never gets to move the fighter or name a
        // state.
        fighter.IsDead = true;
        world.Engine.Input.SetAxis("Vertical", 1f);

        world.Run(60);

        Assert.Equal(new Vector3(1f, 1f, 1f), fighter.Transform.Position);
        Assert.Equal("", fighter.Doing);
        if (mode == "Bot")
            Assert.True(fighter.move!.nav!.IsStopped);
    }

    [Fact]
    public void A_busy_user_stands_on_the_floor_without_walking_turning_or_changing_its_animation()
    {
        var world = new LocomotionWorld();
        world.Hud();
        var user = world.Fighter("Player", Vector3.Zero);
        world.Run(10);
        user.IsBusy = true;
        // A marker: had locomotion gone on choosing states, the forward input would have replaced
        // it with "RFSword".
        user.Doing = "Attack";
        var start = user.Transform.Position;

        world.Engine.Input.SetAxis("Vertical", 1f);
        // This offset asks for half sideways and a quarter forward, so both the axis and the
        // joystick are pushing the user to move.
        world.Hold(world.CentreOf("MoveJoystick") + new Vector2(100f, -50f));
        for (var i = 0; i < 30; i++)
            world.Hold(world.CentreOf("MoveJoystick") + new Vector2(100f, -50f));

        Assert.Equal(start.X, user.Transform.Position.X, 4);
        Assert.Equal(start.Z, user.Transform.Position.Z, 4);
        Assert.InRange(user.Transform.Position.Y, -0.01f, 0.05f);
        Assert.Equal(0f, RotationMath.YawOf(user.Transform.Forward), 3);
        Assert.Equal("Attack", user.Doing);
        // Only the downward term is left, 500 / 60 or about 8.33, which keeps the user on the
        // floor.
        Assert.Equal(Vector3.Zero with { Y = -500f * LocomotionWorld.Step }, user.move!.moveDirection);

        // The skill is over: the next frame walks and plays the running state afresh.
        user.IsBusy = false;
        world.Run(1);
        Assert.Equal("RFSword", user.Doing);
        // The axis and the pointer are still held, so walking resumes without any new input.
        Assert.True(user.Transform.Position.Z > start.Z);
    }

    [Fact]
    public void A_busy_bot_is_left_alone_and_its_agent_holds()
    {
        var world = new LocomotionWorld();
        world.BakeFloor();
        var bot = world.Fighter("Bot", Vector3.Zero);
        world.Run(5);
        bot.IsBusy = true;
        bot.Doing = "Attack";
        // One frame lets the agent take the stop before the held position is recorded.
        world.Run(1);
        var held = bot.Transform.Position;
        var target = bot.move!.TargetPosition;

        world.Run(30);

        Assert.Equal(held, bot.Transform.Position);
        Assert.True(bot.move.nav!.IsStopped);
        // Thirty still frames are ten times what makes an idle bot pick a new target, so still
        // time does not act while it is busy.
        Assert.Equal(target, bot.move.TargetPosition);
        Assert.Equal("Attack", bot.Doing);

        bot.IsBusy = false;
        world.Run(5);
        Assert.False(bot.move.nav.IsStopped);
        Assert.NotEqual(held, bot.Transform.Position);
    }
}
