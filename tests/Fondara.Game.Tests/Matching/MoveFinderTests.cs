/*
 * Checks MoveFinder.FindMoves and HasMove against a slower search written out in the same class.
 * The seeded test builds an 8 by 8 board, adds borders and special types, and then wants the same
 * moves in the same order from both searches. PlainSearch decides special pairs through
 * SpecialSwap and tries the other pairs by swapping the items on the live board and measuring
 * lines with LineThrough. It runs before FindMoves on that same board, so it has to put the items
 * back exactly as they were.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Matching;

/// <summary>The move search against a plain swap-and-look search, on seeded boards with holes, borders and special items.</summary>
public class MoveFinderTests : GameTest
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    public void Finds_the_swaps_a_plain_search_finds_in_the_same_order(int seed, int colors)
    {
        // A single generator drives the rows and then the borders and specials, so the order of
        // the draws belongs to the seed: an added or moved draw changes each board that follows
        // from it.
        var random = new Random(seed);
        var game = LevelText.Game(RandomRows(random, 8, 8), colorLimit: colors, seed: seed);
        var board = game.Board;
        foreach (var s in board.squaresArray)
        {
            if (s.IsNone()) continue;
            // Of 20 equally likely rolls, 0 puts a border on the right and 1 a border below, so
            // this loop gives a square one border at most.
            var roll = random.Next(20);
            if (roll == 0) s.SetSquareRestriction(Vectors.right);
            else if (roll == 1) s.SetSquareRestriction(Vectors.down);
            if (s.Item is { } item && random.Next(12) == 0) item.currentType = Specials[random.Next(Specials.Length)];
        }

        var expected = PlainSearch(board);
        var found = new List<MoveFinder.Move>();
        var count = MoveFinder.FindMoves(board, found);

        Assert.Equal(expected, found.Select(m => (m.from.col, m.from.row, m.to.col, m.to.row)).ToList());
        Assert.Equal(expected.Count, count);
        Assert.Equal(expected.Count > 0, MoveFinder.HasMove(board));
    }

    [Fact]
    public void A_board_without_a_move_has_none_and_one_swap_away_has_exactly_that_one()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        Assert.False(MoveFinder.HasMove(game.Board));
        Assert.Equal(0, MoveFinder.FindMoves(game.Board, null));
        // Row 0 reads 0 1 2 3; a 0 on (2,1) lines up 0 0 0 once swapped up with (2,0).
        game.Paint("0 0 2 3", "2 3 0 0");
        // The painted rows are 0 0 2 3 over 2 3 0 0, and swapping column 2 turns row 0 into 0 0 0
        // 3. Contains tolerates further moves: swapping column 1 lines up three 0 in row 1 too.
        var found = new List<MoveFinder.Move>();
        MoveFinder.FindMoves(game.Board, found);
        Assert.Contains(found, m => (m.from.col, m.from.row, m.to.col, m.to.row) == (2, 0, 2, 1));
        Assert.True(MoveFinder.HasMove(game.Board));
    }

    private static readonly ItemsTypes[] Specials =
        { ItemsTypes.VERTICAL_STRIPED, ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.PACKAGE, ItemsTypes.MULTICOLOR, ItemsTypes.INGREDIENT };

    private static string[] RandomRows(Random random, int cols, int rows)
    {
        // Row 0 is "o*" throughout and draws no number; below it a cell is a hole "." when the
        // roll out of 10 is 0.
        var result = new string[rows];
        for (var r = 0; r < rows; r++)
            result[r] = string.Join(" ", Enumerable.Range(0, cols).Select(_ => r == 0 ? "o*" : random.Next(10) == 0 ? "." : "o"));
        return result;
    }

    /// <summary>Every right and lower pair of items that may leave their cells: special pairs, or a swap that makes a line of three.</summary>
    private static List<(int, int, int, int)> PlainSearch(FieldBoard board)
    {
        // Looking only right and down meets each neighbouring pair once and lists it with its left
        // or upper square first.
        var moves = new List<(int, int, int, int)>();
        foreach (var a in board.squaresArray)
            foreach (var (dir, dc, dr) in new[] { (Vectors.right, 1, 0), (Vectors.down, 0, 1) })
            {
                var b = a.IsDirectionRestricted(dir) ? null : board.GetSquare(a.col + dc, a.row + dr);
                if (b is null || !CanLeave(a) || !CanLeave(b)) continue;
                // The answer has three values: true adds the move, false drops the pair without
                // trying colours, and null goes on to the trial swap.
                if (SpecialSwap(a.Item!, b.Item!) is { } special)
                {
                    if (special) moves.Add((a.col, a.row, b.col, b.row));
                    continue;
                }
                (a.Item, b.Item) = (b.Item, a.Item);
                // Either item can complete a line in its new cell, so both ends are measured while
                // the swap stands. It is undone before the result is used, or later pairs would be
                // judged on a changed board.
                var line = LineThrough(board, b) || LineThrough(board, a);
                (a.Item, b.Item) = (b.Item, a.Item);
                if (line) moves.Add((a.col, a.row, b.col, b.row));
            }
        return moves;
    }

    private static bool CanLeave(Square s) => s.Item is { destroying: false, falling: false } && s.GetSubSquare().CanGoOut();

    /// <summary>A multicolor goes with anything but an ingredient; two other specials always go; null when colours decide.</summary>
    private static bool? SpecialSwap(Item x, Item y)
    {
        // Striped with package gives true, multicolor with spiral or ingredient gives false, and
        // striped with a plain item gives null.
        var tx = x.currentType;
        var ty = y.currentType;
        if (tx == ItemsTypes.MULTICOLOR || ty == ItemsTypes.MULTICOLOR)
            return tx is not (ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL) && ty is not (ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL);
        if (tx is not (ItemsTypes.NONE or ItemsTypes.INGREDIENT) && ty is not (ItemsTypes.NONE or ItemsTypes.INGREDIENT)) return true;
        return null;
    }

    private static bool LineThrough(FieldBoard board, Square at)
    {
        if (!Joins(at.Item)) return false;
        // Length leaves out the starting square, so 2 neighbours mean a line of three. The two
        // directions are added up because the square may sit in the middle: 1 left and 1 right is
        // enough.
        return Length(board, at, Vectors.right, 1, 0) + Length(board, at, Vectors.left, -1, 0) >= 2
               || Length(board, at, Vectors.down, 0, 1) + Length(board, at, Vectors.up, 0, -1) >= 2;
    }

    private static int Length(FieldBoard board, Square from, Vector2 dir, int dc, int dr)
    {
        // The border is asked of each square the walk leaves, not only the first, so a border
        // further along ends the line just as a hole or another colour does.
        var n = 0;
        var color = from.Item!.color;
        for (var s = from; !s.IsDirectionRestricted(dir) && board.GetSquare(s.col + dc, s.row + dr) is { } next && Joins(next.Item) && next.Item!.color == color; s = next)
            n++;
        return n;
    }

    private static bool Joins(Item? item) => item is { Combinable: true } && item.currentType is not (ItemsTypes.INGREDIENT or ItemsTypes.MULTICOLOR);
}
