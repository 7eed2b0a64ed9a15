/*
 * Checks how bots choose targets, when they give one up and what stops them steering. The tests
 * run a LocomotionWorld frame by frame and read or overwrite the state of the bot's Move
 * component. Whether BakeFloor was called decides if the bot can walk: without it the agent stays
 * put and still time builds up. The first frame has to run before a test uses the target or the
 * agent.
 */
using System.Numerics;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class BotMoveTests
{
    [Fact]
    public void A_still_bot_adds_up_its_still_frames_and_retargets_on_the_third_at_sixty_frames_a_second()
    {
        var world = new LocomotionWorld();
        // No navigation grid: the agent cannot walk, so the bot stands still.
        var bot = world.Fighter("Bot", new Vector3(3f, 0f, 3f));
        world.Run(1);
        var move = bot.move!;
        var first = move.TargetPosition;
        Assert.Equal(0f, move.StaticTimer);
        Assert.Equal(7f, move.nav!.Speed);
        Assert.Equal(1f, move.Vertical);

        world.Run(1);
        Assert.Equal(LocomotionWorld.Step, move.StaticTimer, 5);
        world.Run(1);
        Assert.Equal(2f * LocomotionWorld.Step, move.StaticTimer, 5);
        Assert.Equal(first, move.TargetPosition);

        // The third still frame brings the count to 3/60 = 0.05 s, which clears it and picks a new
        // target; two frames, 0.033 s, were not enough.
        world.Run(1);
        Assert.Equal(0f, move.StaticTimer);
        Assert.NotEqual(first, move.TargetPosition);
        // The spawn area is 16 × 16 around the origin, so targets lie within 8 of it on x and z.
        Assert.InRange(move.TargetPosition.X, -8f, 8f);
        Assert.InRange(move.TargetPosition.Z, -8f, 8f);
        Assert.Equal(move.TargetPosition, move.nav.Destination);
    }

    [Fact]
    public void A_walking_bot_heads_for_its_target_and_takes_a_new_one_when_it_stands_on_the_target_x()
    {
        var world = new LocomotionWorld();
        world.BakeFloor();
        var bot = world.Fighter("Bot", new Vector3(1f, 0f, 1f));
        world.Run(1);
        var move = bot.move!;
        var target = new Vector3(3f, 0.5f, 3f);
        // Replaces the randomly chosen target with a known one, about 2.83 away from the start.
        move.TargetPosition = target;

        world.Run(20);
        Assert.Equal(target, move.TargetPosition);
        // At speed 7, twenty frames cover at most 7 × 20 / 60 = 2.33, so the bot is well on its
        // way but cannot have arrived.
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 1f), bot.Transform.Position) > 1.5f, "the bot did not walk");
        Assert.Equal(0f, move.StaticTimer);
        Assert.NotEqual(move.oldPosition, move.CurrentPosition);

        // Waits for an exact match on x, as arrival is judged by equality there. The limit of 60
        // frames keeps a bot that never arrives from hanging the test.
        for (var i = 0; i < 60 && bot.Transform.Position.X != target.X; i++)
            world.Run(1);
        Assert.Equal(target, move.TargetPosition);

        // The next steering frame finds it on the target's x: a new target at once, before any still time.
        world.Run(1);
        Assert.NotEqual(target, move.TargetPosition);
    }

    /// <summary>
    /// The two rows bracket the distance at which an engaged bot stops: it holds at 1.5 and walks
    /// at 2.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.5f, true)]
    public void A_bot_engaged_with_a_close_enemy_stops_steering(float enemyDistance, bool steers)
    {
        var world = new LocomotionWorld();
        world.BakeFloor();
        var bot = world.Fighter("Bot", Vector3.Zero);
        var enemy = world.Fighter("Bot", new Vector3(enemyDistance, 0f, 0f));
        // A busy bot holds its place, so the distance changes only if the bot under test walks.
        enemy.IsBusy = true;
        // Its skills would make it busy at once; here only its walking is watched.
        bot.atk!.Enabled = false;
        world.Run(1);
        var move = bot.move!;
        // Taken before the enemy is assigned: a bot that stops must keep this destination even
        // though TargetPosition is overwritten below.
        var destination = move.nav!.Destination;
        var before = bot.Transform.Position;

        bot.Enemy = enemy;
        // Lies on the side away from the enemy, so walking there never brings the bot into the
        // close range.
        move.TargetPosition = new Vector3(-5f, 0.5f, 0f);
        world.Run(20);

        Assert.Equal(steers ? move.TargetPosition : destination, move.nav.Destination);
        Assert.Equal(!steers, move.nav.IsStopped);
        Assert.Equal(steers, Vector3.Distance(before, bot.Transform.Position) > 0.5f);
        Assert.Equal(1f, move.Vertical);
    }

    [Fact]
    public void With_the_test_switch_on_bots_stand_still_and_never_attack_while_the_user_still_walks()
    {
        var world = new LocomotionWorld();
        world.BakeFloor();
        // Switched on before the fighters are made, so they run under it from their first frame.
        world.GC.Testing = true;
        var bot = world.Fighter("Bot", new Vector3(2f, 0f, 2f));
        var user = world.Fighter("Player", Vector3.Zero);
        world.Engine.Input.SetAxis("Vertical", 1f);

        world.Run(60);

        Assert.Equal(new Vector3(2f, 0f, 2f), bot.Transform.Position);
        Assert.False(bot.move!.Enabled);
        Assert.False(bot.move.nav!.Enabled);
        Assert.False(bot.move.anim!.Enabled);
        Assert.False(bot.atk!.Enabled);
        Assert.True(user.move!.Enabled);
        // At 3 units a second, moved twice a frame, 60 frames take the user about 6 units.
        Assert.True(user.Transform.Position.Z > 5f);
    }
}
