using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

public partial class FieldBoard
{
    /// <summary>
    /// The entry cell that feeds a cell: the first entry cell upstream that is not a hole, or the top of the feeding
    /// chain when it has none; a cell fed by nothing is its own. A feeding chain that loops ends where it closes.
    /// </summary>
    public Square GetEnterPoint(Square square)
    {
        var walked = new HashSet<Square> { square };
        var current = square;
        while (true)
        {
            var p = current.GetPreviousSquare(false);
            if (p is null) return current;
            if (p.isEnterPoint && !p.IsNone()) return p;
            if (!walked.Add(p)) return current;
            current = p;
        }
    }

    /// <summary>
    /// Reports every loop of the board's links naming the level, board and cell, and cuts each loop of fall links
    /// at the link that closes it, so that no walk along the links goes round for ever.
    /// </summary>
    private void CheckLoops()
    {
        var cols = fieldData.maxCols;
        var loops = BoardLoop.Find(squaresArray.Length, cols, FallLinkIndex, FeedingIndex,
            i => squaresArray[i].isEnterPoint && !squaresArray[i].IsNone());
        foreach (var loop in loops)
        {
            var message = loop.Message;
            if (loop.OfFallLinks)
            {
                var closing = squaresArray[loop.Cells[^1]];
                closing.nextSquare = null;
                message += $"; the link from ({closing.col},{closing.row}) is cut";
            }
            ReportLinkError(loop.Cell % cols, loop.Cell / cols, message);
        }
    }

    private int FallLinkIndex(int i)
    {
        var s = squaresArray[i];
        var n = s.nextSquare;
        return s.IsNone() || n is null || n.IsNone() || n.field != this ? -1 : n.row * fieldData.maxCols + n.col;
    }

    private int FeedingIndex(int i) => squaresArray[i].GetPreviousSquare(false) is { } p && p.field == this ? p.row * fieldData.maxCols + p.col : -1;

    /// <summary>Logs a fault of the board's links, naming the level file, the level, the board and the cell.</summary>
    public void ReportLinkError(int col, int row, string message)
    {
        var level = LevelManager.THIS?.levelData?.levelNum ?? LevelData.THIS?.levelNum ?? 0;
        Log.Error("FieldBoard.CreateField() :: " + LevelErrors.Describe(LevelContent.LevelListFile, level, num, col, row, message));
    }

    /// <summary>One list per entry cell, in array order: the cells from the entry cell along the fall links up to a missing link or a hole, lower end first.</summary>
    public List<List<Square>> GetSquareSequence()
    {
        var result = new List<List<Square>>();
        foreach (var s in squaresArray)
        {
            if (!s.isEnterPoint) continue;
            var list = new List<Square> { s };
            var last = s;
            while (last.GetNextSquare() is { } next && !next.IsNone() && !list.Contains(next))
            {
                list.Add(next);
                last = next;
            }
            list.Reverse();
            result.Add(list);
        }
        return result;
    }

    /// <summary>Gives every cell on a fall sequence its index and its list; a cell on two lists keeps the later one.</summary>
    public void SetOrderInSequence()
    {
        foreach (var list in GetSquareSequence())
            for (var i = 0; i < list.Count; i++)
            {
                list[i].orderInSequence = i;
                list[i].sequence = list;
            }
    }
}
