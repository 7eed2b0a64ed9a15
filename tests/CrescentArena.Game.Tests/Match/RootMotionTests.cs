/*
 * Checks that the root motion of a skill clip carries a bot forward along Z and that a wall in its
 * path stops it. The bot is isolated, marked busy and placed at the origin, then the clip plays
 * for its full length before its Z is compared with a range.
 */
using System.Numerics;
using CrescentArena.Game.Content.Animation;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Match;

public sealed class RootMotionTests
{
    [Theory]
    [InlineData(false, 2.5f, 3.5f)]
    [InlineData(true, -1f, 1.2f)]
    public void A_bots_lunge_carries_it_forward_but_not_through_a_wall(bool wall, float from, float to)
    {
        var match = MatchFixture.Start(players: 3, testing: false);
        var bot = match.Fighter(2);
        match.Isolate(bot);
        // Busy as in a skill: the bot's walking leaves it alone and only the lunge moves it.
        bot.IsBusy = true;
        MatchFixture.Place(bot, Vector3.Zero);
        bot.Transform.Rotation = Quaternion.Identity;
        if (wall)
        {
            // The box is 0.4 deep and centred at Z 1.8, so its near face is at 1.6. A bot that
            // ends at 1.2 or less has stayed in front of it, while the open run must reach at
            // least 2.5.
            var block = new GameObject("Wall");
            block.Transform.Position = new Vector3(0f, 1.5f, 1.8f);
            block.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.4f);
            match.Engine.Spawn(block);
        }
        match.Run(2);

        var animator = bot.GetComponent<Animator>()!;
        animator.ApplyRootMotion = true;
        animator.Play("S2Mace");
        match.RunSeconds(SkillClips.LengthOf("S2Mace"));

        Assert.InRange(bot.Transform.Position.Z, from, to);
    }
}
