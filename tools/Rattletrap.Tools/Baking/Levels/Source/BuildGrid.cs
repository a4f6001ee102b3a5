using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>The cells of a level on which the player may build.</summary>
public sealed class BuildGrid
{
    /// <summary>A row is kept in the bits of a positive whole number.</summary>
    const int MostColumns = 31;

    readonly string[] m_rows;

    /// <param name="grid">A size such as 3x2, or rows of '#' and '.', the top one first.</param>
    public BuildGrid(Node grid)
    {
        m_rows = grid is TextNode && grid.AsText().Split('x') is [var width, var height]
            ? [.. Enumerable.Repeat(new string('#', Math.Max(0, grid.Like(width).AsInt())), Math.Max(0, grid.Like(height).AsInt()))]
            : [.. grid.Items().Select(row => row.AsText().TrimEnd('.'))];
        if (m_rows is [] or [.., ""] || m_rows.Any(row => row.Length > MostColumns || row.Trim('#', '.').Any(cell => cell is not ('#' or '.'))))
            throw grid.Error($"a grid is a size such as 3x2, or rows of up to {MostColumns} '#' and '.' of which the lowest has a cell");
    }

    public int Width => m_rows.Max(row => row.Length);

    public int Height => m_rows.Length;

    /// <summary>The first column; the level's start is the middle of cell (0, 0).</summary>
    public int Left => (1 - Width) / 2;

    /// <summary>The middle of the grid, seen from the start.</summary>
    public Vector2 Center => new(Left + (Width - 1) / 2f, (Height - 1) / 2f);

    public IEnumerable<int> RowMasks => m_rows.Select(row => row.Select((cell, column) => cell == '#' ? 1 << column : 0).Sum());

    public IEnumerable<Vector2> Cells =>
        m_rows.SelectMany((row, line) => Enumerable.Range(0, row.Length).Where(column => row[column] == '#').Select(column => new Vector2(Left + column, Height - 1 - line)));

    /// <summary>Reads a picture of a machine that stands in the lower left corner of the grid.</summary>
    public ContraptionDataset ReadPicture(Node picture)
    {
        try
        {
            return MachinePicture.Parse([.. picture.Items().Select(row => row.AsText())], Left);
        }
        catch (FormatException error)
        {
            throw picture.Error(error.Message);
        }
    }
}
