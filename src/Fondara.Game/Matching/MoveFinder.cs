using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// Finds swaps the player could make: two neighbouring items that may leave their cells and, once exchanged,
/// line up three of a colour, or are two special items. The board is read once into flat arrays and the swaps
/// are tried there.
/// </summary>
public static class MoveFinder
{
    /// <summary>One legal swap: the item to drag and the neighbour it goes to.</summary>
    public readonly record struct Move(Square from, Square to);

    /// <summary>Whether the board holds a legal swap; stops at the first one found.</summary>
    public static bool HasMove(FieldBoard board) => Search(board, null, stopAtFirst: true) > 0;

    /// <summary>Counts the legal swaps of the board and, when <paramref name="into"/> is given, lists them.</summary>
    public static int FindMoves(FieldBoard board, List<Move>? into) => Search(board, into, stopAtFirst: false);

    // Reused by every search on this thread: a search runs to its end before the next begins.
    [ThreadStatic] private static MoveSearchBoard? searchBoard;

    private static int Search(FieldBoard board, List<Move>? into, bool stopAtFirst)
    {
        into?.Clear();
        var b = searchBoard ??= new MoveSearchBoard();
        b.Read(board);
        var count = 0;
        for (var i = 0; i < b.Cells; i++)
        {
            if (!b.movable[i]) continue;
            // Right, then lower neighbour, each pair once.
            for (var side = 0; side < 2; side++)
            {
                var j = b.Neighbour(i, side == 0 ? MoveSearchBoard.Right : MoveSearchBoard.Bottom);
                if (j < 0 || !b.movable[j] || !IsMove(b, i, j)) continue;
                count++;
                into?.Add(new Move(b.squares[i]!, b.squares[j]!));
                if (stopAtFirst) return count;
            }
        }
        return count;
    }

    private static bool IsMove(MoveSearchBoard b, int a, int c)
    {
        var ta = b.types[a];
        var tc = b.types[c];
        if (ta == ItemsTypes.MULTICOLOR || tc == ItemsTypes.MULTICOLOR)
            return !(IsIngredientOrSpiral(ta) || IsIngredientOrSpiral(tc)) && (b.combinable[a] || b.combinable[c]);
        if (ta != ItemsTypes.NONE && tc != ItemsTypes.NONE && ta != ItemsTypes.INGREDIENT && tc != ItemsTypes.INGREDIENT) return true;
        return LinesUp(b, c, b.joinColor[a], a, c) || LinesUp(b, a, b.joinColor[c], a, c);
    }

    private static bool IsIngredientOrSpiral(ItemsTypes t) => t is ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL;

    /// <summary>Whether an item of colour <paramref name="color"/>, placed on <paramref name="at"/> after swapping a and c, completes a run of three.</summary>
    private static bool LinesUp(MoveSearchBoard b, int at, int color, int a, int c)
    {
        if (color == MoveSearchBoard.NoColor) return false;
        if (Run(b, at, color, MoveSearchBoard.Right, a, c) + Run(b, at, color, MoveSearchBoard.Left, a, c) >= 2) return true;
        return Run(b, at, color, MoveSearchBoard.Bottom, a, c) + Run(b, at, color, MoveSearchBoard.Top, a, c) >= 2;
    }

    /// <summary>Like-coloured items in a row from <paramref name="from"/> in <paramref name="dir"/>, at most two.</summary>
    private static int Run(MoveSearchBoard b, int from, int color, int dir, int a, int c)
    {
        var n = 0;
        for (var s = b.Neighbour(from, dir); s >= 0 && n < 2; s = b.Neighbour(s, dir))
        {
            // After the swap, a and c hold each other's items.
            var shown = s == a ? b.joinColor[c] : s == c ? b.joinColor[a] : b.joinColor[s];
            if (shown != color) break;
            n++;
        }
        return n;
    }
}
