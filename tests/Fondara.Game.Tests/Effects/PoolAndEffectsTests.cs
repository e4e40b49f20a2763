/*
 * Checks what the object pool holds, how it lends and grows, and how the effects taken from it
 * behave. The tests load a small level so that the authored pool exists, then borrow objects by
 * name or start an effect and find its active copy. A borrowed object stays out until it is
 * switched off again, so borrowing repeatedly empties an entry. The lightning and ripple tests run
 * the host past the effect's length to see it go back by itself.
 */
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Effects;

/// <summary>The pool's authored contents and growth, and what the pooled effects show.</summary>
public class PoolAndEffectsTests : GameTest
{
    [Fact]
    public void The_authored_pool_holds_every_kind_ingredient_and_effect_and_a_full_entry_grows_with_a_warning()
    {
        LevelText.Game(PlayGame.Quiet(4, 4));
        var pool = ObjectPooler.Instance!;
        foreach (var name in new[] { "Item", "VERTICAL_STRIPED", "HORIZONTAL_STRIPED", "PACKAGE", "MULTICOLOR", "MARMALADE", "SPIRAL", "Ingredient_0", "Ingredient_1", "FireworkSplash", PooledEffects.LineBlastName, PooledEffects.LightningName, PooledEffects.RippleName, PooledEffects.MulticolorFireworkName })
            Assert.Contains(pool.pooledObjects, p => p.name == name);
        var blasts = pool.pooledObjects.Count(p => p.name == PooledEffects.LineBlastName);
        // Borrows each copy without giving any back. Only the next request, one more than the pool
        // holds, may make it grow, to blasts + 1.
        for (var i = 0; i < blasts; i++) Assert.NotNull(pool.GetPooledObject(PooledEffects.LineBlastName));
        Assert.False(Log.Contains("the pool grew", LogLevel.Warning));
        Assert.NotNull(pool.GetPooledObject(PooledEffects.LineBlastName));
        Assert.True(Log.Contains("every \"LineBlast\" was in use: the pool grew to " + (blasts + 1), LogLevel.Warning));
    }

    [Fact]
    public void An_entry_that_may_not_grow_lends_nothing_when_full_and_a_candy_still_resetting_is_not_lent()
    {
        LevelText.Game(PlayGame.Quiet(4, 4));
        var pool = ObjectPooler.Instance!;
        foreach (var entry in pool.itemsToPool!) entry.shouldExpand = false;
        // Ends only because growth was switched off above; an entry that may expand would go on
        // lending.
        while (pool.GetPooledObject(ItemEffects.SplashName) is not null) { }
        Assert.Null(pool.GetPooledObject(ItemEffects.SplashName));

        var free = pool.pooledObjects.Where(p => p.name == "PACKAGE" && !p.gameObject.activeSelf).Select(p => p.GetComponent<Item>()!).ToList();
        // The free copies are listed in pool order. With the first one marked as not ready, the
        // pool must pass over it and lend the second.
        free[0].canBePooled = false;
        Assert.Same(free[1].gameObject, pool.GetPooledObject("PACKAGE"));
    }

    [Fact]
    public void A_destroyed_candy_with_no_splash_free_shows_none_and_still_goes()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var pool = ObjectPooler.Instance!;
        foreach (var entry in pool.itemsToPool!) entry.shouldExpand = false;
        // Uses up the splashes first, so the candy destroyed next has to do without one.
        while (pool.GetPooledObject(ItemEffects.SplashName) is not null) { }
        game.ItemAt(1, 3).DestroyItem(true);
        game.RunUntilStill();
        // The 10 points show that the candy was destroyed in full, with only its splash missing.
        Assert.Equal(10, LevelManager.Score);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_splash_shows_its_own_colours_frame(int color)
    {
        LevelText.Game(PlayGame.Quiet(4, 4));
        var splash = ObjectPooler.Instance!.GetPooledObject(ItemEffects.SplashName)!.GetComponent<SplashParticles>()!;
        splash.SetColor(color);
        // The frame is given as a share of six: colour 0 gives 0, colour 3 gives 0.5 and colour 5
        // about 0.83.
        Assert.Equal(color / 6f, splash.Frame);
    }

    [Fact]
    public void A_lightning_runs_from_its_start_to_its_end_point_and_frees_itself_after_half_a_second()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var from = game.Pos(0, 0);
        var to = game.Pos(3, 3);
        PooledEffects.Lightning(from, to);
        var bolt = ObjectPooler.Instance!.pooledObjects.First(p => p.name == PooledEffects.LightningName && p.gameObject.activeSelf).GetComponent<Lightning>()!;
        game.Host.Step(3);
        Assert.Equal(from, bolt.posList[0]);
        Assert.Equal(to, bolt.posList[Lightning.Points - 1]);
        // The end is checked in the line renderer too, because the point list alone would not show
        // that it was passed on to what is drawn.
        Assert.Equal(to, bolt.line!.GetPosition(Lightning.Points - 1));
        // Slightly longer than the half second the bolt lasts, so it must have switched itself off
        // by now.
        game.Host.RunSeconds(0.55f);
        Assert.False(bolt.gameObject.activeSelf);
    }

    [Fact]
    public void The_ripple_pushes_only_the_second_and_third_rings_that_exist_and_puts_them_back_on_their_cells()
    {
        var game = LevelText.Game(PlayGame.Quiet(7, 7));
        // In a corner only part of each ring is on the board. Up to distance 2 there are 3 * 3 = 9
        // cells, less the 2 * 2 nearest, which leaves 5; up to distance 3 there are 16, less those
        // 9, which leaves 7.
        var package = game.ItemAt(0, 6);
        var ring2 = game.ItemAt(2, 4);
        // Notes where the candy's picture rests. The ripple moves this inner transform while the
        // candy still belongs to its cell.
        var rest = (Vector2)ring2.itemAnimTransform!.position;
        PooledEffects.Ripple(package);
        var ripple = ObjectPooler.Instance!.pooledObjects.First(p => p.name == PooledEffects.RippleName && p.gameObject.activeSelf).GetComponent<ExplAround>()!;
        // In the corner: 5 cells of ring 2 and 7 of ring 3 lie on the board.
        Assert.Equal(5 + 7, ripple.Pushed);
        game.Host.RunSeconds(0.8f);
        // At 0.8 seconds the picture must be visibly off its place; a second later it must be back
        // exactly, or each ripple would shift the board a little.
        Assert.True(Vector2.Distance(rest, ring2.itemAnimTransform.position) > 0.05f);
        Assert.Same(ring2, game.Cell(2, 4).Item);
        game.Host.RunSeconds(1f);
        Assert.False(ripple.gameObject.activeSelf);
        Assert.Equal(rest, (Vector2)ring2.itemAnimTransform.position);
    }
}
