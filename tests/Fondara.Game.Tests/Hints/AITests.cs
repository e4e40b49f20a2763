/*
 * Runs the scene's hint search frame by frame in a loaded level and checks it against what the
 * player would see and hear. The tip tests wait until AI has a move, then make that move through a
 * real swap and compare the wobbling items with GetCombine. The reshuffle tests start from a board
 * without a move, link the hint search to the session and ask for a check themselves, then watch
 * the notice, the sound and the game state.
 */
using Fondara.Engine;
using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Hints;

/// <summary>The hint search of the scene: the tip on the current move, its answer played for real, and the reshuffle of a board without a move.</summary>
public class AITests : GameTest
{
    /// <summary>
    /// Each '0' is an item of the move's colour. In the straight move "0.00..", the item at column
    /// 0 steps right to column 1 and lines up columns 1 to 3.
    /// </summary>
    public static TheoryData<string, string[]> OneMoveBoards => new()
    {
        { "a corner move", new[] { "......", "......", "......", "...00.", "..0...", "......" } },
        { "a straight move", new[] { "0.00..", "......", "......", "......" } },
        { "into the middle of a column", new[] { "......", "..0...", "...0..", "..0...", "......" } },
        { "four around a cell", new[] { "......", "..0...", ".0.0..", "..0...", "......" } },
    };

    [Theory]
    [MemberData(nameof(OneMoveBoards))]
    public void An_idle_player_is_shown_the_move_and_playing_it_is_a_legal_swap(string what, string[] grid)
    {
        var game = LevelText.Game(HintBoards.Rows(grid), reshuffle: true);
        var ai = AI.THIS!;
        game.Host.RunUntil(() => Wobbling(game).Count > 0, 5f, "the tip on " + what);
        // Both lists are sorted by the same key because only the set of items matters, not the
        // order in which either side gives them.
        Assert.Equal(ai.GetCombine()!.OrderBy(i => i.GetHashCode()), Wobbling(game).OrderBy(i => i.GetHashCode()));
        Assert.Contains(ai.TipItem!, ai.GetCombine()!);

        var mover = ai.TipItem!.square!;
        var score = LevelManager.Score;
        // Rows count downwards while vDirection's Y points up, so Y changes sign to become a row
        // step: a direction of (0, 1) is a swap with the row above.
        game.Swap(mover.col, mover.row, (int)ai.vDirection.X, -(int)ai.vDirection.Y);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.True(LevelManager.Score > score, what + ": the hint's move matched nothing");
    }

    [Fact]
    public void A_move_made_before_the_tip_shows_drops_the_tip_of_the_old_move()
    {
        var game = LevelText.Game(HintBoards.Rows(OneMoveBoards.First()[1] as string[] ?? throw new InvalidOperationException()), reshuffle: true);
        var ai = AI.THIS!;
        var lm = PlayGame.Lm;
        // Waits for gotTip rather than for a wobble, so that the move below is made when a tip is
        // known but before it is on show.
        game.Host.RunUntil(() => ai.gotTip, 5f, "a move found");
        var oldItems = ai.GetCombine()!.ToList();
        // The cells are kept beside the items because an old item may live on elsewhere; only one
        // still in its old cell can be showing the old tip.
        var oldCells = oldItems.Select(i => i.square).ToList();
        var mover = ai.TipItem!.square!;
        // Without settling, the check below sees the frames right after the swap, where a late tip
        // of the old move would turn up.
        game.Swap(mover.col, mover.row, (int)ai.vDirection.X, -(int)ai.vDirection.Y, settle: false);
        // From the move on, any wobble is on the items of a move of the board as it is, found after the move.
        var wobbles = 0;
        game.Host.RunUntil(() =>
        {
            var moving = Wobbling(game);
            if (moving.Count > 0)
            {
                wobbles++;
                Assert.Equal(lm.moveID, ai.tipID);
                Assert.Equal(ai.GetCombine()!.OrderBy(i => i.GetHashCode()), moving.OrderBy(i => i.GetHashCode()));
            }
            for (var i = 0; i < oldItems.Count; i++)
                Assert.False(oldItems[i].motion == DrawnMotion.Tip && ReferenceEquals(oldItems[i].square, oldCells[i]) && lm.moveID != ai.tipID);
            // Stops at the first frame with a wobble, or when the level leaves Playing, since no
            // tip is due then.
            return wobbles > 0 || lm.gameStatus != GameState.Playing;
        }, 10f, "a tip after the move");
    }

    [Fact]
    public void A_board_without_a_move_shows_the_notice_before_it_changes_and_is_reshuffled_into_one_with_a_move()
    {
        var game = LevelText.Game(HintBoards.Still(5, 5));
        var lm = PlayGame.Lm;
        var before = game.Colors();
        // The level was loaded without the reshuffle option, so the test links the hint search
        // itself before it asks for the check.
        SessionLinks.Hints = AI.THIS;
        AI.THIS!.CheckPossibleCombines();
        var noticeFrame = -1;
        var changeFrame = -1;
        var frame = 0;
        game.Host.RunUntil(() =>
        {
            frame++;
            if (noticeFrame < 0 && lm.NoMoreMatches!.activeSelf) noticeFrame = frame;
            // A change is either a different colour picture or an item drawn below full size, so a
            // shrinking item counts before any colour has changed.
            if (changeFrame < 0 && (game.Colors() != before || lm.field.GetItems().Any(i => i.itemAnimTransform!.localScale.X < 1f))) changeFrame = frame;
            // The board is already still and Playing at the start; without the changeFrame
            // condition the wait would end at once.
            return changeFrame > 0 && lm.gameStatus == GameState.Playing && PlayGame.IsStill();
        }, 10f, "the reshuffle");
        Assert.True(noticeFrame > 0 && noticeFrame < changeFrame, $"notice at frame {noticeFrame}, board changed at {changeFrame}");
        Assert.Equal(1, AudioManager.Played.CountOf(Sounds.noMatch));
        LevelText.UntilPlaying(game.Host);
        Assert.True(HintSearch.HasMove(game.Board));
    }

    [Fact]
    public void No_move_is_declared_while_an_item_is_still_falling()
    {
        var game = LevelText.Game(HintBoards.Still(5, 5));
        var lm = PlayGame.Lm;
        SessionLinks.Hints = AI.THIS;
        var falling = game.ItemAt(2, 2);
        falling.falling = true;
        // Requests in one frame make one pass, not one each.
        for (var i = 0; i < 5; i++) AI.THIS!.CheckPossibleCombines();
        game.Host.RunSeconds(4f);
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(0, AudioManager.Played.CountOf(Sounds.noMatch));
        // The test makes no new request here: the reshuffle that follows comes after clearing the
        // flag alone, and the sound count at the end is still one despite five requests.
        falling.falling = false;
        game.Host.RunUntil(() => lm.gameStatus == GameState.RegenLevel, 5f, "the reshuffle once the board rests");
        LevelText.UntilPlaying(game.Host);
        Assert.Equal(1, AudioManager.Played.CountOf(Sounds.noMatch));
    }

    private static List<Item> Wobbling(PlayGame game) =>
        game.Board.GetItems().Where(i => i.motion == DrawnMotion.Tip).ToList();
}
