using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Effects;

/// <summary>The counter.Frames of a double-multicolor board sweep cost no allocation once the pools have grown.</summary>
[Collection(AllocationCollection.Name)]
public class SweepAllocationTests : GameTest
{
    [Fact]
    public void Frames_of_a_board_sweep_allocate_nothing_in_steady_play()
    {
        var game = LevelText.Game(PlayGame.Quiet(9, 9), limit: 1000, star3: LevelText.UnreachedStar);
        var lm = PlayGame.Lm;
        var counter = new SettleCounter(lm);
        var settled = counter.Settled;
        void Sweeps(int count)
        {
            for (var c = 0; c < count; c++)
            {
                for (var col = 3; col <= 4; col++)
                {
                    var cell = game.Cell(col, 4);
                    LevelText.TakeItem(cell);
                    cell.Item = cell.GenItem(false, ItemsTypes.MULTICOLOR, 0);
                }
                game.Swap(3, 4, 1, 0, settle: false);
                game.Host.Step(2);
                game.Host.RunUntil(settled, 30f, "the sweep to settle");
            }
        }
        // Pools, routine objects and list capacities grow during the first sweeps, up to the most packages and
        // specials that go off at once.
        Sweeps(10);
        counter.Frames = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweeps(5);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(counter.Frames > 200, $"only {counter.Frames} frames: the sweeps did not run");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over {counter.Frames} frames of sweeps ({bytes / (double)counter.Frames:0.0} per frame)");
    }
}
