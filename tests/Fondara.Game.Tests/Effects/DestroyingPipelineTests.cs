/*
 * Checks the queue that destroys bunches of items one after another. A test hands DestroyItems a
 * list, up to four waits and a callback, then steps the host and looks at which items are being
 * destroyed. Gate holds the queue at a chosen point until the test opens it, and Checks makes a
 * wait that can be counted. The score at the end tells how many candies were really destroyed, at
 * 10 points each.
 */
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Effects;

/// <summary>The order and the waits of the destruction queue, and the items it skips.</summary>
public class DestroyingPipelineTests : GameTest
{
    /// <summary>A wait of a number of checks; a fresh one (made with no settings) lasts two.</summary>
    public sealed class Checks : CustomYieldInstruction
    {
        public int left = 2;
        /// <summary>
        /// Reading this counts down, so each check uses up one. Starting from 2 it answers true,
        /// true and then false.
        /// </summary>
        public override bool keepWaiting => left-- > 0;
    }

    /// <summary>A wait that holds until it is opened.</summary>
    private sealed class Gate : CustomYieldInstruction
    {
        public bool open;
        public override bool keepWaiting => !open;
    }

    private static DestroyingPipeline Pipeline => DestroyingPipeline.THIS!;

    [Fact]
    public void Bunches_go_in_the_order_queued_each_after_the_last_ones_callback_and_an_empty_one_still_waits_and_calls_back()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var order = new List<string>();
        var gate = new Gate();
        var after = new Gate();
        // The empty bunch waits at its start and again before its callback. The second has no
        // waits of its own, so whatever holds it back is the first.
        Pipeline.DestroyItems(new List<Item>(), new Delays(gate, null, null, after), () => order.Add("empty"));
        Pipeline.DestroyItems(new List<Item> { game.ItemAt(0, 3) }, default, () => order.Add("second"));
        game.Host.Step(5);
        Assert.Empty(order);
        // The second bunch has not begun while the first is held, although its own waits are
        // empty.
        Assert.False(game.ItemAt(0, 3).destroying);
        gate.open = true;
        game.Host.Step(3);
        // The first gate is open, but the last wait still holds the callback, and the second bunch
        // with it.
        Assert.Empty(order);
        after.open = true;
        game.Host.Step(3);
        Assert.Equal(new[] { "empty", "second" }, order);
        game.RunUntilStill();
        // Only the second bunch held a candy, so the score is that of one.
        Assert.Equal(10, LevelManager.Score);
    }

    [Fact]
    public void The_per_item_waits_are_fresh_waits_of_their_kind_and_an_item_listed_twice_is_destroyed_once()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var first = game.ItemAt(0, 3);
        var second = game.ItemAt(2, 3);
        var done = false;
        // The settings of the objects passed (a thousand checks) are not used: each item waits two checks.
        Pipeline.DestroyItems(new List<Item> { first, second, first }, new Delays(null, new Checks { left = 1000 }, new Checks { left = 1000 }, null), () => done = true);
        game.Host.RunUntil(() => first.destroying, 2f, "the first item");
        // The wait between items shows here: the first is already going while the second is
        // untouched.
        Assert.False(second.destroying);
        game.Host.RunUntil(() => done, 2f, "the bunch");
        game.RunUntilStill();
        // Three entries name two candies, which gives 2 * 10 = 20 and not 30.
        Assert.Equal(20, LevelManager.Score);
    }

    [Fact]
    public void A_queued_item_that_went_back_to_the_pool_and_came_out_again_is_another_candy_and_is_skipped()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var cell = game.Cell(1, 3);
        var queued = cell.Item!;
        // The stamp belongs to one loan from the pool. It is noted now because the same object
        // will come back with another.
        var stamp = queued.LoanStamp;
        var gate = new Gate();
        Pipeline.DestroyItems(new List<Item> { queued }, new Delays(gate, null, null, null), null);
        game.Host.Step(2);
        // While the gate holds the bunch, the candy is taken off its cell and the cell is filled
        // again from the pool, which lends the very same object.
        LevelText.TakeItem(cell);
        var lentAgain = cell.GenItem(false)!;
        Assert.Same(queued, lentAgain);
        // The reference is equal, so only the stamp can tell the queue that this is no longer the
        // candy it was given.
        Assert.NotEqual(stamp, lentAgain.LoanStamp);
        gate.open = true;
        game.Host.Step(4);
        Assert.False(lentAgain.destroying);
        game.RunUntilStill();
        Assert.Equal(0, LevelManager.Score);
    }
}
