/*
 * Builds boards from text rows and checks the finished cells, items and camera view. LevelText
 * starts a host, lays out the level and returns the board; tests that depend on later stages of
 * the session then run the host until it gets there. Cells are addressed as column, then row, with
 * row 0 at the top, while world y grows upwards.
 */
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Board;

/// <summary>Building a board: the chequer, the cell array, holes, lookups and neighbours.</summary>
public class BoardBuildTests : GameTest
{
    /// <summary>
    /// The flags say whether cells (0,0) and (1,0) have the second colour. Width 9 starts plain,
    /// width 8 starts with the second.
    /// </summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(8, true, false)]
    public void The_chequer_starts_with_the_plain_picture_on_odd_widths_and_the_second_on_even_ones(int cols, bool topLeftSecond, bool nextSecond)
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(cols, 3));
        var second = board.squareSprite1Color;
        Assert.Equal(topLeftSecond, board.At(0, 0).GetSpriteRenderer()!.color == second);
        Assert.Equal(nextSecond, board.At(1, 0).GetSpriteRenderer()!.color == second);
        // The chequer alternates along rows and columns.
        Assert.Equal(topLeftSecond, board.At(1, 1).GetSpriteRenderer()!.color == second);
    }

    [Fact]
    public void Cells_lie_row_major_and_safe_lookups_clamp_into_the_board()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(9, 9));
        // Index = row × columns + column, here 2 × 9 + 3 = 21.
        Assert.Same(board.squaresArray[21], board.GetSquare(3, 2));
        Assert.Equal((3, 2), (board.squaresArray[21].col, board.squaresArray[21].row));
        // Column 9 is just past the last one, 8. The plain lookup gives null there, and the safe
        // one returns the nearest cell.
        Assert.Null(board.GetSquare(9, 0));
        Assert.Same(board.At(8, 0), board.GetSquare(9, 0, true));
        Assert.Same(board.At(0, 0), board.GetSquare(-1, -1, true));
        // A position in cell units is rounded to the nearest cell: (3.6, 5.2) becomes column 4,
        // row 5.
        Assert.Same(board.At(4, 5), board.GetSquare(new Vector2(3.6f, 5.2f)));

        var bottom = board.At(2, 8);
        // In the bottom row the safe form returns the cell itself, so a caller that walks
        // downwards with it must check for that or it will not end.
        Assert.Same(bottom, bottom.GetNeighborBottom(false, true));
        Assert.Null(bottom.GetNeighborBottom(false, false));
        Assert.Same(board.At(2, 7), bottom.GetNeighborTop());
        Assert.Equal(new[] { board.At(2, 7), board.At(1, 8), board.At(3, 8) }, bottom.GetAllNeghborsCross());
    }

    [Fact]
    public void A_cell_without_a_block_is_a_hole_even_with_an_obstacle_and_holes_are_left_out_of_neighbours()
    {
        var host = LevelText.Start();
        var levels = LevelText.UseLevels(LevelText.Level(1, "", new[] { "o* o* o*", "o  .  o ", "o  o  o " }));
        // The cell codes cannot put an obstacle on a hole; the description can.
        var hole = levels.levels[0].fields[0].levelSquares[4];
        hole.obstacle = SquareTypes.SolidBlock;
        var board = LevelText.Play(host).field;

        var cell = board.At(1, 1);
        Assert.True(cell.IsNone());
        Assert.Empty(cell.subSquares);
        Assert.Null(cell.Item);
        Assert.False(cell.GetSpriteRenderer()!.enabled);
        // Nothing can be created in it either.
        Assert.Null(cell.GenItem(false, ItemsTypes.NONE, -1));
        Assert.Null(cell.Item);
        Assert.Equal(SquareTypes.EmptySquare, board.At(0, 1).type);
        Assert.DoesNotContain(cell, board.At(0, 1).GetAllNeghborsCross());
        // Unlike the cross lookup, the vertical one does include the hole, so its callers have to
        // expect one.
        Assert.Contains(cell, board.At(1, 0).GetVerticalNeghbors());

        // A hole ends a fall: the item above it stays, even with the cell below the hole empty.
        LevelText.TakeItem(board.At(1, 2));
        Assert.Same(board.At(1, 0), board.At(1, 0).GetNextSquareRecursively());
        // At the lower end of a column there is nowhere to fall, so the cell returns itself and
        // not null.
        Assert.Same(board.At(0, 2), board.At(0, 2).GetNextSquareRecursively());
    }

    [Fact]
    public void Every_cell_that_takes_an_item_is_filled_from_the_pool_and_presets_keep_their_colour()
    {
        var host = LevelText.Start();
        // The second table lies over the first cell by cell: a number presets that candy's colour,
        // and a dot leaves it to chance.
        var rows = LevelText.WithColors(new[] { "o* o* o* o*", "o  .  o  o ", "o  o  o  o " },
                                        ".  .  .  .",
                                        "3  .  .  .",
                                        "3  .  4  .");
        var board = LevelText.Build(host, rows);
        foreach (var s in board.squaresArray)
            Assert.Equal(!s.IsNone(), s.Item is not null);
        var preset = board.At(0, 1).Item!;
        Assert.Equal(3, preset.color);
        Assert.True(preset.tutorialItem);
        Assert.NotNull(preset.itemForEditor);
        Assert.Equal(4, board.At(2, 2).Item!.color);
        Assert.All(board.GetItems(), it => Assert.Equal("Item", it.gameObject.name));
        // Cell and item point at each other, and code that moves an item must keep both links in
        // step.
        Assert.All(board.GetItems(), it => Assert.Same(it, it.square!.Item));
    }

    [Fact]
    public void The_first_fill_leaves_no_line_of_three_and_the_session_moves_on()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(9, 9));
        // The random fill may contain matches at first; they are removed while the state is
        // PrepareGame, so the board is checked only after that.
        host.RunUntil(() => LevelManager.THIS.GameStatus != GameState.PrepareGame, 2f, "the match removal");
        foreach (var s in board.squaresArray)
        {
            // The cell two places to the right, or null near the edge. Each possible line is thus
            // tested once, from its left or upper end.
            var right = s.GetNeighborRight()?.GetNeighborRight();
            var down = s.GetNeighborBottom()?.GetNeighborBottom();
            if (right is not null) Assert.False(s.Item!.color == s.GetNeighborRight()!.Item!.color && s.Item.color == right.Item!.color, $"row of three at ({s.col},{s.row})");
            if (down is not null) Assert.False(s.Item!.color == s.GetNeighborBottom()!.Item!.color && s.Item.color == down.Item!.color, $"column of three at ({s.col},{s.row})");
        }
        Assert.All(board.GetItems(), it => Assert.InRange(it.color, 0, 4));
    }

    [Fact]
    public void Random_items_are_distinct_plain_candies_and_never_more_than_there_are()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, LevelText.Plain(3, 2));
        var specials = board.GetItems().Take(3).ToList();
        // Of the 3 × 2 = 6 candies three become packages, so a request for 5 can only yield the 3
        // plain ones.
        foreach (var it in specials) it.currentType = ItemsTypes.PACKAGE;
        var picked = board.GetRandomItems(5);
        Assert.Equal(3, picked.Count);
        Assert.Equal(3, picked.Distinct().Count());
        Assert.DoesNotContain(picked, specials.Contains);
        Assert.Empty(board.GetRandomItems(-1));
    }

    [Theory]
    [InlineData(new[] { "o*#0 o*#1 o*", "o#2  o#3  o#4" }, 1)]
    [InlineData(new[] { "o* o* o*", "o  o  o " }, 2)]
    public void A_marmalade_level_starts_with_two_marmalades_made_of_random_candies_never_of_presets(string[] rows, int expected)
    {
        var host = LevelText.Start();
        var board = LevelText.Play(host, LevelText.Level(1, ", \"enableMarmalade\": true", rows)).field;
        LevelText.UntilPlaying(host);
        var marmalades = board.GetItems().Where(it => it.currentType == ItemsTypes.MARMALADE).ToList();
        Assert.Equal(expected, marmalades.Count);
        // itemForEditor is set on preset candies, so null shows that a random one was turned.
        Assert.All(marmalades, it => Assert.Null(it.itemForEditor));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_board_is_centred_on_its_pivot_at_height_zero_and_the_camera_sees_it_whole(int width, int height)
    {
        var host = LevelText.Start(width: width, height: height);
        // A board higher than it is wide, tried on a wide and on a tall screen, so that each side
        // of the view gets its turn as the tight one.
        var board = LevelText.Build(host, LevelText.Plain(7, 9));
        LevelText.UntilPlaying(host);
        Assert.Equal(0f, board.GetPosition().Y, 3);
        Assert.Equal("Pivot", board.pivot!.name);
        var cam = Camera.main!;
        var (min, size) = cam.VisibleRect();
        var rect = board.GetFieldRect();
        // Cell centres of the corners, half a cell out, inside the view.
        Assert.InRange(rect.x - 0.6f, min.X, min.X + size.X);
        Assert.InRange(rect.x + rect.width + 0.6f, min.X, min.X + size.X);
        Assert.InRange(rect.y + 0.6f, min.Y, min.Y + size.Y);
        // The rectangle's y is its upper edge, so the lower edge is found by subtracting the
        // height.
        Assert.InRange(rect.y - rect.height - 0.6f, min.Y, min.Y + size.Y);
    }
}
