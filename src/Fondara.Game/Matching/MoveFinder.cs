using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// Finds swaps the player could make: two neighbouring items that may leave their cells and, once exchanged,
/// line up three of a colour, or are two special items.
/// </summary>
public static class MoveFinder
{
    /// <summary>One legal swap: the item to drag and the neighbour it goes to.</summary>
    public readonly record struct Move(Square from, Square to);

    public static bool HasMove(FieldBoard board) => FindMoves(board, null) > 0;

    /// <summary>Counts the legal swaps of the board and, when <paramref name="into"/> is given, lists them.</summary>
    public static int FindMoves(FieldBoard board, List<Move>? into)
    {
        into?.Clear();
        var count = 0;
        var squares = board.squaresArray;
        for (var i = 0; i < squares.Length; i++)
        {
            var a = squares[i];
            if (!Movable(a)) continue;
            if (Check(a, a.GetNeighborRight(true, false), into)) count++;
            if (Check(a, a.GetNeighborBottom(true, false), into)) count++;
        }
        return count;
    }

    private static bool Check(Square a, Square? b, List<Move>? into)
    {
        if (b is null || !Movable(b)) return false;
        if (!IsMove(a, b)) return false;
        into?.Add(new Move(a, b));
        return true;
    }

    private static bool Movable(Square? s) =>
        s is not null && s.Item is { } item && !item.destroying && !item.falling && s.GetSubSquare().CanGoOut();

    private static bool IsMove(Square a, Square b)
    {
        var ia = a.Item!;
        var ib = b.Item!;
        var ta = ia.currentType;
        var tb = ib.currentType;
        if (ta == ItemsTypes.MULTICOLOR || tb == ItemsTypes.MULTICOLOR)
            return !(IsIngredientOrSpiral(ta) || IsIngredientOrSpiral(tb)) && (ia.Combinable || ib.Combinable);
        if (ta != ItemsTypes.NONE && tb != ItemsTypes.NONE && ta != ItemsTypes.INGREDIENT && tb != ItemsTypes.INGREDIENT) return true;
        return LinesUp(b, ia, a, b) || LinesUp(a, ib, a, b);
    }

    private static bool IsIngredientOrSpiral(ItemsTypes t) => t is ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL;

    /// <summary>Whether <paramref name="mover"/>, placed on <paramref name="at"/> after swapping a and b, completes a run of three.</summary>
    private static bool LinesUp(Square at, Item mover, Square a, Square b)
    {
        if (!Joins(mover)) return false;
        var color = mover.color;
        var h = Run(at, color, 2, a, b, mover) + Run(at, color, 3, a, b, mover) + 1;
        if (h >= 3) return true;
        var v = Run(at, color, 0, a, b, mover) + Run(at, color, 1, a, b, mover) + 1;
        return v >= 3;
    }

    private static bool Joins(Item item) =>
        item.Combinable && item.currentType != ItemsTypes.INGREDIENT && item.currentType != ItemsTypes.MULTICOLOR;

    private static int Run(Square from, int color, int dir, Square a, Square b, Item mover)
    {
        var n = 0;
        var s = Square.Neighbour(from, dir);
        while (s is not null && n < 2)
        {
            // After the swap, a and b hold each other's items.
            var item = ReferenceEquals(s, a) ? b.Item : ReferenceEquals(s, b) ? a.Item : s.Item;
            if (item is null || ReferenceEquals(item, mover) || item.falling || item.destroying || !Joins(item) || item.color != color) break;
            n++;
            s = Square.Neighbour(s, dir);
        }
        return n;
    }
}
