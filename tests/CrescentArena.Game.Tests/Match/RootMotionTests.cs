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
    public void A_lunge_carries_the_fighter_forward_but_not_through_a_wall(bool wall, float from, float to)
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        match.Isolate(user);
        MatchFixture.Place(user, Vector3.Zero);
        user.Transform.Rotation = Quaternion.Identity;
        if (wall)
        {
            var block = new GameObject("Wall");
            block.Transform.Position = new Vector3(0f, 1.5f, 1.8f);
            block.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.4f);
            match.Engine.Spawn(block);
        }
        match.Run(2);

        var animator = user.GetComponent<Animator>()!;
        animator.ApplyRootMotion = true;
        animator.Play("S2Mace");
        match.RunSeconds(SkillClips.LengthOf("S2Mace"));

        Assert.InRange(user.Transform.Position.Z, from, to);
    }
}
