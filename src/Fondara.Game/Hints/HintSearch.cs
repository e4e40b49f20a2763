using Fondara.Game.Board;

namespace Fondara.Game.Hints;

/// <summary>
/// The search for a move, as fixed shape tests around every cell (columns left to right, rows top to bottom):
/// twelve line templates where an item moved by one cell completes three of a colour, the middle-cell test
/// where it moves into the middle of a line, and two neighbours whose kinds combine when swapped. The board is
/// read once into flat arrays (<see cref="HintBoard"/>) and swept once (<see cref="HintSweep"/>); a search allocates nothing.
/// </summary>
public static class HintSearch
{
    /// <summary>One legal swap: the item to drag and the neighbour it goes to.</summary>
    public readonly record struct Move(Square from, Square to);

    // Reused by every search on this thread: a search runs to its end before the next begins.
    [ThreadStatic] private static HintBoard? searchBoard;
    [ThreadStatic] private static List<Move>? countScratch;

    internal static HintBoard ReadBoard(FieldBoard board)
    {
        var b = searchBoard ??= new HintBoard();
        b.Read(board);
        return b;
    }

    /// <summary>Whether the board holds a legal swap.</summary>
    public static bool HasMove(FieldBoard board) => FindHint(ReadBoard(board), 0, out _);

    /// <summary>Counts the legal swaps of the board, each pair of cells once, and lists them when <paramref name="into"/> is given.</summary>
    public static int FindMoves(FieldBoard board, List<Move>? into)
    {
        var list = into ?? (countScratch ??= new List<Move>());
        ListMoves(board, list);
        return list.Count;
    }

    /// <summary>Lists the legal swaps into <paramref name="into"/> and gives the board as it was read for them.</summary>
    internal static HintBoard ListMoves(FieldBoard board, List<Move> into)
    {
        into.Clear();
        var read = ReadBoard(board);
        var sweep = new HintSweep(read, into);
        sweep.Run();
        return read;
    }

    /// <summary>
    /// The hint: of all moves, the one of the lowest colour (a special pair counts as the first colour searched),
    /// the first met in the search order among those. Colours whose bit is set in <paramref name="skipped"/>
    /// are not searched.
    /// </summary>
    internal static bool FindHint(HintBoard b, int skipped, out HintFind best)
    {
        var sweep = new HintSweep(b, null) { skipped = skipped, firstColor = FirstUnskipped(skipped) };
        sweep.Run();
        best = sweep.best;
        return sweep.found;
    }

    private static int FirstUnskipped(int skipped)
    {
        var c = 0;
        while (c < 31 && (skipped & (1 << c)) != 0) c++;
        return c;
    }
}
