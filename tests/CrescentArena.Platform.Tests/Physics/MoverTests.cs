/*
 * Checks how a CharacterMover stands, slides, climbs and is blocked. Scenes come from
 * PhysicsScene, whose movers have a radius of 0.4 and their feet at the given point. Its Walk
 * helper makes two moves per frame and then steps the engine, so a mover covers twice its velocity
 * times the elapsed time. The expected positions are a surface's position less the radius, with
 * 0.05 of tolerance for the gap a mover keeps.
 */
using System.Numerics;
using CrescentArena.Platform.Physics;

namespace CrescentArena.Platform.Tests.Physics;

public sealed class MoverTests
{
    [Fact]
    public void A_mover_stands_on_the_floor_under_gravity()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var mover = scene.Mover("m", new Vector3(0f, 0.5f, 0f));

        for (var i = 0; i < 60; i++)
        {
            mover.SimpleMove(Vector3.Zero);
            scene.Run(1);
        }

        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 0f, 0.05f);
        Assert.Equal(0f, mover.Transform.Position.X, 4);
    }

    [Fact]
    public void A_mover_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 20f));
        var mover = scene.Mover("m", Vector3.Zero);

        scene.Walk(mover, new Vector3(3f, 0f, 3f), 60);

        var p = mover.Transform.Position;
        // The wall's near face is at 2 - 0.5 = 1.5, and the mover's centre stops one radius before
        // it.
        Assert.InRange(p.X, 1.5f - 0.4f - 0.05f, 1.5f - 0.4f);
        Assert.True(p.Z > 2.5f, $"slid only to z = {p.Z}");
        Assert.InRange(p.Y, 0f, 0.05f);
        Assert.True((mover.CollisionFlags & CollisionFlags.Below) != 0);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1f, false)]
    public void A_mover_climbs_a_low_step_but_not_a_high_one(float stepHeight, bool climbs)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        // Centred at 12 and 20 long, the step starts at x = 2 and runs on past the 60 × 2 × 0.06 =
        // 7.2 m the mover could walk.
        scene.Box("step", new Vector3(12f, stepHeight / 2f, 0f), new Vector3(20f, stepHeight, 4f));
        var mover = scene.Mover("m", Vector3.Zero);

        scene.Walk(mover, new Vector3(3f, 0f, 0f), 60);

        var p = mover.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 2.5f, $"stopped at x = {p.X}");
            Assert.InRange(p.Y, stepHeight, stepHeight + 0.05f);
        }
        else
        {
            Assert.InRange(p.X, 2f - 0.4f - 0.05f, 2f - 0.4f);
            Assert.InRange(p.Y, 0f, 0.05f);
        }
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Movers_block_each_other_unless_collision_is_off()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var walker = scene.Mover("walker", Vector3.Zero);
        scene.Mover("stander", new Vector3(2f, 0f, 0f));

        scene.Walk(walker, new Vector3(3f, 0f, 0f), 30);
        // Two radii of 0.4 keep the centres 0.8 apart. Unblocked, 30 frames would have carried the
        // walker 3.6 m.
        Assert.InRange(walker.Transform.Position.X, 2f - 0.8f - 0.05f, 2f - 0.8f);

        walker.DetectCollisions = false;
        scene.Run(1);
        // The sphere reaches both movers, so finding only the stander shows that the switch hides
        // the walker from queries as well.
        Assert.Equal(["stander"], scene.Engine.Physics.OverlapSphere(new Vector3(1f, 1.6f, 0f), 1.2f).Select(c => c.GameObject.Name));
        walker.Move(new Vector3(2f, 0f, 0f));
        // From about 1.2, a move of 2 ends near 3.2, straight through the stander.
        Assert.InRange(walker.Transform.Position.X, 3.1f, 3.3f);
    }

    [Fact]
    public void A_mover_placed_inside_a_wall_is_pushed_out_on_its_next_move()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("wall", new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var mover = scene.Mover("m", new Vector3(0.3f, 0f, 0f));

        // Even a zero move resolves overlap. The mover reaches x = 0.7 while the wall starts at
        // 0.5, so it is pushed back 0.2 to about x = 0.1.
        mover.Move(Vector3.Zero);

        Assert.InRange(mover.Transform.Position.X, 0.5f - 0.4f - 0.05f, 0.5f - 0.4f);
    }
}
