using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

public partial class FieldBoard
{
    private HashSet<Square>? reportedLoops;

    /// <summary>
    /// The entry cell that feeds a cell: the first entry cell upstream that is not a hole, or the top of the feeding
    /// chain when it has none; a cell fed by nothing is its own. A chain that loops is reported and cut where it closes.
    /// </summary>
    public Square GetEnterPoint(Square square)
    {
        var walked = new List<Square> { square };
        var current = square;
        while (true)
        {
            var p = current.GetPreviousSquare(false);
            if (p is null) return current;
            if (p.isEnterPoint && !p.IsNone()) return p;
            var seenAt = walked.IndexOf(p);
            if (seenAt >= 0)
            {
                ReportLoop(walked, seenAt, "feeding chain");
                return current;
            }
            walked.Add(p);
            current = p;
        }
    }

    /// <summary>Cuts every loop of fall links at the link that closes it, so no walk along the links can go round for ever.</summary>
    private void BreakFallLoops()
    {
        var state = new Dictionary<Square, int>(squaresArray.Length);
        var path = new List<Square>();
        foreach (var start in squaresArray)
        {
            if (state.ContainsKey(start)) continue;
            path.Clear();
            var current = start;
            while (current is not null && !state.ContainsKey(current))
            {
                state[current] = 1;
                path.Add(current);
                var next = current.nextSquare;
                if (next is not null && state.TryGetValue(next, out var s) && s == 1)
                {
                    ReportLoop(path, path.IndexOf(next), "fall links");
                    current.nextSquare = null;
                    break;
                }
                current = next;
            }
            foreach (var p in path) state[p] = 2;
        }
    }

    private void ReportLoop(List<Square> walked, int from, string what)
    {
        reportedLoops ??= new HashSet<Square>();
        var cells = new List<string>();
        var known = false;
        for (var i = from; i < walked.Count; i++)
        {
            known |= !reportedLoops.Add(walked[i]);
            cells.Add($"({walked[i].col}, {walked[i].row})");
        }
        if (known) return;
        var closing = walked[^1];
        ReportLinkError($"cell ({closing.col}, {closing.row})", $"the {what} form a loop through {string.Join(" → ", cells)}");
    }

    /// <summary>Logs a problem of the board's links, naming the level, the board and the place.</summary>
    public void ReportLinkError(string where, string what)
    {
        var level = LevelManager.THIS?.levelData?.levelNum ?? 0;
        Log.Error($"FieldBoard.CreateField() :: level {level}, board {num}, {where}: {what}");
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
