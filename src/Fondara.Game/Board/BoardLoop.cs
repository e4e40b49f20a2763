namespace Fondara.Game.Board;

/// <summary>A loop in a board's links: cells in link order, whether it is made of fall links, and what to say about it.</summary>
public sealed record BoardLoop(int[] Cells, bool OfFallLinks, string Message)
{
    /// <summary>The first cell of the loop, where it is reported.</summary>
    public int Cell => Cells[0];

    /// <summary>
    /// Loops of fall links between real cells, and loops of feeding links that no real entry cell ends (a feeding
    /// loop over the same cells as a fall loop is the same fault and is given once).
    /// </summary>
    public static List<BoardLoop> Find(int count, int cols, Func<int, int> next, Func<int, int> previous, Func<int, bool> isRealEntry)
    {
        var result = new List<BoardLoop>();
        var fallCells = new List<HashSet<int>>();
        foreach (var loop in LoopFinder.FindLoops(count, next))
        {
            fallCells.Add(new HashSet<int>(loop));
            result.Add(new BoardLoop(loop, true, "the fall links form a loop: " + LoopFinder.Describe(loop, cols) + "; items would fall round it for ever"));
        }
        foreach (var loop in LoopFinder.FindLoops(count, previous))
        {
            if (Array.Exists(loop, c => isRealEntry(c))) continue;
            if (fallCells.Exists(f => f.SetEquals(loop))) continue;
            result.Add(new BoardLoop(loop, false, "the feeding chain forms a loop: " + LoopFinder.Describe(loop, cols) + "; no entry cell ends it"));
        }
        return result;
    }
}
