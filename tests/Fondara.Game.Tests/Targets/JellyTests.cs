/*
 * Checks how jelly spreads and when a JellyBlock level is won. Boards are written as text, where j
 * marks a jelly cell, and Covered lists the jelly cells in board order for comparison. A group of
 * destroyed items reaches the target through a real swap or by a direct call to CheckSquares.
 * GetCount gives the cells still to cover, which is the cells that can take jelly less those that
 * have it.
 */
using Fondara.Game.Board;
using Fondara.Game.Session;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>Jelly spreads over the cells of a group of destroyed items that touches it, never onto holes or permanent cells.</summary>
public class JellyTests : GameTest
{
    private const string Jelly = "\"target\": \"JellyBlock\", \"counters\": [ { \"template\": \"Blocks/JellyBlock\", \"picture\": \"JellyBlock\", \"count\": 1 } ]";

    private static PlayGame Game(params string[] rows) =>
        LevelText.GameOf(5, 1, LevelText.Level(1, new[] { LevelText.Field(rows) }, limit: 10, colors: 4, target: Jelly, star1: 10));

    private static JellyBlock Target => (JellyBlock)PlayGame.Lm.levelData.targetObject!;

    private static string Covered(FieldBoard board) => string.Join(" ", board.squaresArray
        .Where(s => s.IsTypeExist(SquareTypes.JellyBlock)).Select(s => $"({s.col},{s.row})"));

    [Theory]
    // Swapping (1,1) left lines up the reds of column 0, rows 0 to 2.
    [InlineData("j#0", "o#1", "(0,0) (0,1) (0,2) ")]
    [InlineData("o#0", "j#1", "(3,3) ")]
    public void A_match_touching_jelly_covers_all_its_cells_and_one_that_does_not_adds_none(string at02, string at33, string expected)
    {
        var game = Game("o*#0 o*#1 o*#2 o*#3", "o#1  o#0  o#3  o#2", at02 + " o#2  o#1  o#3", "o#2  o#3  o#2  " + at33);
        game.Swap(1, 1, -1, 0);
        Assert.Equal(expected.Trim(), Covered(game.Board));
        // Each expected cell is one word, so three covered cells leave 16 - 3 = 13 to go, and the
        // lone (3,3) leaves 15.
        Assert.Equal(16 - expected.Trim().Split(' ').Length, Target.GetCount("JellyBlock"));
    }

    [Fact]
    public void Holes_and_undestroyable_cells_never_take_jelly_and_are_not_needed_to_win()
    {
        var game = Game("o*#0 o*#1 o*#2 o*#3", "j#1  .    u    j+u", "o#0  o#2  o#1  o#3", "o#2  o#3  o#2  o#1");
        var board = game.Board;
        // Of 16 cells, the hole at (1,1) and the undestroyable cells at (2,1) and (3,1) drop out,
        // leaving 13. The jelly under the block at (3,1) is not counted as covered either, so the
        // count starts at 1.
        Assert.Equal(13, Target.GetDestinationCount());
        Assert.Equal(1, Target.CountTarget());

        // Every cell of the board in one group with the jelly cell.
        Target.CheckSquares(board.squaresArray.ToList());
        Assert.False(board.At(1, 1).IsTypeExist(SquareTypes.JellyBlock), "a hole took jelly");
        Assert.False(board.At(2, 1).IsTypeExist(SquareTypes.JellyBlock), "an undestroyable cell took jelly");
        Assert.Equal(13, Target.CountTarget());
        Assert.True(Target.IsTotalTargetReached(), "a jelly cell under a permanent block is still needed");
        Assert.Equal(0, Target.GetCount("JellyBlock"));
    }

    [Fact]
    public void A_covered_board_wins_at_the_end_of_the_turn()
    {
        var game = Game("o*#0 j*#1 j*#2 j*#3", "j#1  j#0  j#3  j#2", "j#0  j#2  j#1  j#3", "j#2  j#3  j#2  j#1");
        // Only (0,0) lacks jelly. The match in column 0 also takes in (0,1) and (0,2), which have
        // it, so the jelly spreads to the last cell.
        Assert.Equal(1, Target.GetCount("JellyBlock"));
        game.Swap(1, 1, -1, 0, settle: false);
        game.Host.RunUntil(() => PlayGame.Lm.gameStatus != GameState.Playing, 10f, "the level to end");
        Assert.Equal(GameState.PreWinAnimations, PlayGame.Lm.gameStatus);
        Assert.Equal(0, Target.GetCount("JellyBlock"));
    }
}
