/*
 * Checks the effects drawn over the board and the pool they are borrowed from. Each effect is
 * started through PooledEffects or by a real swap, and its copy is then found in the shared
 * ObjectPooler by name and active state. Size, place and fading are read from the sprite renderer.
 * The pool's size and the log show whether any borrowing made it grow.
 */
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Effects;

/// <summary>The line beam sized to its board, the flash of a board sweep, and a pool that authored levels never outgrow.</summary>
public class BoardEffectsTests : GameTest
{
    /// <summary>
    /// Single makes this a check as well: it throws if no beam is active, or more than one.
    /// </summary>
    private static SpriteRenderer ActiveBeam() =>
        ObjectPooler.Instance!.pooledObjects.Single(p => p.name == PooledEffects.LineBlastName && p.gameObject.activeSelf).GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// A cell is 1.2 units wide, so a row of 7 gives 8.4 and a column of 5 gives 6.
    /// </summary>
    [Theory]
    [InlineData(true, 7 * 1.2f)]
    [InlineData(false, 5 * 1.2f)]
    public void A_line_beam_spans_its_row_or_column_of_the_board_and_no_further(bool horizontal, float length)
    {
        var game = LevelText.Game(PlayGame.Quiet(7, 5));
        PooledEffects.LineBlast(game.Cell(1, 3), horizontal);
        var beam = ActiveBeam();
        Assert.Equal(length, beam.size.X, 3);
        // The middle lies halfway between the centres of the first and last cells of the line
        // through (1,3): columns 0 and 6 of row 3, or rows 0 and 4 of column 1.
        Vector2 middle = horizontal ? (game.Pos(0, 3) + game.Pos(6, 3)) / 2 : (game.Pos(1, 0) + game.Pos(1, 4)) / 2;
        Assert.True(Vector2.Distance(middle, beam.transform.position) < 0.001f, $"beam at {beam.transform.position}, the line's middle at {middle}");
        // The length is the sprite's X size in both cases, so a vertical beam is the same sprite
        // turned by 90 degrees.
        Assert.Equal(horizontal ? 0f : 90f, beam.transform.localEulerZ);
    }

    [Fact]
    public void Two_multicolors_flash_each_candy_of_the_sweep_from_the_pool_and_the_flashes_go_out()
    {
        var rows = PlayGame.Quiet(7, 5);
        // Puts the two multicolors side by side in columns 3 and 4, so that the swap below joins
        // them.
        rows[2] = "o o o o#C o#C o o";
        var game = LevelText.Game(rows);
        var pool = ObjectPooler.Instance!;
        // With false it counts the copies the pool holds, lit or not; with true only those showing
        // now.
        int Flashes(bool active) => pool.pooledObjects.Count(p => p.name == PooledEffects.ReplaceName && (!active || p.gameObject.activeSelf));
        var copies = Flashes(false);
        var most = 0;
        game.Swap(3, 2, 1, 0, settle: false);
        game.Host.RunUntil(() =>
        {
            // The peak is taken on each check, because the flashes are gone by the time the wait
            // ends.
            most = Math.Max(most, Flashes(true));
            return PlayGame.IsStill() && Flashes(true) == 0;
        }, 30f, "the sweep to end and its flashes to go out");
        Assert.True(most >= 7, $"at most {most} flashes at once");
        // An unchanged number of copies shows that the whole sweep was served from what the pool
        // already held.
        Assert.Equal(copies, Flashes(false));
        Assert.False(Log.Contains("Replace", LogLevel.Warning), LevelText.RecentLog());
    }

    [Fact]
    public void A_sweep_flash_grows_and_fades_out_in_about_a_third_of_a_second()
    {
        var game = LevelText.Game(PlayGame.Quiet(3, 3));
        PooledEffects.Replace(game.Pos(1, 1));
        var flash = ObjectPooler.Instance!.pooledObjects.Single(p => p.name == PooledEffects.ReplaceName && p.gameObject.activeSelf).GetComponent<SpriteRenderer>()!;
        var start = Time.time;
        var (alpha, size) = (flash.color.a, flash.size.X);
        game.Host.RunUntil(() =>
        {
            // Leaves before the comparison once the flash is back in the pool, so alpha and size
            // keep the last values seen while it was showing.
            if (!flash.gameObject.activeSelf) return true;
            // From one check to the next the flash may only fade and grow. Equal values pass, so a
            // frame without change is no failure.
            Assert.True(flash.color.a <= alpha && flash.size.X >= size, $"alpha {flash.color.a} after {alpha}, size {flash.size.X} after {size}");
            (alpha, size) = (flash.color.a, flash.size.X);
            return false;
        }, 2f, "the flash to go out");
        Assert.InRange(Time.time - start, 0.3f, 0.4f);
        // A flash that merely vanished after the right time would pass the check above, so its
        // last look is tested too.
        Assert.True(size > 1.2f && alpha < 0.15f, $"last seen {size} cells wide at alpha {alpha}: no grow and fade");
    }

    [Theory]
    [InlineData(6)]  // two boards
    [InlineData(10)] // the largest single board
    public void An_authored_level_never_grows_the_item_pool(int level)
    {
        var game = LevelText.Authored(level, seed: 3);
        game.Host.RunSeconds(5f);
        // The pool logs a warning when it grows, so five seconds without one show that its
        // authored size is enough for this level.
        Assert.False(Log.Contains("the pool grew", LogLevel.Warning), LevelText.RecentLog());
    }
}
