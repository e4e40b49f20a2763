/*
 * Checks HintSearch without waiting for the scene's tip, by reading loaded boards directly.
 * FindMoves is compared with HintBoards.PlainSearch, which tries each swap and looks for a line,
 * while FindHint is checked on boards whose answer is known from the grid. Moves have a direction
 * and plain pairs do not, so Normal turns a move into the pair form before the two are compared.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Hints;

/// <summary>The shape tests of the hint search, against a plain swap-and-look search and on boards built to hold one move.</summary>
public class HintSearchTests : GameTest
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
    public void Finds_every_swap_a_plain_search_finds_and_no_other(int seed, int colors)
    {
        // One generator makes the rows, the borders and the special kinds in turn, so a seed gives
        // the same board in each run as long as the order of the draws stays the same.
        var random = new Random(seed);
        var game = LevelText.Game(RandomRows(random, 8, 8), colorLimit: colors, seed: seed);
        var board = game.Board;
        foreach (var s in board.squaresArray)
        {
            if (s.IsNone()) continue;
            // Of twenty rolls, 0 puts a border on the right side and 1 on the lower side, so about
            // one cell in ten gets a border.
            var roll = random.Next(20);
            if (roll == 0) s.SetSquareRestriction(Vectors.right);
            else if (roll == 1) s.SetSquareRestriction(Vectors.down);
            if (s.Item is { } item && random.Next(10) == 0) item.currentType = Kinds[random.Next(Kinds.Length)];
        }

        var expected = HintBoards.PlainSearch(board);
        var found = new List<HintSearch.Move>();
        var count = HintSearch.FindMoves(board, found);

        // Sorted because the searches may meet the moves in different orders. The found moves stay
        // a list, so a move reported twice makes it longer than the expected set and fails the
        // test.
        Assert.Equal(expected.OrderBy(m => m), found.Select(Normal).OrderBy(m => m));
        Assert.Equal(expected.Count, count);
        Assert.Equal(expected.Count > 0, HintSearch.HasMove(board));
    }

    /// <summary>Colour grid, mover, the cell it goes to, and the test that finds it.</summary>
    public static TheoryData<string, string[], (int, int), (int, int), int> OneMove => new()
    {
        { "a corner move from below", new[] { "......", "......", "......", "......", "...00.", "..0...", "......" }, (2, 5), (2, 4), 2 },
        { "a straight move", new[] { "0.00..", "......", "......", "......" }, (0, 0), (1, 0), 8 },
        { "into the middle of a column", new[] { "......", "..0...", "...0..", "..0...", "......" }, (3, 2), (2, 2), HintFind.MiddleCell },
        { "into the middle of a row", new[] { "......", "..0...", ".0.0..", "......", "......" }, (2, 1), (2, 2), HintFind.MiddleCell },
    };

    [Theory]
    [MemberData(nameof(OneMove))]
    public void On_a_board_of_one_move_the_hint_is_that_move(string what, string[] grid, (int col, int row) mover, (int col, int row) target, int test)
    {
        var game = LevelText.Game(HintBoards.Rows(grid));
        // Makes sure of the premise: with a second move on the board, the hint could rightly be
        // another one.
        Assert.Single(HintBoards.PlainSearch(game.Board));
        Assert.True(HintSearch.FindHint(HintSearch.ReadBoard(game.Board), 0, out var find), what);
        // The mover and target of a find are indexes into the arrays of a read board. The board
        // has not changed since the first reading, so they fit this one too.
        var b = HintSearch.ReadBoard(game.Board);
        Assert.Equal((mover.col, mover.row, target.col, target.row, test),
            (b.squares[find.mover]!.col, b.squares[find.mover]!.row, b.squares[find.target]!.col, b.squares[find.target]!.row, find.test));
    }

    [Fact]
    public void Four_of_a_colour_around_a_cell_are_a_move_into_it()
    {
        var game = LevelText.Game(HintBoards.Rows("......", "..0...", ".0.0..", "..0...", "......"));
        Assert.True(HintSearch.FindHint(HintSearch.ReadBoard(game.Board), 0, out var find));
        // All four 0s count, although a swap lines up only three: the left one moved into (2, 2)
        // completes column 2, rows 1 to 3.
        Assert.Equal((HintFind.MiddleCell, 4), (find.test, find.count));
        // Each of the four can step into the middle, which makes four moves. With null for the
        // list, only the count is asked for.
        Assert.Equal(4, HintSearch.FindMoves(game.Board, null));
    }

    [Fact]
    public void A_border_between_the_mover_and_its_cell_leaves_no_move()
    {
        var game = LevelText.Game(HintBoards.Rows("......", "......", "......", "......", "...00.", "..0...", "......"));
        // The only move takes the item at (2, 5) up to (2, 4), and the lower side of (2, 4) lies
        // between them.
        game.Cell(2, 4).SetSquareRestriction(Vectors.down);
        Assert.False(HintSearch.HasMove(game.Board));
        Assert.Empty(HintBoards.PlainSearch(game.Board));
    }

    [Fact]
    public void Each_board_read_has_its_own_shape_and_borders()
    {
        // One after the other, the same number of cells: neighbours or a border kept from the board before would show.
        string[] wide = { "0.00..", "......", "......", "......" };
        // Both grids have 24 cells, 6 by 4 and 4 by 6. The one move joins (0, 0) to (1, 0) in the
        // wide grid and to (0, 1) in the tall one, so neighbours worked out for the wrong width
        // would give a wrong answer.
        string[] tall = { "0...", "....", "0...", "0...", "....", "...." };
        var bordered = LevelText.Game(HintBoards.Rows(wide));
        // Blocks the one move of the wide grid; the loop then loads the same grid without the
        // border and must find the move again.
        bordered.Cell(0, 0).SetSquareRestriction(Vectors.right);
        Assert.False(HintSearch.HasMove(bordered.Board));
        foreach (var grid in new[] { wide, tall })
        {
            var board = LevelText.Game(HintBoards.Rows(grid)).Board;
            var found = new List<HintSearch.Move>();
            HintSearch.FindMoves(board, found);
            Assert.Equal(Assert.Single(HintBoards.PlainSearch(board)), Normal(Assert.Single(found)));
        }
    }

    [Fact]
    public void Two_neighbours_are_a_move_exactly_when_the_swap_has_a_rule_for_their_kinds()
    {
        // Two cells: the pair is the only swap there is.
        var game = LevelText.Game(HintBoards.Still(2, 1));
        // Two cells cannot hold a line of three, so the kinds alone decide whether there is a
        // move.
        var a = game.ItemAt(0, 0);
        var b = game.ItemAt(1, 0);
        foreach (var ka in AllKinds)
            foreach (var kb in AllKinds)
            {
                (a.currentType, b.currentType) = (ka, kb);
                Assert.True(SpecialSwap.HasRule(ka, kb) == HintSearch.HasMove(game.Board), $"{ka} beside {kb}");
            }
        // A multicolor beside a plain candy: the multicolor is the item to move.
        (a.currentType, b.currentType) = (ItemsTypes.NONE, ItemsTypes.MULTICOLOR);
        Assert.True(HintSearch.FindHint(HintSearch.ReadBoard(game.Board), 0, out var find));
        // The multicolor is in the second cell, so a search that simply named the first item of
        // the pair as the mover would fail here.
        Assert.Same(b, HintSearch.ReadBoard(game.Board).items[find.mover]);
    }

    [Fact]
    public void Of_two_special_pairs_the_first_met_column_by_column_is_the_hint()
    {
        var game = LevelText.Game(HintBoards.Still(5, 5));
        // This pair is in rows 0 and 1 of column 3, the striped pair in row 3 of columns 1 and 2.
        // Row by row the packages would come first, column by column the striped pair does, so the
        // board tells the two orders apart.
        game.ItemAt(3, 0).currentType = ItemsTypes.PACKAGE;
        game.ItemAt(3, 1).currentType = ItemsTypes.PACKAGE;
        game.ItemAt(1, 3).currentType = ItemsTypes.VERTICAL_STRIPED;
        game.ItemAt(2, 3).currentType = ItemsTypes.HORIZONTAL_STRIPED;
        var b = HintSearch.ReadBoard(game.Board);
        Assert.True(HintSearch.FindHint(b, 0, out var find));
        Assert.Equal((1, 3, 2, 3), (b.squares[find.mover]!.col, b.squares[find.mover]!.row, b.squares[find.target]!.col, b.squares[find.target]!.row));
    }

    private static (int, int, int, int) Normal(HintSearch.Move m)
    {
        var (a, b) = (m.from, m.to);
        // Puts the left or upper cell first, as PlainSearch does: a move from (2, 5) to (2, 4)
        // becomes (2, 4, 2, 5). Neighbours differ in one coordinate only, so the two conditions
        // cannot disagree.
        if (b.col < a.col || b.row < a.row) (a, b) = (b, a);
        return (a.col, a.row, b.col, b.row);
    }

    private static readonly ItemsTypes[] AllKinds = Enum.GetValues<ItemsTypes>();

    /// <summary>
    /// NONE is left out, so an item picked for a new kind does not end up as a plain candy.
    /// </summary>
    private static readonly ItemsTypes[] Kinds =
    {
        ItemsTypes.VERTICAL_STRIPED, ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.PACKAGE, ItemsTypes.MULTICOLOR,
        ItemsTypes.INGREDIENT, ItemsTypes.SPIRAL, ItemsTypes.MARMALADE,
    };

    private static string[] RandomRows(Random random, int cols, int rows)
    {
        var result = new string[rows];
        for (var r = 0; r < rows; r++)
            result[r] = string.Join(" ", Enumerable.Range(0, cols).Select(_ => r == 0 ? "o*" : random.Next(10) == 0 ? "." : "o"));
        return result;
    }
}
