/*
 * Plays authored levels 1 to 3 with seeds 1 to 50, waiting each time for the guided step or
 * ordinary play, and collects the seeds that showed no step so that a failure names them together.
 */
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Tutorial;

/// <summary>The authored levels 1 to 3 are built so that their first board always holds the move their step shows.</summary>
public class AuthoredTutorialTests : GameTest
{
    public const int Seeds = 50;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_board_offers_the_step_s_move_whatever_the_seed(int level)
    {
        var missed = new List<int>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var host = LevelText.Start(seed, reshuffle: true, tutorial: true);
            LevelText.PlayLevel(host, level);
            host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Playing || TutorialBoards.StepShown, 30f, "the step or play");
            // The wait ends on either outcome, so the step is asked for again to tell them apart.
            if (!TutorialBoards.StepShown) missed.Add(seed);
        }
        Assert.True(missed.Count == 0, $"level {level} showed no step with seeds {string.Join(", ", missed)}");
    }
}
