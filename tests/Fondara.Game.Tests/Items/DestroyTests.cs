/*
 * Destroys items directly through DestroyItem on a quiet board, one that starts without matches of
 * its own, and then steps the host so that timers, scoring and refilling can run. The checks cover
 * repeated requests, the temporary protection flag and the time bonus.
 */
using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Items;

public class DestroyTests : GameTest
{
    [Fact]
    public void An_item_is_destroyed_and_scored_once_however_often_it_is_asked()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var item = game.ItemAt(2, 3);
        item.DestroyItem();
        item.DestroyItem(true);
        game.Host.Step();
        item.DestroyItem();
        game.RunUntilStill();
        // Three requests, two in one frame and one a step later, still give the 10 points of one
        // item.
        Assert.Equal(10, LevelManager.Score);
        Assert.DoesNotContain('-', game.Colors());
    }

    [Fact]
    public void A_protected_item_survives_until_its_timer_runs_out_unless_something_explodes_it()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var item = game.ItemAt(1, 3);
        item.dontDestroyForThisCombine = true;
        item.DestroyItem();
        Assert.False(item.destroying);
        game.Host.RunSeconds(0.45f);
        item.DestroyItem();
        Assert.False(item.destroying);
        // The flag holds at 0.45 seconds and is gone by 0.85 in total, so the protection ends
        // between the two.
        game.Host.RunSeconds(0.4f);
        Assert.False(item.dontDestroyForThisCombine);

        var other = game.ItemAt(2, 3);
        other.dontDestroyForThisCombine = true;
        other.DestroyItem(false, true, game.ItemAt(3, 3));
        Assert.True(other.destroying);
        game.RunUntilStill();
    }
}

public class TimeBonusTests : GameTest
{
    [Fact]
    public void A_candy_carrying_the_time_bonus_adds_five_seconds_when_destroyed_while_playing()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4), limit: 60, time: true);
        var item = game.ItemAt(1, 3);
        item.hasTimeBonus = true;
        Fondara.Game.Items.TimeBonusMarker.Attach(item);
        // Read right before the destruction, so that countdown ticks during loading do not enter
        // the comparison.
        var before = PlayGame.Lm.levelData.limit;
        item.DestroyItem();
        game.Host.Step(2);
        Assert.Equal(before + 5, PlayGame.Lm.levelData.limit);
        Assert.False(item.hasTimeBonus);
        game.Host.RunSeconds(1.2f);
        Assert.Null(Fondara.Engine.GameObject.Find(Fondara.Game.Items.TimeBonusMarker.MarkerName));
    }
}
