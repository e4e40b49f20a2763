/*
 * Checks the reshuffle that NoMatches starts: the game enters RegenLevel, dragging is blocked, and
 * play resumes on a board without matches. The first two tests call NoMatches themselves, on a
 * level that allows it and one that forbids it; the last lets the search for moves ask for it.
 */
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Turn;

public class ReshuffleTests : GameTest
{
    [Fact]
    public void A_reshuffle_replaces_plain_candies_keeps_special_ones_and_leaves_no_match()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5, 4), colorLimit: 4);
        var lm = PlayGame.Lm;
        var special = game.ItemAt(2, 2);
        // The type is changed on the existing item, so the same object can be looked for in its
        // cell afterwards.
        special.currentType = ItemsTypes.VERTICAL_STRIPED;
        var plain = game.ItemAt(0, 4);
        lm.NoMatches();
        Assert.Equal(GameState.RegenLevel, lm.gameStatus);
        Assert.True(lm.DragBlocked);
        game.Host.RunUntil(() => lm.gameStatus == GameState.Playing, 10f, "the reshuffle ending");
        // Scales are read half a second after play resumes, giving the new items time to reach
        // full size.
        game.Host.RunSeconds(0.5f);
        Assert.Same(special, game.ItemAt(2, 2));
        // The cell may hold the same object again; it fails only if that object was left shrunk to
        // a scale of 0.
        Assert.False(ReferenceEquals(plain, game.ItemAt(0, 4)) && plain.transform.localScale.X == 0f);
        Assert.DoesNotContain('-', game.Colors());
        Assert.Empty(lm.CombineManager.GetCombines(game.Board));
        foreach (var s in game.Board.squaresArray)
        {
            Assert.True(s.Item!.gameObject.activeSelf);
            Assert.Equal(Fondara.Game.Board.Square.ItemScale, s.Item.transform.localScale.X, 3);
            // A reshuffled board uses one colour fewer.
            if (s.Item.currentType == ItemsTypes.NONE && !ReferenceEquals(s.Item, special)) Assert.InRange(s.Item.color, 0, 2);
        }
        Assert.False(lm.DragBlocked);
    }

    [Fact]
    public void A_board_that_forbids_reshuffles_is_left_as_it_is()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4), board: ", \"noRegenLevel\": true");
        var before = game.Colors();
        PlayGame.Lm.NoMatches();
        game.Host.RunSeconds(2f);
        Assert.Equal(GameState.Playing, PlayGame.Lm.gameStatus);
        Assert.Equal(before, game.Colors());
    }

    [Fact]
    public void With_no_move_left_the_turn_end_asks_for_a_reshuffle()
    {
        // Preset colours shifted by two from row to row: no swap lines up three, so the first search of play
        // asks for a reshuffle, which gives the presets new colours.
        var game = LevelText.Game(PlayGame.Quiet(4, 4), reshuffle: true);
        game.Host.RunUntil(() => PlayGame.Lm.gameStatus == GameState.RegenLevel, 5f, "the reshuffle");
        LevelText.UntilPlaying(game.Host);
        // These rows are the presets, (column + 2 × row) modulo 5: row 1 gives 2, 3, 4, 0.
        Assert.NotEqual(string.Join("\n", "0123", "2340", "4012", "1234"), game.Colors());
        var lm = PlayGame.Lm;
        // The log is searched as well, because by now the status is back to Playing and no longer
        // shows that a reshuffle took place.
        Assert.Contains(Fondara.Engine.Log.Recent(), e => e.Text == "--new event: RegenLevel");
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.DoesNotContain('-', game.Colors());
    }
}
