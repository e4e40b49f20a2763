/*
 * Checks how matches are found on a painted board, without playing a move. There are two ways in:
 * GetCombines scans the whole board for runs and merges those that cross, while GetMatchesAround
 * grows a region from one candy and trims it to a line if no bonus shape fits. Scan wraps the
 * first and also hands out the unmerged runs, so tests can compare both lists. Boards come from
 * Paint, with digits as colours, or from PaintShape, which draws a single shape.
 */
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Matching;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which keeps the allocation test
/// below apart from others in it.
/// </summary>
[Collection(AllocationCollection.Name)]
public class CombineTests : GameTest
{
    private static List<Combine> Scan(PlayGame game, out List<Combine> raw) =>
        PlayGame.Lm.CombineManager.GetCombines(game.Board, out raw);

    [Theory]
    [InlineData("a row", new[] { "33340", "01203", "40440", "12301", "23412" }, 3, 1, "0,0 1,0 2,0")]
    [InlineData("a column", new[] { "30123", "31204", "32410", "40123", "12340" }, 1, 3, "0,0 0,1 0,2")]
    public void A_run_of_three_is_one_combine_with_its_counts_and_a_run_of_two_is_none(string run, string[] paint, int hCount, int vCount, string cells)
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        // Beside the run, the first board holds a run of two (the 4s of row 2).
        game.Paint(paint);
        var combines = Scan(game, out var raw);
        var c = Assert.Single(combines);
        Assert.Equal((hCount, vCount, 3), (c.hCount, c.vCount, c.color));
        // The cells are compared without sorting, so the order of items, left to right or top to
        // bottom, is checked too.
        Assert.Equal(cells, string.Join(" ", c.items.Select(i => $"{i.square!.col},{i.square.row}")));
        // Even the raw list has only the one run: a run of two is not recorded and filtered out
        // later.
        Assert.True(raw.Count == 1, run);
    }

    /// <summary>
    /// The 2s form a T: column 2 from row 0 to 2, and row 2 from column 1 to 3. They share (2,2),
    /// so the union is 3 + 3 - 1 = 5. Without patterns the runs still merge, but no special is
    /// picked.
    /// </summary>
    [Theory]
    [InlineData(true, ItemsTypes.PACKAGE)]
    [InlineData(false, ItemsTypes.NONE)]
    public void Crossing_runs_come_back_as_their_union_with_the_bonus_of_their_shape(bool patterns, ItemsTypes kind)
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        game.Paint(
            "01210",
            "23234",
            "42224",
            "10401",
            "34043");
        if (!patterns)
        {
            var recogniser = PlayGame.Lm.CombineManager.bonusItemCombiner;
            // The list and its count are emptied together so that they agree, and before the scan
            // that uses them.
            recogniser.bonusCombinesPatterns.Clear();
            recogniser.bonusCombineListCount = 0;
        }
        var combines = Scan(game, out var raw);
        var c = Assert.Single(combines);
        Assert.Equal(5, c.items.Count);
        Assert.Equal(5, c.items.Distinct().Count());
        Assert.Equal(kind, c.nextType);
        // The raw list still holds both runs.
        Assert.Equal(2, raw.Count);
    }

    [Fact]
    public void Multicolors_ingredients_and_falling_items_break_runs()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        game.Paint(
            "22220",
            "01203",
            "40440",
            "12301",
            "23412");
        // Shows that the run of four is found at first, so the empty results below come from the
        // changed candy alone.
        Assert.Single(Scan(game, out _));
        // Breaking the run at column 1 leaves pieces of one and two, both too short; the falling
        // candy at column 2 leaves two and one.
        game.ItemAt(1, 0).currentType = ItemsTypes.MULTICOLOR;
        Assert.Empty(Scan(game, out _));
        game.ItemAt(1, 0).currentType = ItemsTypes.NONE;
        game.ItemAt(2, 0).falling = true;
        Assert.Empty(Scan(game, out _));
        game.ItemAt(2, 0).falling = false;
    }

    [Fact]
    public void A_region_with_a_bump_is_trimmed_to_its_straight_line_and_a_square_is_not_a_match()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        game.Paint(
            "44401",
            "04123",
            "20311",
            "13211",
            "32403");
        var lm = PlayGame.Lm;
        // The region has four candies, the top row's three and the bump at (1,1), which the
        // trimming has to drop.
        var around = game.ItemAt(1, 0).GetMatchesAround();
        var c = Assert.Single(around);
        Assert.Equal(new[] { game.ItemAt(0, 0), game.ItemAt(1, 0), game.ItemAt(2, 0) }, c.items.OrderBy(i => i.square!.col));
        // Both counts of a 2x2 square are 2: without a bonus pattern it is no combine at all.
        Assert.Empty(game.ItemAt(3, 2).GetMatchesAround());
        Assert.True(lm.combo >= 1);
    }

    [Fact]
    public void A_converted_region_measures_its_extent_whatever_the_order()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        // The columns come as 2, 0, 1: measuring from the first item to the last would give a
        // width of 2 instead of 3.
        var line = new List<Item> { game.ItemAt(2, 1), game.ItemAt(0, 1), game.ItemAt(1, 1) };
        var c = new Combine().ConvertToCombine(line);
        Assert.Equal((3, 1), (c.hCount, c.vCount));
        var column = new List<Item> { game.ItemAt(3, 0), game.ItemAt(3, 2), game.ItemAt(3, 1), game.ItemAt(3, 3) };
        var v = new Combine().ConvertToCombine(column);
        Assert.Equal((1, 4), (v.hCount, v.vCount));
        // Assigning AddingItem updates the counts as well, so one candy measures 1 by 1.
        var single = new Combine { AddingItem = game.ItemAt(4, 4) };
        Assert.Equal((1, 1), (single.hCount, single.vCount));
    }

    /// <summary>Paints the '9' cells of a shape (rows top first) in colour 4 and every other cell in a 0/1 checkerboard.</summary>
    private static void PaintShape(PlayGame game, params string[] shape)
    {
        var data = game.Board.fieldData;
        for (var row = 0; row < data.maxRows; row++)
            for (var col = 0; col < data.maxCols; col++)
            {
                var inShape = row < shape.Length && col < shape[row].Length && shape[row][col] == '9';
                // In the checkerboard, neighbours across or down always differ, so only the shape
                // can match.
                game.ItemAt(col, row).color = inShape ? 4 : (col + row) % 2;
            }
    }

    /// <summary>
    /// Two columns and the bottom row share two corners: 3 + 3 + 3 - 2 = 7. The columns touch only
    /// through the row, so merging has to carry on past the first pair.
    /// </summary>
    [Fact]
    public void Three_runs_joined_in_a_u_are_one_combine_not_an_l_and_a_u()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        PaintShape(game,
            "9.9",
            "9.9",
            "999");
        var c = Assert.Single(Scan(game, out var raw));
        Assert.Equal(7, c.items.Distinct().Count());
        Assert.Equal(7, c.items.Count);
        Assert.Equal(3, raw.Count);
    }

    [Theory]
    // A zigzag of four has no straight three: no match at all.
    [InlineData(new[] { "99.", ".99" }, 1, 1, new string[0])]
    // Two rows of three tie: the row of the cell the region grew from wins.
    [InlineData(new[] { "999", "999" }, 1, 1, new[] { "0,1", "1,1", "2,1" })]
    [InlineData(new[] { "999", "999" }, 1, 0, new[] { "0,0", "1,0", "2,0" })]
    public void A_plain_region_is_trimmed_to_its_first_longest_line(string[] shape, int col, int row, string[] expected)
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        PaintShape(game, shape);
        var combines = game.ItemAt(col, row).GetMatchesAround();
        // Sorted because the order within a combine does not matter here; no combine at all gives
        // the empty list.
        var cells = combines.SelectMany(c => c.items).Select(i => $"{i.square!.col},{i.square.row}").Order();
        Assert.Equal(expected, cells);
    }

    [Fact]
    public void A_repeated_board_scan_allocates_nothing()
    {
        var game = LevelText.Game(PlayGame.Quiet(6, 6));
        PaintShape(game,
            "999...",
            "9.....",
            "9.....",
            "......",
            "...999");
        var manager = PlayGame.Lm.CombineManager;
        // This first scan also warms up: one-time costs such as compiling the methods fall outside
        // the measurement.
        Assert.Equal(2, manager.GetCombines(game.Board).Count);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var combines = manager.GetCombines(game.Board, out _);
        // Zero bytes means the returned combines are not new objects, so a result should not be
        // kept across a later scan. The difference is worked out before Assert.Equal runs, which
        // keeps the assert's own allocations out.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Checked only after measuring, because LINQ allocates. The L gives 3 + 3 - 1 = 5 and
        // comes before the row of 3.
        Assert.Equal(new[] { 5, 3 }, combines.Select(c => c.items.Count));
    }
}
