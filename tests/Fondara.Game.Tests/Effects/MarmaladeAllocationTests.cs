using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Effects;

/// <summary>
/// Frames of marmalade flights cost no allocation once the pools have grown. The marmalade is set off directly,
/// so that only the flights, their hits and the refills are measured, not the swap that would set it off.
/// </summary>
[Collection(AllocationCollection.Name)]
public class MarmaladeAllocationTests : GameTest
{
    [Fact]
    public void Frames_of_flights_allocate_nothing_in_steady_play()
    {
        var game = LevelText.Game(PlayGame.Quiet(9, 9), limit: 1000, star3: LevelText.UnreachedStar);
        var counter = new SettleCounter(PlayGame.Lm);
        var most = 0;
        // Made once: it notes the most flights in the air while it waits.
        Func<bool> settled = () =>
        {
            most = Math.Max(most, MarmaladeAnimation.InAir);
            return counter.Settled();
        };
        void Flights(int count)
        {
            for (var c = 0; c < count; c++)
            {
                var cell = game.Cell(4, 4);
                LevelText.TakeItem(cell);
                cell.Item = cell.GenItem(false, ItemsTypes.MARMALADE, c % 5);
                cell.Item!.DestroyItem(true);
                game.Host.Step(2);
                game.Host.RunUntil(settled, 30f, "the flights to land");
            }
        }
        Flights(10);
        counter.Frames = 0;
        most = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Flights(5);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(ItemMarmalade.Flights, most);
        Assert.True(counter.Frames > 300, $"only {counter.Frames} frames: the flights did not fly");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over {counter.Frames} frames of flights ({bytes / (double)counter.Frames:0.0} per frame)");
    }
}
