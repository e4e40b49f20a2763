/*
 * Checks that CollectItems counts destroyed candies in two steps. CheckItems lowers the target's
 * amount at once, while each counter's count falls only when a candy's flight reaches the panel.
 * Game builds a one-board level from counter text, and Target and Counter read the live state
 * through the static PlayGame.Lm, so they are valid only after a game has been started. Some tests
 * drive a real swap, others report items directly, which leaves the board itself out of the count.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>Collecting candies of given colours: counted once, at most what is asked, shown as the flights land.</summary>
public class CollectItemsTests : GameTest
{
    private const string RedsAndYellows = "\"target\": \"CollectItems\", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 2 }, { \"picture\": \"candy_1\", \"count\": 3 } ]";

    private static PlayGame Game(string target, int star1 = 100) =>
        LevelText.GameOf(5, 1, LevelText.Level(1, new[] { LevelText.Field(PlayGame.SwapLeftMatches) }, limit: 10, colors: 4, target: target, star1: star1));

    private static CollectItems Target => (CollectItems)PlayGame.Lm.levelData.targetObject!;
    private static SubTargetContainer Counter(int i) => PlayGame.Lm.levelData.subTargetsContainers[i];

    [Fact]
    public void A_move_collecting_the_last_reds_counts_at_once_drops_the_panel_as_they_land_and_wins()
    {
        // A first star at 30 points is within reach of a single match of three, so the swap can
        // both finish the counter and win the level.
        var game = Game("\"target\": \"CollectItems\", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 3 } ]", star1: 30);
        game.Swap(1, 1, -1, 0, settle: false);
        game.Host.RunUntil(() => Target.amount == 0, 5f, "the reds to be counted");
        // The amount is already 0 here while the panel still shows 3; the two agree again once the
        // flights have landed.
        Assert.Equal(3, Counter(0).count);
        game.Host.RunUntil(() => PlayGame.Lm.gameStatus != GameState.Playing, 10f, "the level to end");
        Assert.Equal(GameState.PreWinAnimations, PlayGame.Lm.gameStatus);
        Assert.Equal(0, Counter(0).count);
    }

    [Fact]
    public void More_reds_than_asked_never_count_for_another_colour_nor_take_a_counter_below_zero()
    {
        var game = Game(RedsAndYellows);
        Assert.Equal(5, Target.amount);
        // The preset board holds exactly three candies of colour 0, at (0,0), (1,1) and (0,2), so
        // reds[2] exists.
        var reds = game.Board.GetItems().Where(i => i.color == 0).Take(3).ToArray();
        TargetReports.CheckItems(reds[0]);
        TargetReports.CheckItems(reds[1]);
        Assert.Equal(3, Target.amount);
        // One red lands, then a third red goes in the cascade: the counter asks for no more.
        game.Host.RunUntil(() => Counter(0).count == 1, 5f, "a red to land");
        TargetReports.CheckItems(reds[2]);
        game.Host.RunUntil(() => WaitWhileCollect.Running.Count == 0, 5f, "the flights to land");
        // From 2 + 3 = 5, two reds bring the amount to 3. The third red must leave it there,
        // because what remains belongs to candy_1.
        Assert.Equal(3, Target.amount);
        Assert.Equal(new[] { 0, 3 }, new[] { Counter(0).count, Counter(1).count });
        Assert.False(Target.IsTotalTargetReached());
        Assert.Equal(3, Target.GetCount("candy_1"));
    }

    [Theory]
    [InlineData(ItemsTypes.NONE, true)]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPED, true)]
    [InlineData(ItemsTypes.VERTICAL_STRIPED, true)]
    [InlineData(ItemsTypes.PACKAGE, true)]
    [InlineData(ItemsTypes.MARMALADE, true)]
    [InlineData(ItemsTypes.MULTICOLOR, false)]
    public void A_destroyed_special_candy_of_the_colour_counts_for_it(ItemsTypes kind, bool counts)
    {
        var game = Game(RedsAndYellows);
        var cell = game.Cell(3, 3);
        // The plain candy is taken out first so that the special one made with colour 0 has the
        // cell to itself. A kind that counts leaves 5 - 1 = 4; a multicolor leaves 5.
        LevelText.TakeItem(cell);
        var item = cell.GenItem(false, kind, 0)!;
        cell.Item = item;
        game.Host.Step(2);
        // What the item's destroy routine reports: the explosion of a package would take more candies with it.
        TargetReports.CheckItems(item);
        Assert.Equal(counts ? 4 : 5, Target.amount);
    }

    [Fact]
    public void Only_the_target_of_the_level_loaded_last_hears_of_destroyed_candies()
    {
        var game = Game(RedsAndYellows);
        var first = Target;
        // Loading the level again gives a second target while the first is still held in a local,
        // so one reported red can be seen to reach just one of them.
        var second = LoadingManager.LoadForPlay(1)!.targetObject!;
        var red = game.Board.GetItems().First(i => i.color == 0);
        TargetReports.CheckItems(red);
        Assert.Equal(5, first.amount);
        Assert.Equal(4, second.amount);
        // The full name is needed because this class's own Target property hides the type of that
        // name.
        Assert.Same(second, Fondara.Game.Targets.Target.Listening);
    }
}
