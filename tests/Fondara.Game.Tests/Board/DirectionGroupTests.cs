using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Board;

/// <summary>The groups of cells the idle direction hint nudges together, made when the board is built.</summary>
public class DirectionGroupTests : GameTest
{
    [Fact]
    public void On_a_board_falling_down_each_row_is_one_group()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, "o* o* o* o* o*", "o o o o o", "o o o o o", "o o o o o");
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
            {
                var group = board.At(col, row).squaresGroup;
                Assert.Equal(5, group.Count);
                Assert.All(group, s => Assert.Equal(row, s.row));
            }
    }

    [Fact]
    public void A_row_split_shorter_than_the_entry_count_joins_every_cell_of_its_fall_direction_in_one_group()
    {
        var host = LevelText.Start();
        var board = LevelText.Build(host, "o* o* o* o* o*", "o o o o o", "o o . o o", "o o o o o");
        var whole = board.At(0, 2).squaresGroup;
        // The cells of the split row fill over every neighbour that falls the same way: the whole board, hole left out.
        Assert.Equal(19, whole.Count);
        foreach (var s in board.squaresArray)
            if (!s.IsNone()) Assert.Same(whole, s.squaresGroup);
    }

    [Fact]
    public void A_board_with_no_short_row_keeps_rows_even_beside_a_hole_row_end()
    {
        var host = LevelText.Start();
        // Four entry cells: a row of four cells beside a hole is a full group, a row of five too.
        var board = LevelText.Build(host, ". o* o* o* o*", ". o o o o", "o o o o o");
        Assert.Equal(4, board.At(1, 1).squaresGroup.Count);
        Assert.Equal(5, board.At(0, 2).squaresGroup.Count);
        Assert.NotSame(board.At(1, 1).squaresGroup, board.At(1, 2).squaresGroup);
    }
}
