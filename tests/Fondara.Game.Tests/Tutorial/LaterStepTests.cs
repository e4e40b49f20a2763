using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;
using static Fondara.Game.Tests.Tutorial.TutorialBoards;

namespace Fondara.Game.Tests.Tutorial;

/// <summary>A tutorial level whose board lacks the move: play goes on, and the step comes after the turn that makes one.</summary>
public class LaterStepTests : GameTest
{
    [Theory]
    [InlineData(5, GameState.Tutorial)]
    // The last move ends the level: the failure is not covered by a step.
    [InlineData(2, GameState.PreFailed)]
    public void Without_a_package_move_play_goes_on_and_the_step_follows_the_turn_that_brings_one(int limit, GameState after)
    {
        var game = Start(3, PlainMatchTopRight, limit);
        var lm = PlayGame.Lm;
        Assert.Equal(GameState.Playing, lm.GameStatus);
        Assert.False(StepShown);

        game.Swap(6, 1, 0, -1);
        game.Host.Step(10);
        Assert.Equal(GameState.Playing, lm.GameStatus);
        Assert.False(Manager.showed);

        // A package move appears at the lower left; a plain match down the right column, which moves nothing of it, ends the next turn.
        game.Paint(Paint(new[] { ".", ".", ".", ".4344", "..4...3", "..4...3", ".....3" }));
        game.Swap(5, 6, 1, 0, settle: false);
        game.Host.RunUntil(() => lm.GameStatus != GameState.Playing, 30f, "the turn to end");
        game.Host.Step(10);
        Assert.Equal(after, lm.GameStatus);
        Assert.Equal(after == GameState.Tutorial, StepShown);
        if (after == GameState.Tutorial) Assert.Same(game.ItemAt(1, 3), Manager.hand!.tipItem);
    }
}
