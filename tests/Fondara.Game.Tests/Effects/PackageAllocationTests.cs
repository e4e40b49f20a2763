/*
 * Measures the memory that package explosions allocate once a level has been warmed up. A package
 * is put in the middle of the board and destroyed, and the host runs until the board settles; this
 * is done ten times to let the pools grow and ten times under measurement. SettleCounter counts
 * the frames as it waits, which proves that the measured part really ran.
 */
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Session;

namespace Fondara.Game.Tests.Effects;

/// <summary>Package explosions, ripple and held falls included, cost no allocation once the pools have grown.</summary>
[Collection(AllocationCollection.Name)]
public class PackageAllocationTests : GameTest
{
    [Fact]
    public void Package_explosions_allocate_nothing_in_steady_play()
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, new[] { LevelText.Field(LevelText.Plain(7, 7)) }, limit: 1000, target: LevelText.StarsTarget, star3: LevelText.UnreachedStar));
        LevelText.UntilPlaying(host);
        var counter = new SettleCounter(lm);
        // The delegate is made once, since turning the method into a new one on each wait would
        // itself allocate.
        var settled = counter.Settled;
        void Explosions(int count)
        {
            for (var c = 0; c < count; c++)
            {
                var centre = lm.field.GetSquare(3, 3)!;
                LevelText.TakeItem(centre);
                // The package is destroyed directly, without a swap, and c % 5 goes through
                // colours 0 to 4 twice in ten explosions.
                centre.GenItem(false, ItemsTypes.PACKAGE, c % 5)!.DestroyItem(true);
                host.RunUntil(settled, 30f, "the explosion to settle");
            }
        }
        Explosions(10);
        counter.Frames = 0;
        // Counted before the byte reading starts, as the query allocates. The second count
        // likewise comes after the bytes are read.
        var ripples = ObjectPooler.Instance!.pooledObjects.Count(p => p.name == PooledEffects.RippleName);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Explosions(10);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without this, explosions that ended at once would pass as free of allocation.
        Assert.True(counter.Frames > 300, $"only {counter.Frames} frames: the explosions did not run");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over {counter.Frames} frames of explosions");
        Assert.Equal(ripples, ObjectPooler.Instance.pooledObjects.Count(p => p.name == PooledEffects.RippleName));
    }
}
