using System.Numerics;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// Where the squares of a field of several arena tiles lie: a near-square grid filled row by row (the last
/// row may be short), centred on the origin, one tile every <see cref="Pitch"/> metres. One tile sits at the origin.
/// </summary>
public sealed class TileField
{
    /// <summary>Lays out <paramref name="count"/> tiles (at least one) <paramref name="pitch"/> metres apart.</summary>
    public TileField(int count, float pitch)
    {
        Count = Math.Max(1, count);
        Pitch = pitch;
        Columns = (int)Math.Ceiling(Math.Sqrt(Count));
        Rows = (Count + Columns - 1) / Columns;
    }

    /// <summary>Tiles in the field.</summary>
    public int Count { get; }

    /// <summary>Distance between the centres of neighbouring tiles, metres.</summary>
    public float Pitch { get; }

    /// <summary>Tiles along X in a full row.</summary>
    public int Columns { get; }

    /// <summary>Rows along Z.</summary>
    public int Rows { get; }

    /// <summary>Whether a tile lies at a column and row (either may be out of the grid).</summary>
    public bool Has(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows && row * Columns + column < Count;

    /// <summary>The centre of the tile at a column and row, on the ground.</summary>
    public Vector3 Center(int column, int row) =>
        new((column - (Columns - 1) / 2f) * Pitch, 0f, (row - (Rows - 1) / 2f) * Pitch);

    /// <summary>The tiles' columns and rows in the order they are laid.</summary>
    public IEnumerable<(int Column, int Row)> Tiles()
    {
        for (var i = 0; i < Count; i++)
            yield return (i % Columns, i / Columns);
    }
}
