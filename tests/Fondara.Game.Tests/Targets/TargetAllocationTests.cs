/*
 * Measures managed memory allocated on the test's thread while a level of each target kind sits
 * untouched. The cell under test replaces the middle of a plain board, so the target has something
 * to count. Any allocation in the measured frames fails the test.
 */
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>The target panel refreshes its counts all the time: a resting level of any target kind allocates nothing per frame.</summary>
[Collection(AllocationCollection.Name)]
public class TargetAllocationTests : GameTest
{
    [Theory]
    [InlineData("CollectItems", "\"picture\": \"candy_0\", \"count\": 9", "o")]
    [InlineData("Stars", "\"count\": 1", "o")]
    [InlineData("JellyBlock", "\"template\": \"Blocks/JellyBlock\", \"picture\": \"JellyBlock\", \"count\": 1", "j")]
    [InlineData("SolidBlock", "\"template\": \"Blocks/SolidBlock\", \"picture\": \"SolidBlock\", \"count\": 1", "x2")]
    [InlineData("SugarSquare", "\"template\": \"Blocks/SugarSquare\", \"picture\": \"SugarSquare\", \"count\": 1", "s")]
    [InlineData("Ingredients", "\"template\": \"Ingredient_0\", \"picture\": \"ingredient_0\", \"count\": 2", "o#I")]
    public void A_resting_level_allocates_nothing_per_frame(string kind, string counter, string cell)
    {
        var rows = LevelText.Plain(5, 5);
        rows[2] = "o o " + cell + " o o";
        var target = $"\"target\": \"{kind}\", \"counters\": [ {{ {counter} }} ]";
        var game = LevelText.GameOf(9, 1, LevelText.Level(1, new[] { LevelText.Field(rows) }, target: target));
        // These frames let start-up work finish before the first reading, so that its allocations
        // are not charged to the resting level.
        game.Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(300);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the measurement, so the assertion cannot add to it; a level that had ended
        // would make a zero meaningless.
        Assert.Equal(GameState.Playing, PlayGame.Lm.gameStatus);
        Assert.True(bytes == 0, $"{kind}: {bytes} bytes allocated over 300 resting frames");
    }
}
