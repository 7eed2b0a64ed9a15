/*
 * Tests path following without an engine or scene. The follower holds the path and velocity, while
 * the caller owns position and facing: each Step takes both and returns the next pair. A test sets
 * a destination, usually lets Walk repeat Step and collect a trace, and then checks that trace
 * together with the follower's path, velocity and search count.
 */
using System.Numerics;
using CrescentArena.Platform.Navigation;
using static CrescentArena.Platform.Tests.Navigation.Arenas;

namespace CrescentArena.Platform.Tests.Navigation;

public sealed class NavPathFollowerTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void Walks_round_a_wall_and_lands_on_the_target_without_jitter()
    {
        var grid = Wall();
        var walker = new NavPathFollower { Speed = 7f, AngularSpeed = 720f };
        var start = At(1f, -5f);
        var target = At(1f, 5f);
        walker.SetDestination(grid, start, target);
        // Read before the first step, so it measures the whole route and serves as the yardstick
        // for time and distance.
        var pathLength = walker.Path.Length;

        var trace = Walk(grid, walker, start, Vector3.UnitZ, 240);

        // Entry 0 is the start and entry i the state after i steps, so arrival × Dt is the walking
        // time.
        var arrival = trace.FindIndex(t => t.Position == target);
        Assert.True(arrival > 0, "never landed exactly on the target");
        // No walk can beat length divided by speed; the extra 20% leaves room for turning and
        // slowing down.
        Assert.InRange(arrival * Dt, pathLength / 7f, pathLength / 7f * 1.2f);
        var travelled = 0f;
        for (var i = 1; i <= arrival; i++)
        {
            var (position, forward) = trace[i];
            Assert.True(grid.IsWalkable(position), $"frame {i} at {position} is off the ground");
            // At 720° per second a step of 1/60 s may turn by 12° at most, which the check below
            // allows with a small margin for rounding.
            travelled += Vector3.Distance(trace[i - 1].Position, position);
            // Turning never exceeds the angular speed, and the walker never doubles back.
            Assert.True(AngleDegrees(trace[i - 1].Forward, forward) <= 720f * Dt + 0.01f, $"frame {i} turned too fast");
            if (i > 1 && i < arrival)
                Assert.True(Vector3.Dot(position - trace[i - 1].Position, trace[i - 1].Position - trace[i - 2].Position) > 0f, $"frame {i} reversed");
        }

        Assert.True(travelled <= pathLength * 1.05f, $"walked {travelled} on a path of {pathLength}");
        // Parked: position and velocity stay put, so a caller watching for stillness sees it at once.
        Assert.All(trace.Skip(arrival + 1), t => Assert.Equal(target, t.Position));
        Assert.Equal(Vector3.Zero, walker.Velocity);
        Assert.Equal(0f, walker.RemainingDistance);
    }

    [Fact]
    public void Stops_at_the_stopping_distance()
    {
        var grid = Pillar();
        var walker = new NavPathFollower { Speed = 5f, StoppingDistance = 2f };
        // The straight line at z = -6 passes clear of the pillar, so the stop at 2 m from x = 6
        // must fall at x = 4.
        walker.SetDestination(grid, At(-6f, -6f), At(6f, -6f));

        var trace = Walk(grid, walker, At(-6f, -6f), Vector3.UnitX, 200);

        var final = trace[^1].Position;
        Assert.Equal(4f, final.X, 2);
        Assert.Equal(2f, walker.RemainingDistance, 2);
        // The pose 29 steps earlier is the same, which shows a real halt and not a slow creep.
        Assert.Equal(final, trace[^30].Position);
    }

    /// <summary>
    /// SetDestination is called 300 times here, so the follower must adapt its present path for
    /// small target moves and search again only now and then.
    /// </summary>
    [Fact]
    public void Destination_set_every_frame_to_a_moving_target_searches_rarely()
    {
        var grid = Wall();
        var walker = new NavPathFollower { Speed = 7f };
        var position = At(0f, -6f);
        var forward = Vector3.UnitZ;
        for (var frame = 0; frame < 300; frame++)
        {
            // The target strolls along the far side of the wall, crossing a cell every few frames.
            var target = At(-8f + MathF.Min(frame, 240) * Dt * 4f, 6f);
            // The target covers 240 × 4/60 = 16 m, from x = -8 to 8, then rests for the remaining
            // frames so that the walker can catch up.
            walker.SetDestination(grid, position, target);
            (position, forward) = walker.Step(grid, position, forward, Dt);
        }

        Assert.True(walker.Searches <= 6, $"{walker.Searches} searches");
        Assert.Equal(At(8f, 6f), position);
    }

    [Fact]
    public void Finds_its_way_again_after_being_moved_off_the_route()
    {
        var grid = Wall();
        var walker = new NavPathFollower { Speed = 7f };
        var target = At(0f, 6f);
        walker.SetDestination(grid, At(0f, -6f), target);
        var trace = Walk(grid, walker, At(0f, -6f), Vector3.UnitZ, 20);
        // Taken after 20 ordinary steps, so the comparison below counts only what the displacement
        // causes.
        var searches = walker.Searches;

        // The walker is put down at another place with no new SetDestination; Step itself must
        // notice that the position is off the route.
        trace = Walk(grid, walker, At(-8f, -2f), trace[^1].Forward, 240);

        // Exactly one more search: the new path has to hold for the rest of the walk.
        Assert.Equal(searches + 1, walker.Searches);
        Assert.Equal(target, trace[^1].Position);
    }

    [Fact]
    public void Unreachable_target_walks_to_the_closest_point_and_parks()
    {
        // Four walls close a square around (5, 5). The floor inside is walkable but cannot be
        // reached from outside.
        var pen = new[] { Block(3f, 3f, 7f, 3.3f), Block(3f, 6.7f, 7f, 7f), Block(3f, 3f, 3.3f, 7f), Block(6.7f, 3f, 7f, 7f) };
        var grid = NavGrid.Bake([Floor(10f)], pen);
        var walker = new NavPathFollower { Speed = 7f };
        walker.SetDestination(grid, At(-5f, -5f), At(5f, 5f));

        var trace = Walk(grid, walker, At(-5f, -5f), Vector3.UnitZ, 240);

        Assert.Equal(NavPathStatus.Partial, walker.Path.Status);
        // A partial path ends at the nearest point that can be reached, and the walker must land
        // there exactly and come to rest.
        Assert.Equal(walker.Path.End, trace[^1].Position);
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }

    /// <summary>
    /// Feeds each result of Step into the next call and returns frames + 1 entries, the first being
    /// the given start. The walker keeps its state between calls, so a second Walk continues the
    /// same journey.
    /// </summary>
    private static List<(Vector3 Position, Vector3 Forward)> Walk(NavGrid grid, NavPathFollower walker, Vector3 position, Vector3 forward, int frames)
    {
        var trace = new List<(Vector3, Vector3)> { (position, forward) };
        for (var i = 0; i < frames; i++)
        {
            (position, forward) = walker.Step(grid, position, forward, Dt);
            trace.Add((position, forward));
        }

        return trace;
    }

    /// <summary>
    /// Normalizing lets inputs have any length but zero. The clamp keeps rounding from pushing the
    /// dot outside -1 to 1, where Acos returns NaN and the turn check would fail for equal
    /// directions.
    /// </summary>
    private static float AngleDegrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
