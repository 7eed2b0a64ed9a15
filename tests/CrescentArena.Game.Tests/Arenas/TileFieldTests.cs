/*
 * Checks that a field's grid size, tile list, membership test and tile centres agree with each
 * other, and how many squares a crowd of a given size gets.
 */
using System.Numerics;
using CrescentArena.Game.Content.Arenas;
using CrescentArena.Game.Content.Scenes;

namespace CrescentArena.Game.Tests.Arenas;

public sealed class TileFieldTests
{
    /// <summary>
    /// Ten tiles make 4 columns and 3 rows with two tiles in the last row, so the probe after the
    /// last tile lands inside the grid but on no tile; a count of 0 is laid out as one tile.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(10, 4, 3)]
    [InlineData(30, 6, 5)]
    [InlineData(100, 10, 10)]
    public void Tiles_fill_a_near_square_grid_row_by_row(int count, int columns, int rows)
    {
        var field = new TileField(count, 61.2f);
        Assert.Equal((columns, rows), (field.Columns, field.Rows));
        var laid = field.Tiles().ToList();
        Assert.Equal(Math.Max(1, count), laid.Count);
        Assert.All(laid, t => Assert.True(field.Has(t.Column, t.Row)));
        // Nothing beyond the last tile, nor outside the grid.
        Assert.False(field.Has(laid[^1].Column + 1, laid[^1].Row));
        Assert.False(field.Has(-1, 0));
        Assert.False(field.Has(0, rows));
        // The grid is centred: opposite corners mirror each other.
        Assert.Equal(-field.Center(0, 0), field.Center(columns - 1, rows - 1));
    }

    [Fact]
    public void One_tile_sits_at_the_origin() => Assert.Equal(Vector3.Zero, new TileField(1, 61.2f).Center(0, 0));

    /// <summary>
    /// Eleven fighters still get one square and twelve get two, so dividing by ten and rounding up
    /// (11 gives 2) or down (12 gives 1) would fail.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(100, 10)]
    [InlineData(300, 30)]
    [InlineData(1000, 100)]
    public void A_crowd_spreads_over_one_square_per_ten_fighters(int playersInGame, int tiles) =>
        Assert.Equal(tiles, MatchSceneOverrides.TilesFor(playersInGame));
}
