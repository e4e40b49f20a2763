/*
 * Counts the bytes allocated on the test's thread while the map is dragged and while it coasts,
 * and requires zero for both.
 */
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Map;

/// <summary>Scrolling the map costs no allocation per frame.</summary>
[Collection(AllocationCollection.Name)]
public class MapFrameAllocationTests : GameTest
{
    [Fact]
    public void Frames_of_a_drag_and_of_its_fling_allocate_nothing()
    {
        var game = MapGame.Start(40, 1280, 720, stars: Enumerable.Repeat(1, 20).ToArray());
        // A full drag and fling come first, so that one-time work is over before counting. The
        // second drag then stays pressed, which keeps the start of its gesture out of the count
        // too.
        game.DragScreen(new Vector2(640, 200), new Vector2(640, 600), 10);
        game.Host.Step(60);
        game.DragScreen(new Vector2(640, 600), new Vector2(640, 500), 10, release: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 30; i++)
        {
            game.Host.PointerMove(game.Camera.ScreenToWorldPoint(new Vector2(640, 500 - i * 10)));
            game.Host.Step();
        }
        var dragging = GC.GetAllocatedBytesForCurrentThread() - before;
        // The release ends the gesture with a line in the log; the fling's frames follow.
        game.Host.PointerUp();
        game.Host.Step();
        // Without a fling under way the next frames would measure a resting map.
        Assert.NotEqual(Vector2.Zero, game.Map.MapCamera!.velocity);
        before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(60);
        var flinging = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((0L, 0L), (dragging, flinging));
    }
}
