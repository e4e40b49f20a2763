/*
 * Follows ingredients from the board to the exit row, the counters and the pool, on levels of one
 * or several boards. TwoBoards starts a level made of the same layout twice, where one upward swap
 * of the red under the ingredient drops it onto the exit. The total asked is split into a share
 * per board, and meeting the first board's share moves play to the next one. Other tests let a bot
 * play a whole level, or read only the level text and the problems it reports.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>Bringing ingredients down: counted at the exits, board by board, and sent back to the pool once.</summary>
public class IngredientsTests : GameTest
{
    /// <summary>The ingredient stands on (1,1) over a red on the exit row: moving the red up matches three reds and puts the ingredient on the exit.</summary>
    private static readonly string[] IngredientOverExit =
    {
        "o*#1 o*#2 o*#3 o*#1",
        "o#0  o#I  o#0  o#3",
        "o#2  o#0  o#1  o#2",
    };

    private const string TwoIngredients = "\"target\": \"Ingredients\", \"counters\": [ { \"template\": \"Ingredient_0\", \"picture\": \"ingredient_0\", \"count\": 2 } ]";

    /// <summary>
    /// Two ingredients over two boards make one per board, so one swap on each is enough. The first
    /// star at 30 points is low enough for those matches to reach.
    /// </summary>
    private static PlayGame TwoBoards() => LevelText.GameOf(3, 1, LevelText.Level(1,
        new[] { LevelText.Field(IngredientOverExit), LevelText.Field(IngredientOverExit) }, limit: 10, colors: 4, target: TwoIngredients, star1: 30));

    [Fact]
    public void A_two_board_level_counts_each_boards_share_moves_on_to_the_second_board_and_is_won()
    {
        var game = TwoBoards();
        var target = (Ingredients)PlayGame.Lm.levelData.targetObject!;
        Assert.Equal(new[] { 1, 1 }, new[] { target.ShareOfBoard(0), target.ShareOfBoard(1) });

        // Swapped, not fallen, onto the exit: counted when the turn ends still.
        var first = game.ItemAt(1, 1);
        // The item is fetched before the swap, since afterwards (1,1) no longer holds it. The red
        // at (1,2) moves up and makes row 1 read 0 0 0 3.
        game.Swap(1, 2, 0, -1);
        Assert.False(first.gameObject.activeSelf, "the counted ingredient is still on the board");
        // CurrentSubLevel counts boards from 1, whereas ShareOfBoard and fulledCountPerLevel are
        // indexed from 0.
        game.Host.RunUntil(() => PlayGame.Lm.gameStatus == GameState.Playing && PlayGame.Lm.CurrentSubLevel == 2, 20f, "play on the second board");
        Assert.Equal(1, target.amount);
        Assert.Equal(1, target.fulledCountPerLevel[0]);

        LevelText.UntilPlaying(game.Host);
        // The second board has the same layout, so the same drag works once play is open again.
        game.Swap(1, 2, 0, -1);
        // This waits for Win itself, past the PreWinAnimations state where other tests stop, hence
        // the longer limit.
        game.Host.RunUntil(() => PlayGame.Lm.gameStatus == GameState.Win, 60f, "the level to be won");
        Assert.Equal(0, target.amount);
        Assert.Equal(0, PlayGame.Lm.levelData.subTargetsContainers[0].count);
    }

    [Fact]
    public void A_counted_ingredient_goes_back_to_the_pool_once_and_its_landing_flight_leaves_it_alone()
    {
        var game = TwoBoards();
        var ingredient = game.ItemAt(1, 1);
        // Without settling, the test regains control as soon as the ingredient turns inactive,
        // while its flight to the panel is still under way.
        game.Swap(1, 2, 0, -1, settle: false);
        game.Host.RunUntil(() => !ingredient.gameObject.activeSelf, 10f, "the ingredient to be collected");
        // Lent out again at once, as the next entry cell might.
        ingredient.gameObject.SetActive(true);
        // If landing returned the item to the pool a second time, it would switch off the object
        // that was just made active again.
        game.Host.RunUntil(() => WaitWhileCollect.Running.Count == 0, 5f, "the flight to land");
        Assert.True(ingredient.gameObject.activeSelf, "the landing flight put a lent ingredient back into the pool");
    }

    [Theory]
    // total, boards → each board's share
    [InlineData(2, 2, new[] { 1, 1 })]
    [InlineData(5, 2, new[] { 3, 2 })]
    [InlineData(1, 3, new[] { 1, 0, 0 })]
    public void The_total_is_shared_out_among_the_boards_the_first_taking_the_remainder(int total, int boards, int[] shares)
    {
        var host = LevelText.Start();
        var counters = "\"target\": \"Ingredients\", \"counters\": [ { \"template\": \"Ingredient_0\", \"picture\": \"ingredient_0\", \"count\": " + total + " } ]";
        var lm = LevelText.Play(host, LevelText.Level(1, Enumerable.Repeat(LevelText.Field(LevelText.Plain(3, 3)), boards), target: counters));
        var target = (Ingredients)lm.levelData.targetObject!;
        // A total of 5 over 2 boards gives 3 and 2, and 1 over 3 boards gives 1, 0 and 0, so a
        // later board may need nothing.
        Assert.Equal(shares, Enumerable.Range(0, boards).Select(target.ShareOfBoard));
        Assert.Equal(total, target.GetDestinationCount());
        Assert.Equal(shares[0], target.GetDestinationCountSublevel());
        // A first share of 0 would count as reached from the start. In these rows it is at least
        // 1, so the first board must still be open.
        Assert.False(target.IsTargetReachedSublevel() && shares[0] > 0);
    }

    [Fact]
    public void Ingredients_made_by_the_entry_cells_are_brought_down_by_real_moves_and_win_the_level()
    {
        var counters = "\"target\": \"Ingredients\", \"counters\": [ { \"template\": \"Ingredient_0\", \"picture\": \"ingredient_0\", \"count\": 2 } ]";
        var game = LevelText.GameOf(4, 1, LevelText.Level(1, new[] { LevelText.Field(LevelText.Plain(5, 6)) }, limit: 40, colors: 4, target: counters, star1: 10));
        var target = (Ingredients)PlayGame.Lm.levelData.targetObject!;
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot.Seed(4);
        var seen = 0;
        // The condition does work of its own: each evaluation lets the bot act and records the
        // highest number of ingredients seen together. RegenLevel does not end the wait, because
        // play goes on after a reshuffle.
        game.Host.RunUntil(() =>
        {
            bot.Apply(game.Host);
            seen = Math.Max(seen, game.Board.GetItems().Count(i => i.currentType == ItemsTypes.INGREDIENT));
            return PlayGame.Lm.gameStatus is not (GameState.Playing or GameState.RegenLevel);
        }, 600f, "the level to end");
        // The lower bound proves that ingredients really entered the board; the upper one that no
        // more were out at once than the level needs.
        Assert.True(seen is > 0 and <= 2, $"{seen} ingredients on the board at once for 2 needed");
        Assert.Equal(GameState.PreWinAnimations, PlayGame.Lm.gameStatus);
        Assert.Equal(new[] { 0, 2 }, new[] { target.amount, target.fulledCountPerLevel[0] });
    }

    [Theory]
    [InlineData("ingredient_0", false)]
    [InlineData("ingredient_1", true)]
    [InlineData("candy_0", true)]
    public void An_ingredient_counter_must_show_its_own_ingredients_picture(string picture, bool problem)
    {
        LevelText.Start();
        var counters = "\"target\": \"Ingredients\", \"counters\": [ { \"template\": \"Ingredient_0\", \"picture\": \"" + picture + "\", \"count\": 2 } ]";
        var read = LevelText.Read(LevelText.ListOf(LevelText.Level(1, new[] { LevelText.Field(LevelText.Plain(3, 3)) }, target: counters)));
        // Only the wording about the picture is searched for, so any other problem found in the
        // text does not affect the result.
        Assert.Equal(problem, read.Problems.Any(p => p.ToString().Contains("needs its picture \"ingredient_0\"")));
    }
}
