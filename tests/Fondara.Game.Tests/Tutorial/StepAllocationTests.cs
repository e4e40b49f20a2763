/*
 * Lets the guided step run untouched and compares the bytes allocated by the current thread before
 * and after 600 frames, which must be equal.
 */
using Fondara.Game.Session;
using Fondara.Game.Tests.Turn;
using static Fondara.Game.Tests.Tutorial.TutorialBoards;

namespace Fondara.Game.Tests.Tutorial;

/// <summary>Frames of the guided step (the hand sweeping, the hint wobbling the move) cost no allocation.</summary>
[Collection(AllocationCollection.Name)]
public class StepAllocationTests : Fixtures.GameTest
{
    [Fact]
    public void Frames_of_the_shown_step_allocate_nothing()
    {
        var game = Start(1, PlainMatch);
        Assert.True(StepShown);
        // Warm-up frames, so that one-time costs such as first calls and growing buffers fall
        // before the first reading.
        game.Host.Step(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(600);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(GameState.Tutorial, PlayGame.Lm.GameStatus);
        Assert.True(StepShown);
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 600 frames of the step");
    }
}
