/*
 * Bakes small arenas into grids and checks the paths found across them: their status, corners,
 * length and search effort. Most tests bake a grid, have FindPath fill a NavPath the test owns,
 * and pass it to AssertWalkable before looking at its shape. Expected ranges come from the arena's
 * measurements plus the agent's radius, with slack for the size of a cell. The last test reuses
 * one path object over many searches to show that they don't allocate.
 */
using System.Numerics;
using CrescentArena.Platform.Navigation;
using static CrescentArena.Platform.Tests.Navigation.Arenas;

namespace CrescentArena.Platform.Tests.Navigation;

public sealed class NavPathTests
{
    [Fact]
    public void Path_round_a_wall_takes_the_short_way_with_one_or_two_corners_between_the_ends()
    {
        var grid = Wall();
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(At(1f, -5f), At(1f, 5f), path));

        AssertWalkable(grid, path);
        // The count includes both ends, so this means one or two turns.
        Assert.InRange(path.CornerCount, 3, 4);
        Assert.Equal(At(1f, -5f), path.Corners[0]);
        Assert.Equal(At(1f, 5f), path.End);
        // Round the nearer end at x = 5 + radius: 2 × √(4.4² + 4.75²) plus the grid's rounding.
        Assert.InRange(path.Length, 12.9f, 14f);
        // Leaves out the ends. The wall ends at x = 5 and the agent keeps 0.4 away, so the turns
        // start at 5.4; a route round the far end would have negative x.
        Assert.All(path.Corners[1..^1].ToArray(), c => Assert.InRange(c.X, 5.4f, 6f));
    }

    [Fact]
    public void Path_round_a_pillar_stays_close_to_it()
    {
        var grid = Pillar();
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(At(0.3f, -5f), At(-0.2f, 5f), path));

        AssertWalkable(grid, path);
        Assert.InRange(path.CornerCount, 3, 4);
        // The ends are 10 m apart along z, so no path can be shorter; the upper limit allows only
        // a slight bend.
        Assert.InRange(path.Length, 10f, 10.9f);
    }

    [Fact]
    public void Open_ground_gives_a_straight_line_without_searching()
    {
        var grid = PillarField(30f, 30);
        var path = new NavPath();

        // Six pillars a row are spaced 60 / 7 ≈ 8.6 m apart, which puts the first column at x ≈
        // -21.4, well clear of a line along x = -29.
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(At(-29f, -29f), At(-29f, 29f), path));

        Assert.Equal(2, path.CornerCount);
        Assert.Equal(0, grid.LastSearchExpansions);
    }

    [Fact]
    public void Winding_route_keeps_only_the_corners_line_of_sight_needs()
    {
        // Three staggered walls force three U-turns, each round a wall's end with two or three corners.
        var grid = NavGrid.Bake([Floor(10f)], [Block(-10f, -4.2f, 6f, -3.8f), Block(-6f, -0.2f, 10f, 0.2f), Block(-10f, 3.8f, 6f, 4.2f)]);
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(At(-8f, -8f), At(-8f, 8f), path));

        AssertWalkable(grid, path);
        Assert.InRange(path.CornerCount, 8, 12);
        Assert.True(grid.LastSearchExpansions > 0);
    }

    [Fact]
    public void Destination_inside_an_obstacle_snaps_to_its_edge()
    {
        var grid = Pillar();
        var path = new NavPath();

        // The goal lies inside the pillar, yet the path counts as complete because it reaches the
        // snapped point.
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(At(0f, -5f), At(0.1f, -0.3f), path));

        AssertWalkable(grid, path);
        // Within a cell of the margin the agent's radius keeps round the pillar's near face.
        Assert.InRange(path.End.Z, -1.4f - grid.CellSize, -1.4f + grid.CellSize);
        Assert.InRange(path.End.X, 0.1f - grid.CellSize, 0.1f + grid.CellSize);
    }

    [Fact]
    public void Unreachable_destination_gives_a_partial_path_to_the_closest_reachable_point()
    {
        // A closed pen 4 × 4 m round (5, 5).
        var pen = new[] { Block(3f, 3f, 7f, 3.3f), Block(3f, 6.7f, 7f, 7f), Block(3f, 3f, 3.3f, 7f), Block(6.7f, 3f, 7f, 7f) };
        var grid = NavGrid.Bake([Floor(10f)], pen);
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Partial, grid.FindPath(At(-5f, -5f), At(5f, 5f), path));

        AssertWalkable(grid, path);
        var end = path.End;
        Assert.False(end.X > 3f && end.X < 7f && end.Z > 3f && end.Z < 7f, $"{end} is inside the pen");
        // The pen's outer face is 2 m from its centre and the radius adds 0.4, so 2.4 is the
        // nearest an agent outside can stand. The upper limit leaves room for cell rounding.
        Assert.InRange(Vector3.Distance(end, At(5f, 5f)), 2.4f, 2.4f + 0.4f + 2f * grid.CellSize);
    }

    [Fact]
    public void Search_budget_cuts_a_long_search_short_with_a_partial_path_towards_the_goal()
    {
        // The same ground as Wall(), baked again because the budget is a bake setting.
        var grid = NavGrid.Bake([Floor(10f)], [Block(-5f, -0.25f, 5f, 0.25f)], new NavBakeSettings { MaxSearchExpansions = 40 });
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Partial, grid.FindPath(At(0f, -5f), At(0f, 5f), path));

        AssertWalkable(grid, path);
        // The search must spend its whole budget, neither stopping early nor overrunning.
        Assert.Equal(40, grid.LastSearchExpansions);
        // The start is 10 m from the goal, so anything less shows the partial path made headway.
        Assert.True(Vector3.Distance(path.End, At(0f, 5f)) < 10f);
    }

    [Fact]
    public void Repeated_searches_allocate_nothing()
    {
        var grid = PillarField(30f, 30);
        var path = new NavPath();
        // Shifts both ends on each pass, from (-28, -27) → (27, 28) to (-3.5, -27) → (27, 3.5), so
        // the searches take differing routes.
        void Searches()
        {
            for (var i = 0; i < 50; i++)
            {
                grid.FindPath(At(-28f + i * 0.5f, -27f), At(27f, 28f - i * 0.5f), path);
                grid.NearestWalkable(At(-24f, -24f), out _);
            }
        }

        // A first round compiles every method on the way, which may allocate on this thread, and the
        // runtime may swap in optimised code during a later one; an allocating search shows in every round.
        Searches();
        var fewest = long.MaxValue;
        // One round without allocation is proof enough, so the loop ends at the first.
        for (var round = 0; round < 5 && fewest > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Searches();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }
}
