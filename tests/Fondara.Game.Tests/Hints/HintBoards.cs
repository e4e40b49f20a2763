using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Tests.Hints;

/// <summary>
/// Boards for the hint tests, written as colour grids: '0' is the colour of the move, '.' a background that
/// never lines up (colours 1 to 4, shifted by two from row to row); entry cells along the top.
/// </summary>
internal static class HintBoards
{
    public static string[] Rows(params string[] grid)
    {
        var rows = new string[grid.Length];
        for (var r = 0; r < grid.Length; r++)
        {
            var cells = new string[grid[r].Length];
            for (var c = 0; c < cells.Length; c++)
            {
                var color = grid[r][c] == '.' ? 1 + (c + 2 * r) % 4 : grid[r][c] - '0';
                cells[c] = (r == 0 ? "o*#" : "o#") + color;
            }
            rows[r] = string.Join(" ", cells);
        }
        return rows;
    }

    /// <summary>A background board of the given size: no move at all.</summary>
    public static string[] Still(int cols, int rows) =>
        Rows(Enumerable.Repeat(new string('.', cols), rows).ToArray());

    /// <summary>
    /// Every swap of two neighbours that may leave their cells and that the swap keeps: a pair with a special
    /// rule, or an exchange that lines up three of a colour; each pair of cells once.
    /// </summary>
    public static HashSet<(int, int, int, int)> PlainSearch(FieldBoard board)
    {
        var moves = new HashSet<(int, int, int, int)>();
        foreach (var a in board.squaresArray)
            foreach (var (dir, dc, dr) in new[] { (Fondara.Engine.Vectors.right, 1, 0), (Fondara.Engine.Vectors.down, 0, 1) })
            {
                var b = a.IsDirectionRestricted(dir) ? null : board.GetSquare(a.col + dc, a.row + dr);
                if (b is null || !CanLeave(a) || !CanLeave(b)) continue;
                var special = SpecialSwap.HasRule(a.Item!.currentType, b.Item!.currentType);
                (a.Item, b.Item) = (b.Item, a.Item);
                var line = LineThrough(board, b) || LineThrough(board, a);
                (a.Item, b.Item) = (b.Item, a.Item);
                if (special || line) moves.Add((a.col, a.row, b.col, b.row));
            }
        return moves;
    }

    private static bool CanLeave(Square s) => s.Item is { destroying: false, falling: false } && s.GetSubSquare().CanGoOut();

    private static bool LineThrough(FieldBoard board, Square at)
    {
        if (!Joins(at.Item)) return false;
        return Length(board, at, Fondara.Engine.Vectors.right, 1, 0) + Length(board, at, Fondara.Engine.Vectors.left, -1, 0) >= 2
               || Length(board, at, Fondara.Engine.Vectors.down, 0, 1) + Length(board, at, Fondara.Engine.Vectors.up, 0, -1) >= 2;
    }

    private static int Length(FieldBoard board, Square from, Vector2 dir, int dc, int dr)
    {
        var n = 0;
        var color = from.Item!.color;
        for (var s = from; !s.IsDirectionRestricted(dir) && board.GetSquare(s.col + dc, s.row + dr) is { } next && Joins(next.Item) && next.Item!.color == color; s = next)
            n++;
        return n;
    }

    private static bool Joins(Item? item) => item is { Combinable: true } && item.currentType is not (ItemsTypes.INGREDIENT or ItemsTypes.MULTICOLOR);
}
