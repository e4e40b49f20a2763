using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Board;

/// <summary>How a board links its cells: fall sequences, entry cells, teleports, borders, masks, arrows and loops.</summary>
public class BoardLinkTests : GameTest
{
    [Fact]
    public void A_falling_column_is_one_sequence_lower_end_first_with_its_upstream_cells_nearest_first()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(1, 5));
        var column = Enumerable.Range(0, 5).Select(r => board.At(0, r)).ToArray();
        var sequences = board.GetSquareSequence();
        Assert.Single(sequences);
        Assert.Equal(column.Reverse(), sequences[0]);
        Assert.Equal(0, column[4].orderInSequence);
        Assert.Equal(4, column[0].orderInSequence);
        Assert.Equal(new[] { column[4] }, board.GetBottomRow());
        Assert.Equal(new[] { column[1], column[0] }, column[2].sequenceBeforeThisSquare);
        Assert.Empty(column[0].sequenceBeforeThisSquare);
        Assert.All(column, s => Assert.True(s.linkedEnterSquare));
        Assert.All(column, s => Assert.Same(column[0], s.enterSquare));
        Assert.Same(column[3], column[2].GetNextSquare());
        Assert.Same(column[1], column[2].GetPreviousSquare());
    }

    [Fact]
    public void Entry_chains_pass_over_hole_entries_and_a_cell_fed_by_nothing_is_its_own_entry()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, "o* o ", ".* o ", "o  o ");
        Assert.Same(board.At(0, 0), board.At(0, 0).enterSquare);
        // Below the hole entry the next entry above it feeds the cell.
        Assert.Same(board.At(0, 0), board.At(0, 2).enterSquare);
        // A column without an entry: its cells are fed from the top of their chain.
        Assert.Same(board.At(1, 0), board.At(1, 2).enterSquare);
        Assert.Equal(1, board.enterPoints - 1);
        // Holes end sequences: the hole entry's own sequence holds it, and its cells are not linked to a real entry.
        Assert.False(board.At(0, 2).linkedEnterSquare);
        Assert.Empty(board.GetEmptySquares());
    }

    [Fact]
    public void A_teleport_links_its_feeding_cell_to_its_exit_with_markers_a_mask_and_an_arrow()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, "o* o*  o*", "o@2,1 . o", "o  .  o");
        var feeding = board.At(0, 1);
        var exit = board.At(2, 1);
        Assert.Same(exit, feeding.teleportDestination);
        Assert.Same(exit, feeding.GetNextSquare());
        Assert.Same(feeding, exit.teleportOrigin);
        Assert.Same(feeding, exit.GetPreviousSquare());
        Assert.False(feeding.teleport!.isExit);
        Assert.True(exit.teleport!.isExit);
        Assert.Equal("teleport_in", feeding.teleport.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal("teleport_out", exit.teleport.GetComponent<SpriteRenderer>()!.sprite);
        Assert.NotNull(exit.transform.Find("Mask"));
        Assert.NotNull(exit.transform.Find("Arrow"));
        Assert.Null(board.At(0, 2).transform.Find("Mask"));
        // The exit is fed by the teleport, not by the entry above it... it is the later sequence that holds it.
        Assert.Contains(board.GetSquareSequence(), seq => seq.Contains(feeding) && seq.Contains(exit) && seq.IndexOf(exit) < seq.IndexOf(feeding));
        Assert.True(new Item.Waypoint(exit.transform.position, exit).instant);
    }

    [Fact]
    public void Cells_falling_towards_each_other_get_a_border_that_closes_both_sides()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, "o*v o*^ o*v", "o^  o   o ");
        var left = board.At(0, 0);
        var right = board.At(1, 0);
        Assert.True(left.IsDirectionRestricted(Vectors.right));
        Assert.True(right.IsDirectionRestricted(Vectors.left));
        Assert.Null(left.GetNeighborRight());
        Assert.Same(right, left.GetNeighborRight(false));
        Assert.Null(right.GetNeighborRight());
        Assert.NotNull(left.transform.Find("Border"));
        // Up and down over each other: a border below the upper cell.
        Assert.True(left.IsDirectionRestricted(Vectors.down));
        Assert.True(board.At(0, 1).IsDirectionRestricted(Vectors.up));
        Assert.DoesNotContain(left, board.At(0, 1).GetAllNeghborsCross());
        // Same direction side by side: no border.
        Assert.False(board.At(1, 1).IsDirectionRestricted(Vectors.right));
    }

    [Fact]
    public void A_sideways_board_falls_along_its_rows_and_shows_its_arrows()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, "o*> o> o>", "o*> o> o>", "o> o> o>");
        host.Step();
        Assert.Same(board.At(1, 0), board.At(0, 0).GetNextSquare());
        Assert.Equal(new[] { board.At(2, 0), board.At(2, 1) }, board.GetBottomRow());
        Assert.Equal(0, board.At(2, 0).orderInSequence);
        // A plain arrow at each lower end, an entry arrow at each entry: the direction is not down.
        Assert.NotNull(board.At(2, 0).transform.Find("Arrow"));
        Assert.NotNull(board.At(0, 0).transform.Find("Arrow"));
        Assert.Null(board.At(1, 0).transform.Find("Arrow"));
        // A row no entry cell feeds is on no sequence: no arrow anywhere on it.
        for (var col = 0; col < 3; col++) Assert.Null(board.At(col, 2).transform.Find("Arrow"));
        Assert.Equal(90f, board.At(2, 0).transform.Find("Arrow")!.localEulerZ, 3);
        Assert.Equal("Square_2_0", board.At(2, 0).name);
    }

    [Fact]
    public void Upstream_questions_walk_the_sequence_nearest_first_and_an_entry_cell_answers_none()
    {
        var host = LevelText.Start();
        // Column 1 has a second entry cell under the first one.
        var board = LevelText.Build(host, "o* o*", "o  o*", "o  o ");
        var bottom = board.At(0, 2);
        LevelText.TakeItem(board.At(0, 1));
        Assert.True(bottom.IsHaveItemsAbove());
        Assert.True(bottom.IsItemAbove());
        Assert.Same(board.At(0, 0).Item, bottom.GetItemAbove());
        Assert.True(bottom.IsHaveFallingItemsAbove());
        Assert.False(bottom.IsHaveSolidAbove());

        // An obstacle in between hides what lies above it.
        board.At(0, 1).canMoveIn = false;
        Assert.True(bottom.IsHaveSolidAbove());
        Assert.False(bottom.IsItemAbove());
        Assert.Null(bottom.GetItemAbove());
        Assert.True(bottom.IsHaveItemsAbove());

        // The lower entry cell is fed by the one above it, yet asks nothing upstream.
        var entry = board.At(1, 1);
        Assert.NotNull(board.At(1, 0).Item);
        Assert.Same(board.At(1, 0), entry.GetPreviousSquare());
        Assert.Null(entry.GetItemAbove());
        Assert.False(entry.IsItemAbove() || entry.IsHaveItemsAbove() || entry.IsHaveSolidAbove() || entry.IsHaveFallingItemsAbove());
    }

    [Fact]
    public void A_resting_item_falls_on_to_the_farthest_free_cell_only_once_it_is_close_to_its_own()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(1, 4));
        LevelText.UntilPlaying(host);
        var cell = board.At(0, 1);
        var item = cell.Item!;
        LevelText.TakeItem(board.At(0, 2));
        LevelText.TakeItem(board.At(0, 3));

        // Still arriving: it stays where it is.
        Vector2 home = cell.transform.position;
        item.transform.position = home + new Vector2(0f, 0.35f);
        cell.CheckFallOut();
        Assert.Same(item, cell.Item);

        // A cell that keeps its item lets nothing out.
        item.transform.position = home + new Vector2(0f, 0.25f);
        cell.canMoveOut = false;
        cell.CheckFallOut();
        Assert.Same(item, cell.Item);

        cell.canMoveOut = true;
        cell.CheckFallOut();
        Assert.Null(cell.Item);
        Assert.Same(item, board.At(0, 3).Item);
    }

    [Fact]
    public void Fall_paths_follow_the_links_and_stop_at_an_obstacle_or_the_destination()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(1, 4));
        var top = board.At(0, 0);
        var bottom = board.At(0, 3);
        Assert.Empty(board.GetWaypoints(top, top, new List<Square>()));
        var path = board.GetWaypoints(top, bottom, new List<Square>());
        Assert.Equal(new[] { top, board.At(0, 1), board.At(0, 2), bottom }, path.Select(w => w.square));
        Assert.Equal((System.Numerics.Vector2)bottom.transform.position, path[^1].destPosition);
        board.At(0, 2).canMoveIn = false;
        Assert.Equal(new[] { top, board.At(0, 1) }, board.GetWaypoints(top, bottom, new List<Square>()).Select(w => w.square));
    }

    [Fact]
    public void A_loop_of_fall_links_is_reported_with_its_place_and_cut_so_the_board_still_builds()
    {
        ExpectError("the fall links form a loop");
        var host = LevelText.Start();
        // The reader refuses such a board; here the description is changed after reading, as another source might give it.
        var levels = LevelText.UseLevels(LevelText.Level(1, "", new[] { "o* o", "o  o" }));
        var cells = levels.levels[0].fields[0].levelSquares;
        cells[0].direction = Vectors.right;
        cells[3].direction = Vectors.left;
        cells[2].direction = Vectors.up;
        var board = LevelText.Play(host).field;
        var loop = new[] { board.At(0, 0), board.At(1, 0), board.At(1, 1), board.At(0, 1) };
        Assert.True(Log.Contains("FieldBoard.CreateField() :: ", LogLevel.Error));
        Assert.True(Log.Contains("level 1, board 1, cell (0,0): the fall links form a loop: (0,0) → (1,0) → (1,1) → (0,1) → (0,0)", LogLevel.Error));
        Assert.Null(board.At(0, 1).GetNextSquare());
        Assert.All(loop, s => Assert.NotNull(s.Item));
        // With the loop's other cells empty a fall from the entry ends where the cut link was.
        foreach (var s in loop.Skip(1)) LevelText.TakeItem(s);
        Assert.Same(board.At(0, 1), board.At(0, 0).GetNextSquareRecursively());
    }

    [Theory]
    [InlineData(new[] { "o*> ov", "o^  o<" }, "cell (0,0): the fall links form a loop")]
    [InlineData(new[] { "o*> ov", ".^  o<" }, null)]
    [InlineData(new[] { "o*", "o@0,0" }, "cell (0,0): the fall links form a loop: (0,0) → (0,1) → (0,0)")]
    [InlineData(new[] { "o*", "o" }, null)]
    public void The_level_reader_rejects_boards_whose_links_loop(string[] rows, string? expected)
    {
        LevelText.Start();
        var read = LevelText.Read(LevelText.ListOf(LevelText.Level(1, "", rows)));
        var loops = read.Problems.Where(p => p.Message.Contains("loop")).Select(p => p.ToString()).ToList();
        if (expected is null) Assert.Empty(loops);
        else Assert.Contains(loops, p => p.StartsWith("test.json: level 1, board 1, " + expected));
    }
}
