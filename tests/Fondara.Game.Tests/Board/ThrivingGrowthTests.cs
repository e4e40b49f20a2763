using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Board;

/// <summary>Thriving blocks: one grows per move, on the leftmost column's lowest block that has a plain candy beside it.</summary>
public class ThrivingGrowthTests : GameTest
{
    /// <summary>
    /// Thriving blocks at (1,0), (1,2) and (3,3). Swapping (3,1) right lines up the 0s of column 4, away from
    /// every thriving block. Column 1 is scanned first, bottom up: (1,2) grows onto (1,3) below it.
    /// </summary>
    private static readonly string[] Board =
    {
        "o*#0 t    o*#1 o*#2 o*#0",
        "o#1  o#2  o#3  o#0  o#4",
        "o#2  t    o#4  o#1  o#0",
        "o#3  o#4  o#0  t    o#1",
    };

    private static int Thriving(PlayGame game) => game.Board.squaresArray.Count(s => s.type == SquareTypes.ThrivingBlock);

    [Fact]
    public void A_move_that_removes_no_thriving_block_grows_one_on_the_leftmost_lowest_block()
    {
        var game = LevelText.Game(Board, colorLimit: 6);
        var covered = game.ItemAt(1, 3);
        game.Swap(3, 1, 1, 0);

        Assert.Equal(4, Thriving(game));
        var grown = game.Cell(1, 3);
        Assert.Equal(SquareTypes.ThrivingBlock, grown.type);
        Assert.IsType<ThrivingBlock>(grown.GetSubSquare());
        // The covered candy went back to the pool, and the cell forgot it.
        Assert.Null(grown.Item);
        Assert.False(covered.gameObject.activeSelf);
        Assert.Contains(ObjectPooler.Instance!.pooledObjects, p => p.gameObject == covered.gameObject);
        Assert.Empty(PlayGame.LostItems());

        // A turn end that follows no new move (a booster's, say) grows nothing, even after the growth pause.
        var until = Time.time + ThrivingBlock.GrowthPauseSeconds + 0.1f;
        game.Host.RunUntil(() => Time.time >= until, 3f, "the growth pause");
        LevelManager.SessionShared.OnTurnEnd?.Invoke();
        Assert.Equal(4, Thriving(game));
        PlayGame.Lm.moveID++;
        LevelManager.SessionShared.OnTurnEnd?.Invoke();
        Assert.Equal(5, Thriving(game));
    }

    [Fact]
    public void Growth_covers_the_candy_without_scoring_it_or_telling_the_target()
    {
        var game = LevelText.Game(Board, colorLimit: 6);
        var covered = game.ItemAt(1, 3);
        var reported = new List<Item>();
        TargetReports.ItemsChecked += reported.Add;
        var score = LevelManager.Score;

        Assert.True(ThrivingBlock.Grow(game.Board));
        game.Host.Step(3);

        Assert.Equal(score, LevelManager.Score);
        Assert.Empty(reported);
        Assert.False(covered.destroying);
        Assert.Null(game.Cell(1, 3).Item);
        Assert.Null(covered.square);
    }

    [Fact]
    public void No_block_grows_on_a_move_that_removed_a_thriving_block()
    {
        // Swapping (1,1) left lines up the 0s of column 0, beside the thriving block at (1,2).
        var game = LevelText.Game(new[]
        {
            "o*#0 o*#2 o*#3 o*#4",
            "o#1  o#0  o#2  o#3",
            "o#0  t    o#1  o#2",
            "o#2  o#3  o#4  o#1",
        }, colorLimit: 6);
        game.Swap(1, 1, -1, 0);
        Assert.Equal(0, Thriving(game));
    }
}
