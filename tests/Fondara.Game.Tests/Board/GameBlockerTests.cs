/*
 * Attaches a blocker to an item, empties a cell elsewhere and checks that the cell stays empty
 * until the blocker is disabled.
 */
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Board;

/// <summary>The fall blocker: nothing falls while one is live; disabling it removes it and falling goes on.</summary>
public class GameBlockerTests : GameTest
{
    [Fact]
    public void Nothing_falls_while_a_blocker_lives_and_disabling_it_lets_the_board_fill_again()
    {
        var game = LevelText.Game(LevelText.Plain(3, 4));
        var lm = PlayGame.Lm;
        var holder = game.ItemAt(2, 0);
        var blocker = holder.gameObject.AddComponent<GameBlocker>();
        Assert.True(lm.StopFall);

        // The hole is in column 1 and the blocker sits in column 2, so the block holds for the
        // whole board.
        var hole = game.Cell(1, 3);
        LevelText.TakeItem(hole);
        game.Host.Step(30);
        Assert.Null(hole.Item);

        blocker.enabled = false;
        Assert.False(lm.StopFall);
        // The component is gone only after a frame has passed, while StopFall clears at once.
        game.Host.Step();
        Assert.Null(holder.GetComponent<GameBlocker>());
        game.RunUntilStill();
        Assert.NotNull(hole.Item);
        Assert.Empty(PlayGame.LostItems());
    }
}
