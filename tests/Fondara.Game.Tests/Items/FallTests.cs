/*
 * Checks how candies move into emptied cells: straight down, through a teleport, diagonally, and
 * never across a hole. The board tests build a small level from text rows, where o* is an entry
 * cell, a dot is a hole and #n is a colour, then empty a cell or cause a match and step the host
 * until the board is still. References taken before the change are compared afterwards, which
 * tells which candy filled a cell and not just its colour, and a '-' in the colours stands for a
 * cell left empty. The last test needs no board and samples the default falling curve.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

public class FallTests : GameTest
{
    [Fact]
    public void A_match_empties_cells_that_the_column_refills_from_its_entry()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        var above = game.ItemAt(1, 0);
        game.Swap(1, 1, -1, 0);
        Assert.DoesNotContain('-', game.Colors());
        // The candy of column 1 did not move; column 0 was refilled from the top.
        Assert.Same(above, game.ItemAt(1, 0));
        // Each cell must hold an item by now, and that item must rest exactly on its cell; the
        // casts leave depth out of the comparison.
        foreach (var s in game.Board.squaresArray)
            Assert.Equal((Vector2)s.transform.position, (Vector2)s.Item!.transform.position);
    }

    [Fact]
    public void A_candy_that_falls_again_while_settling_is_not_pulled_back_by_its_first_landing()
    {
        var game = LevelText.Game(PlayGame.Quiet(3, 4));
        // A long settle after each landing, so the second fall starts inside it.
        PlayGame.Lm.waitAfterFall = 0.3f;
        var candy = game.ItemAt(0, 1);
        game.ItemAt(0, 3).DestroyItem();
        // The candy has landed once its fallingID is back at 0 and cell (0,2) owns it. Emptying
        // the bottom cell before that would only lengthen the first fall instead of starting a
        // second one within the settle.
        game.Host.RunUntil(() => candy.fallingID == 0 && ReferenceEquals(candy.square, game.Cell(0, 2)), 3f, "the first landing");
        game.ItemAt(0, 3).DestroyItem();
        var lowest = candy.transform.position.Y;
        var until = Time.time + 1f;
        // Y shrinks on the way down, so the lowest height seen so far is a ceiling for the next
        // frame, with 0.0001 of tolerance. The watch lasts one second of game time, longer than
        // the 0.3 s settle.
        game.Host.RunUntil(() =>
        {
            Assert.True(candy.transform.position.Y <= lowest + 1e-4f, "the candy moved back up");
            lowest = candy.transform.position.Y;
            return Time.time > until;
        }, 2f, "the settles of both landings");
        game.RunUntilStill();
        Assert.Same(candy, game.ItemAt(0, 3));
        Assert.Equal(game.Pos(0, 3), (Vector2)candy.transform.position);
        Assert.Null(candy.previousSquare);
    }

    [Fact]
    public void Candies_fall_through_a_teleport_to_its_exit()
    {
        var game = LevelText.Game(new[]
        {
            "o*#3 o*#4   o*#3",
            "o#4  o#0@1,3 o#4",
            "o#3  .      o#3",
            "o#0  o#1    o#0",
            "o#1  o#4    o#1",
        });
        // This candy's cell sends what falls to (1,3), and the cell right below it is a hole, so
        // it cannot get there by a plain drop.
        var fed = game.ItemAt(1, 1);
        game.Paint("---", "---", "---", "-0-", "---");
        // (1,3) now completes 0 0 0 in row 3 once the loop looks at the board.
        PlayGame.Lm.FindMatches();
        game.RunUntilStill();
        Assert.Same(fed, game.ItemAt(1, 3));
        Assert.DoesNotContain('-', game.Colors());
    }

    [Fact]
    public void A_cell_its_own_column_cannot_fill_is_filled_diagonally()
    {
        var game = LevelText.Game(new[]
        {
            "o*#0 .    o*#1",
            "o#2  o#3  o#4",
            "o#1  o#2  o#0",
        });
        // Column 1 starts with a hole and has no entry cell, so (1,1) has to be fed from a corner.
        // Both corners are kept because either one is a valid source.
        var corners = new[] { game.ItemAt(0, 0), game.ItemAt(2, 0) };
        var middle = game.ItemAt(1, 1);
        game.ItemAt(1, 2).DestroyItem();
        game.RunUntilStill();
        // The middle candy fell straight down; the emptied middle cell took a candy from a top corner.
        Assert.Same(middle, game.ItemAt(1, 2));
        Assert.DoesNotContain('-', game.Colors());
        Assert.Contains(game.ItemAt(1, 1), corners);
    }

    [Fact]
    public void A_hole_ends_a_fall_so_an_entry_cell_below_it_refills_its_column_alone()
    {
        var game = LevelText.Game(new[] { "o*#0", ".", "o*#1", "o#2" });
        var aboveHole = game.ItemAt(0, 0);
        // The entry cell is empty for the rest of the frame: the candy above the hole must not drop into it.
        LevelText.TakeItem(game.Cell(0, 2));
        game.RunUntilStill();
        Assert.Same(aboveHole, game.ItemAt(0, 0));
        Assert.DoesNotContain('-', game.Colors());
    }

    [Fact]
    public void An_entry_cell_under_a_hole_refills_from_itself_and_pulls_no_candy_from_the_columns_beside_it()
    {
        var game = LevelText.Game(new[]
        {
            "o*#0 .    o*#2",
            "o#1  .    o#3",
            "o#2  o*#4 o#0",
            "o#3  o#0  o#1",
        });
        // Column 0 from top to bottom, then column 2: eight items in a fixed order, so a candy
        // that slid sideways would change at least one position.
        var sides = new[] { 0, 2 }.SelectMany(c => Enumerable.Range(0, 4).Select(r => game.ItemAt(c, r))).ToArray();
        game.ItemAt(1, 2).DestroyItem();
        game.RunUntilStill();
        var after = new[] { 0, 2 }.SelectMany(c => Enumerable.Range(0, 4).Select(r => game.ItemAt(c, r))).ToArray();
        Assert.Equal(sides, after);
        Assert.DoesNotContain('-', game.Colors());
    }

    [Theory]
    [InlineData("fed by an entry cell below the hole", "o#1  o*#2 o#0")]
    [InlineData("fed diagonally", "o#1  o#2  o#0")]
    [InlineData("fed diagonally below a hole entry", "o#1  o#2  o#0", ".*")]
    public void A_candy_never_crosses_a_hole_whatever_feeds_the_cells_below_it(string feed, string belowHole, string hole = ".")
    {
        var game = LevelText.Game(new[]
        {
            "o*#0 o*#1 o*#2",
            "o#3  " + hole + "   o#4",
            belowHole,
            "o#3  o#4  o#1",
        });
        var aboveHole = game.ItemAt(1, 0);
        var holeAt = game.Pos(1, 1);
        // Less than half a cell, so legal moves stay outside it. With cells one width apart, a
        // diagonal step from (0,1) to (1,2) passes about 0.71 widths from the hole's centre.
        var reach = game.Board.squareWidth * 0.45f;
        var frames = 0;
        game.ItemAt(1, 3).DestroyItem();
        game.Host.RunUntil(() =>
        {
            // A new candy enters from under its entry cell's lip, one cell upstream: that is no fall through the hole.
            foreach (var item in game.Board.GetItems())
                if (!item.JustCreatedItem) Assert.False(Vector2.Distance(item.transform.position, holeAt) < reach, $"{feed}: a candy passed over the hole");
            // The first two frames never count as still, which gives the fall time to begin before
            // the wait can end.
            return ++frames > 2 && PlayGame.IsStill();
        }, 30f, "a still board");
        Assert.Same(aboveHole, game.ItemAt(1, 0));
        Assert.DoesNotContain('-', game.Colors());
    }

    [Fact]
    public void Falling_moves_fast_at_first_and_never_beyond_its_cap()
    {
        var curve = FallingCurves.Default();
        Assert.True(curve.Evaluate(0f) > 0f);
        Assert.True(curve.Evaluate(0.1f) > curve.Evaluate(0f));
        var cap = curve.Evaluate(0.4f);
        // Samples 0.4, 0.65 and so on up to 4.9; each must equal the cap to three decimals.
        for (var t = 0.4f; t < 5f; t += 0.25f) Assert.Equal(cap, curve.Evaluate(t), 3);
    }
}
