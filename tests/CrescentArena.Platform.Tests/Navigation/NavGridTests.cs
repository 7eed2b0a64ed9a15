using System.Numerics;
using CrescentArena.Platform.Navigation;
using static CrescentArena.Platform.Tests.Navigation.Arenas;

namespace CrescentArena.Platform.Tests.Navigation;

public sealed class NavGridTests
{
    // One arena with a feature in each quarter, 40 × 40 m, agent radius 0.4.
    private static readonly NavGrid Mixed = NavGrid.Bake(
        [
            Floor(20f),
            Block(5f, 5f, 10f, 10f, -1f, 1f),       // platform, 1 m up: too high to step onto
            Block(5f, -10f, 10f, -5f, -1f, 0.3f),   // low stage: a step
        ],
        [
            Block(-10f, 5f, -5f, 5.5f),                 // wall
            Block(-10f, -10f, -5f, -5f, 0f, 0.05f),      // rug: stepped over
            Block(-10f, -20f, -5f, -15f, 2.5f, 4f),      // overhang: walked under
            new NavBox(new Vector3(12f, 1.5f, -15f), new Vector3(3f, 1.5f, 0.1f), 45f),  // thin wall turned 45°
        ]);

    [Theory]
    [InlineData(0f, 0f, true, 0f)]
    [InlineData(-7f, 4.7f, false, 0f)]     // 0.3 from the wall's face
    [InlineData(-7f, 4.4f, true, 0f)]      // 0.6 from it
    [InlineData(-7f, -7f, true, 0f)]       // on the rug
    [InlineData(-7f, -17f, true, 0f)]      // under the overhang
    [InlineData(7f, 7f, true, 1f)]         // on the platform
    [InlineData(4.8f, 7f, false, 0f)]      // against the platform's side
    [InlineData(7f, -7f, true, 0.3f)]      // on the stage
    [InlineData(4.8f, -7f, true, 0f)]      // just below the stage
    [InlineData(12f, -15f, false, 0f)]     // in the turned wall
    [InlineData(14f, -17f, false, 0f)]     // along its turned length (yaw turns +X towards -Z)
    [InlineData(14f, -13f, true, 0f)]      // where a turn the other way would put it
    [InlineData(14f, -15f, true, 0f)]      // where it would be if it were not turned
    [InlineData(25f, 0f, false, 0f)]       // off the floor
    public void Bake_marks_ground_by_body_clearance_steps_and_turned_boxes(float x, float z, bool walkable, float floor)
    {
        var point = new Vector3(x, 9f, z);
        Assert.Equal(walkable, Mixed.IsWalkable(point));
        if (walkable)
        {
            Assert.True(Mixed.TryGetFloorHeight(point, out var height));
            Assert.Equal(floor, height, 3);
        }
    }

    [Fact]
    public void Raised_platform_is_its_own_region_and_the_stage_is_reachable()
    {
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, Mixed.FindPath(At(0f, 0f), At(7f, -7f), path));
        Assert.Equal(NavPathStatus.Partial, Mixed.FindPath(At(0f, 0f), At(7f, 7f), path));
        Assert.Equal(0f, path.End.Y, 3);
    }

    [Fact]
    public void Nearest_walkable_snaps_out_of_obstacles_and_onto_the_floor()
    {
        var grid = Pillar();

        Assert.True(grid.NearestWalkable(new Vector3(0.2f, 4f, 0.9f), out var outOfPillar));
        Assert.True(grid.IsWalkable(outOfPillar));
        Assert.InRange(outOfPillar.Z, 1f + 0.4f - 0.01f, 1f + 0.4f + grid.CellSize);
        Assert.InRange(outOfPillar.X, 0.2f - grid.CellSize, 0.2f + grid.CellSize);
        Assert.Equal(0f, outOfPillar.Y);

        Assert.True(grid.NearestWalkable(new Vector3(30f, 0f, 2f), out var ontoFloor));
        Assert.True(grid.IsWalkable(ontoFloor));
        Assert.InRange(ontoFloor.X, 10f - grid.CellSize, 10f + grid.CellSize);
        Assert.InRange(ontoFloor.Z, 2f - grid.CellSize, 2f + grid.CellSize);

        Assert.True(grid.NearestWalkable(new Vector3(4f, 7f, 4f), out var already));
        Assert.Equal(new Vector3(4f, 0f, 4f), already);

        Assert.False(grid.NearestWalkable(new Vector3(30f, 0f, 2f), out _, maxDistance: 5f));
    }

    [Fact]
    public void Line_of_sight_stops_at_walls_and_never_slips_between_touching_corners()
    {
        var wall = Wall();
        Assert.False(wall.HasLineOfSight(At(0f, -3f), At(0f, 3f)));
        Assert.True(wall.HasLineOfSight(At(-8f, -3f), At(-7f, 3f)));

        // Two blocked cells meeting at a corner; the open cells touch only at that corner.
        var grid = DiagonalGap();
        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f)));
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f), new NavPath()));
    }

    [Fact]
    public void The_moves_a_search_reads_from_each_cell_are_the_ones_the_ground_allows()
    {
        // The search reads the table baked beside the grid; it must agree with the rule at every cell and step,
        // by walls, ledges, steps, turned boxes and the grid's own edge.
        var grid = Mixed;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var exits = grid.ExitsOf(grid.Index(x, z));
                for (var dz = -1; dz <= 1; dz++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (dx != 0 || dz != 0)
                            Assert.True(grid.CanMove(x, z, dx, dz) == ((exits & NavGrid.ExitBit(dx, dz)) != 0), $"cell {x},{z} step {dx},{dz}");
                    }
                }
            }
        }
    }

    [Fact]
    public void Empty_arena_answers_every_query_with_nothing()
    {
        var grid = NavGrid.Bake([], []);
        var path = new NavPath();
        Assert.False(grid.IsWalkable(Vector3.Zero));
        Assert.False(grid.NearestWalkable(Vector3.Zero, out _));
        Assert.Equal(NavPathStatus.Invalid, grid.FindPath(Vector3.Zero, Vector3.One, path));
        Assert.Equal(0, path.CornerCount);
    }

    internal static NavGrid DiagonalGap() => NavGrid.Bake(
        [NavBox.FromMinMax(new(0f, -1f, 0f), new(2f, 0f, 2f))],
        [Block(1f, 0f, 2f, 1f), Block(0f, 1f, 1f, 2f)],
        new NavBakeSettings { CellSize = 1f, AgentRadius = 0f });
}
