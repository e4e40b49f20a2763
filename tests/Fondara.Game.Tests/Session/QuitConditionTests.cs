/*
 * Checks that a launch option of two turns quits the application when the second turn closes, and
 * not after the first.
 */
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

public class QuitConditionTests : GameTest
{
    /// <summary>Swapping (2,1) up lines up four 1s in the top row.</summary>
    private static readonly string[] OneMove = { "11214", "23101", "40123", "12340", "34012" };

    [Fact]
    public void Quitting_after_two_turns_waits_for_the_second_move_to_close()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        QuitCondition.Create(new LaunchOptions { QuitAfterTurns = 2 });
        game.Paint(OneMove);
        game.Swap(2, 1, 0, -1);
        Assert.True(PlayGame.Lm.moveID == 1, "the first move was not played");
        Assert.False(Application.isQuitting, "quit after one turn");
        // The first move changed the board, so it is painted again to make the same swap line up
        // four once more.
        game.Paint(OneMove);
        game.Swap(2, 1, 0, -1);
        Assert.True(Application.isQuitting, "did not quit after the second turn");
        Assert.True(Log.Contains("QuitCondition.Reach() :: 2 turns ended; quitting"));
    }
}
