using Fondara.Game.Board;

namespace Fondara.Benchmarks;

/// <summary>
/// The move search as anyone would first write it: a grid of colours, each swap with the right and lower
/// neighbour made, both cells tested for a line of three, the swap undone.
/// </summary>
internal sealed class PlainMoveSearch
{
    private readonly int[,] grid;
    private readonly int cols;
    private readonly int rows;

    private PlainMoveSearch(int[,] grid)
    {
        this.grid = grid;
        cols = grid.GetLength(0);
        rows = grid.GetLength(1);
    }

    /// <summary>The colours of a board of plain candies; -1 where a cell holds none.</summary>
    public static PlainMoveSearch Of(FieldBoard board)
    {
        var grid = new int[board.fieldData.maxCols, board.fieldData.maxRows];
        for (var c = 0; c < grid.GetLength(0); c++)
            for (var r = 0; r < grid.GetLength(1); r++)
                grid[c, r] = board.GetSquare(c, r)?.Item is { } item ? item.color : -1;
        return new PlainMoveSearch(grid);
    }

    public int Count()
    {
        var count = 0;
        for (var c = 0; c < cols; c++)
            for (var r = 0; r < rows; r++)
            {
                if (c + 1 < cols && SwapMakesLine(c, r, c + 1, r)) count++;
                if (r + 1 < rows && SwapMakesLine(c, r, c, r + 1)) count++;
            }
        return count;
    }

    private bool SwapMakesLine(int c1, int r1, int c2, int r2)
    {
        if (grid[c1, r1] < 0 || grid[c2, r2] < 0) return false;
        (grid[c1, r1], grid[c2, r2]) = (grid[c2, r2], grid[c1, r1]);
        var line = LineThrough(c1, r1) || LineThrough(c2, r2);
        (grid[c1, r1], grid[c2, r2]) = (grid[c2, r2], grid[c1, r1]);
        return line;
    }

    private bool LineThrough(int c, int r)
    {
        var color = grid[c, r];
        return Length(c, r, 1, 0, color) + Length(c, r, -1, 0, color) >= 2
               || Length(c, r, 0, 1, color) + Length(c, r, 0, -1, color) >= 2;
    }

    private int Length(int c, int r, int dc, int dr, int color)
    {
        var n = 0;
        for (c += dc, r += dr; c >= 0 && r >= 0 && c < cols && r < rows && grid[c, r] == color; c += dc, r += dr) n++;
        return n;
    }
}
