/*
 * Covers targets whose progress is read from the level's state rather than from collected items.
 * The Stars test sets the limit and score by hand and asks CheckWinLose for the verdict. The block
 * test counts layers, reports one hit, then destroys blocks until CountTarget reaches 0.
 */
using Fondara.Game.Board;
using Fondara.Game.Session;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>A score to reach, and solid or sugar blocks to clear: counted from the boards themselves.</summary>
public class ScoreAndBlockTargetsTests : GameTest
{
    [Theory]
    // limit, score → state (star1 100, star3 300)
    [InlineData(0, 99, GameState.PreFailed)]
    [InlineData(0, 100, GameState.PreWinAnimations)]
    [InlineData(5, 299, GameState.Playing)]
    [InlineData(5, 300, GameState.PreWinAnimations)]
    public void A_stars_level_is_won_at_the_first_star_when_the_limit_runs_out_and_ends_early_at_the_third(int limit, int score, GameState expected)
    {
        var game = LevelText.Game(LevelText.Plain(4, 4));
        var lm = PlayGame.Lm;
        Assert.IsType<Stars>(lm.levelData.targetObject);
        Assert.Equal(100, lm.levelData.targetObject!.GetCount("star"));
        // With the limit at 0, 99 points fail and 100 win. With 5 left, 299 points play on
        // although the first star is passed, and 300 end the level.
        lm.levelData.limit = limit;
        LevelManager.Score = score;
        lm.CheckWinLose();
        Assert.Equal(expected, lm.gameStatus);
    }

    [Theory]
    // target, board rows, layers counted at the start
    [InlineData("SolidBlock", new[] { "o* o* o*", "x2 o o+x", "o o o" }, 3)]
    [InlineData("SugarSquare", new[] { "o* o* o*", "s2 o s", "o o+x o" }, 3)]
    public void A_block_target_counts_down_as_its_layers_go_and_is_reached_when_none_is_left(string kind, string[] rows, int layers)
    {
        var counter = $"\"target\": \"{kind}\", \"counters\": [ {{ \"template\": \"Blocks/{kind}\", \"picture\": \"{kind}\", \"count\": 1 }} ]";
        var game = LevelText.GameOf(5, 1, LevelText.Level(1, new[] { LevelText.Field(rows) }, target: counter));
        var target = PlayGame.Lm.levelData.targetObject!;
        // Layers are counted, not cells: a double block and a single one make 2 + 1 = 3. The solid
        // block on the sugar board adds nothing to the sugar count.
        Assert.Equal(layers, target.CountTarget());
        Assert.Equal(layers, target.GetCount(kind));

        var cells = game.Board.squaresArray.Where(s => s.IsTypeExist(kind == "SolidBlock" ? SquareTypes.SolidBlock : SquareTypes.SugarSquare)).ToList();
        // The hit cell still shows its layer when the target hears of it: its picture flies to the panel.
        target.CheckSquare(cells[0]);
        Assert.Single(WaitWhileCollect.Running);
        cells[0].DestroyBlock();
        Assert.Equal(layers - 1, target.CountTarget());
        Assert.False(target.IsTotalTargetReached());
        // Hits are spaced 70 frames apart and capped at 10 rounds, so a block that never clears
        // fails the assertion below instead of looping for ever.
        for (var hits = 0; hits < 10 && target.CountTarget() > 0; hits++)
        {
            game.Host.Step(70);
            foreach (var cell in cells) cell.DestroyBlock();
        }
        Assert.Equal(0, target.CountTarget());
        Assert.True(target.IsTotalTargetReached() && target.IsTargetReachedSublevel());
    }
}
