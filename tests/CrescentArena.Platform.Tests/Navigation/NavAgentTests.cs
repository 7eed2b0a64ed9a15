/*
 * Runs a navigation agent inside a full engine and checks where it stands, faces and stops.
 * SpawnAgent places a bot at 7 m/s, the engine's grid supplies the ground, and each frame run
 * moves the bot towards Target. Most of the walks go round the same 10 m wall on a floor raised to
 * 0.5, so positions can be compared exactly with Target.
 */
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Platform.Tests.Navigation.Arenas;

namespace CrescentArena.Platform.Tests.Navigation;

public sealed class NavAgentTests
{
    private static readonly Vector3 Target = new(1f, 0.5f, 5f);

    [Fact]
    public void Agent_walks_round_a_wall_on_the_floor_facing_where_it_goes()
    {
        var engine = TestEngines.Create();
        engine.Navigation.Grid = Wall(floorTop: 0.5f);
        // Starts 1.5 m above the floor; the height check below expects the first moving frame to
        // bring it down to 0.5.
        var agent = SpawnAgent(engine, new Vector3(1f, 2f, -5f));

        var moving = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            // Setting the same destination in each frame must not hold up the walk.
            agent.Destination = Target;
            engine.RunFrame(TestEngines.Step);
            var velocity = agent.Velocity;
            // Frames at rest and the landing frame are left out, since a zero velocity has no
            // direction to compare with the facing.
            if (velocity == Vector3.Zero || agent.Transform.Position == Target)
                continue;
            moving++;
            Assert.Equal(0.5f, agent.Transform.Position.Y);
            Assert.True(Vector3.Dot(Vector3.Normalize(velocity), agent.Transform.Forward) > 0.999f, $"frame {frame} faces away from its motion");
        }

        // The way round the wall's end is about 14 m, which at 7 m/s takes 2 s, or some 120
        // frames.
        Assert.InRange(moving, 100, 130);
        Assert.Equal(Target, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Stopped_agent_keeps_its_path_and_stands_until_resumed()
    {
        var engine = TestEngines.Create();
        engine.Navigation.Grid = Wall(floorTop: 0.5f);
        var agent = SpawnAgent(engine, new Vector3(1f, 0.5f, -5f));
        agent.SetDestination(Target);
        // 20 frames cover at most about 2.3 m, so the agent is still well short of the wall's end
        // when it is stopped.
        engine.Run(20);

        agent.IsStopped = true;
        var held = agent.Transform.Position;
        var remaining = agent.RemainingDistance;
        engine.Run(30);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance);

        agent.IsStopped = false;
        // One frame is enough to show that the kept path is taken up again without a new
        // SetDestination.
        engine.Run(1);
        Assert.NotEqual(held, agent.Transform.Position);
        engine.Run(200);
        Assert.Equal(Target, agent.Transform.Position);
    }

    [Fact]
    public void Destination_set_before_the_arena_is_baked_is_walked_to_once_it_is()
    {
        var engine = TestEngines.Create();
        var agent = SpawnAgent(engine, new Vector3(1f, 0.5f, -5f));

        // Without a grid the call reports false, yet the agent must remember the target, as no
        // later call repeats it.
        Assert.False(agent.SetDestination(Target));
        engine.Run(10);
        Assert.Equal(new Vector3(1f, 0.5f, -5f), agent.Transform.Position);

        // The same layout as Wall with a floor top of 0.5, baked through the engine's own
        // navigation.
        engine.Navigation.Bake([Floor(10f, top: 0.5f)], [Block(-5f, -0.25f, 5f, 0.25f, 0.5f, 3.5f)]);
        engine.Run(200);

        Assert.Equal(Target, agent.Transform.Position);
    }

    private static NavAgent SpawnAgent(Engine engine, Vector3 position)
    {
        var bot = new GameObject("bot");
        bot.Transform.Position = position;
        var agent = bot.AddComponent<NavAgent>();
        agent.Speed = 7f;
        engine.Spawn(bot);
        return agent;
    }
}
