/*
 * Builds small boards from text rows, in which a dot is a hole, and compares what the level
 * manager and the field board answer with cells picked by column and row. Queries about the board
 * at rest use the Board helper. Tests that need frames to pass keep the host themselves and wait
 * until the level is playing before they change anything. Cells are emptied with
 * LevelText.TakeItem, so a query can be checked on the same board before and after an item goes.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Board;

/// <summary>Questions asked of a board and of the active board through the session controller.</summary>
public class BoardQueryTests : GameTest
{
    /// <summary>
    /// The manager is read from its static THIS only after the host has started and the board is
    /// built, so both halves of the pair belong to the same session.
    /// </summary>
    private static (LevelManager lm, FieldBoard board) Board(params string[] rows)
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, rows);
        return (LevelManager.THIS, board);
    }

    [Fact]
    public void Rows_and_columns_skip_holes_and_their_items_skip_empty_cells()
    {
        var (lm, board) = Board("o* o* o*", "o  .  o ", "o  o  o ");
        // The hole is at (1, 1), so row 1 and column 1 each give two cells instead of three.
        Assert.Equal(new[] { board.At(0, 1), board.At(2, 1) }, lm.GetRowSquare(1));
        Assert.Equal(new[] { board.At(1, 0), board.At(1, 2) }, lm.GetColumnSquare(1));
        LevelText.TakeItem(board.At(2, 1));
        Assert.Equal(new[] { board.At(0, 1).Item }, lm.GetRow(1));
        Assert.Equal(new[] { board.At(1, 0).Item, board.At(1, 2).Item }, lm.GetColumn(1));
        // Column 5 and row 5 lie outside the 3 by 3 board; with the last argument true they are
        // pulled back to the nearest cell, (2, 2).
        Assert.Same(board.At(2, 2), lm.GetSquare(5, 5, true));
    }

    [Fact]
    public void Around_an_edge_cell_the_clamped_cells_and_the_nearest_items_repeat()
    {
        var (lm, board) = Board(LevelText.Plain(3, 3));
        var corner = board.At(0, 0);
        var around = lm.GetSquaresAroundSquare(corner);
        Assert.Equal(9, around.Count);
        Assert.Equal(4, around.Count(s => s == corner));
        // The block spans columns and rows -1 to 1, read row by row. Clamping turns -1 into 0, so
        // row 0 appears twice and column 0 twice in each row, which gives the corner 2 x 2 = 4
        // places.
        Assert.Equal(new[] { board.At(0, 0), board.At(0, 0), board.At(1, 0), board.At(0, 0), board.At(0, 0), board.At(1, 0), board.At(0, 1), board.At(0, 1), board.At(1, 1) }, around);

        var items = lm.GetItemsAround9(corner);
        // Nine places of the block plus the centre item, which is added once more at the end.
        Assert.Equal(10, items.Count);
        Assert.Same(corner.Item, items[^1]);
        Assert.Equal(new HashSet<Item?> { corner.Item, board.At(1, 0).Item, board.At(0, 1).Item, board.At(1, 1).Item }, items.ToHashSet());
        Assert.True(items.Count(i => i == corner.Item) > 1);

        // An empty neighbour: the line towards it meets the centre item first.
        LevelText.TakeItem(board.At(1, 1));
        var near = lm.GetItemsAround8(corner);
        Assert.All(near, i => Assert.True(i.gameObject.activeSelf));
        Assert.DoesNotContain(near, i => i.square == board.At(1, 1));
    }

    [Fact]
    public void Destroying_around_an_edge_cell_destroys_the_items_of_its_block_once_each_and_nothing_else()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(3, 3));
        LevelText.UntilPlaying(host);
        var corner = board.At(0, 0);
        var around = new HashSet<Item> { corner.Item!, board.At(1, 0).Item!, board.At(0, 1).Item!, board.At(1, 1).Item! };
        var destroyed = 0;
        void Count(int _) => destroyed++;
        // The event is static, so the handler is removed in the finally block; left in place it
        // would go on counting in later tests.
        ItemSimple.OnDestruciton += Count;
        try
        {
            board.DestroyItemsAround(corner);
            host.Step();
        }
        finally
        {
            ItemSimple.OnDestruciton -= Count;
        }
        // Four items, although a clamped block names the corner four times: a repeated cell must
        // not raise the event again.
        Assert.Equal(around.Count, destroyed);
        Assert.False(board.At(2, 2).Item!.destroying);
    }

    [Fact]
    public void The_board_lists_its_items_by_kind_colour_and_cage_and_its_cells_that_wait_for_a_refill()
    {
        var (lm, board) = Board(LevelText.Plain(3, 3));
        var all = board.GetItems();
        Assert.Equal(9, all.Count);
        var special = all[4];
        special.currentType = ItemsTypes.PACKAGE;
        Assert.Equal(8, board.GetItems(onlySimple: true).Count);
        // Nine items less the package leave eight; the excluded item is listed twice but lowers
        // the count only by one, to seven.
        Assert.Equal(7, board.GetItems(true, new List<Item> { all[0], all[0] }).Count);
        all[1].destroying = true;
        Assert.DoesNotContain(all[1], board.GetItems(nonDestroying: true));
        Assert.All(board.GetItemsByColor(all[2].color), i => Assert.Equal(all[2].color, i.color));
        // A special item is listed when its kind lets it be exploded.
        Assert.Equal(special.Explodable ? new[] { special } : Array.Empty<Item>(), board.GetAllExtaItems());

        Assert.Empty(board.GetLonelyItemsOrCage());
        // A cell that lets nothing out makes its item count as caged, though the item itself is
        // unchanged.
        board.At(1, 1).canMoveOut = false;
        Assert.Equal(new[] { board.At(1, 1).Item }, board.GetLonelyItemsOrCage());

        Assert.Empty(board.GetEmptySquares());
        LevelText.TakeItem(board.At(0, 2));
        Assert.Equal(new[] { board.At(0, 2) }, board.GetEmptySquares());
        // Both far edges are included: x 1 with width 2 gives columns 1 to 3, y 1 with height 1
        // gives rows 1 and 2. Column 3 is off the board and yields null, so the list keeps its
        // shape.
        Assert.Equal(new Square?[] { board.At(1, 1), board.At(2, 1), null, board.At(1, 2), board.At(2, 2), null },
            board.GetFieldSeqment(new RectInt(1, 1, 2, 1)));
        Assert.Equal(0, board.CountSquaresByType("SolidBlock"));
        // A known kind with no cells and an unknown kind both count 0; the warning is what tells
        // them apart.
        Assert.Equal(0, board.CountSquaresByType("Stone"));
        Assert.True(Log.Contains("FieldBoard.CountSquaresByType() :: unknown block kind: Stone", LogLevel.Warning));

        // Target marks are found on this board's items: on this collect-candies level every candy is marked
        // when it gets its colour.
        var marks = board.GetItems().Select(i => i.GetComponent<TargetComponent>()!).ToList();
        Assert.All(marks, Assert.NotNull);
        Assert.Equal(marks.ToHashSet(), board.GetTargetObjects().ToHashSet());
    }

    [Fact]
    public void An_emptied_entry_cell_refills_at_the_end_of_the_frame_and_a_cell_below_waits_for_its_column()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(5, 5));
        LevelText.UntilPlaying(host);
        var entry = board.At(0, 0);
        var below = board.At(1, 4);
        // Locks the cell straight above the bottom one, so the item there cannot drop into (1, 4)
        // when it is emptied.
        board.At(1, 3).canMoveOut = false;
        LevelText.TakeItem(entry);
        LevelText.TakeItem(below);
        // Taking the item does not refill the cell by itself; the new one appears during the next
        // step.
        Assert.Null(entry.Item);
        host.Step();
        Assert.NotNull(entry.Item);
        Assert.Null(below.Item);
    }
}
