using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Soak;

/// <summary>The bot plays authored levels while boosters are armed, cancelled and used at random between its moves.</summary>
public class BoosterSoakTests : GameTest
{
    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public BoosterSoakTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    /// <summary>Every fourth authored level, and every level on a longer run.</summary>
    public static IEnumerable<object[]> Levels()
    {
        var seeds = AuthoredLevels.SoakSeeds ?? 1;
        for (var seed = 1; seed <= seeds; seed++)
            for (var level = 2; level <= AuthoredLevels.Count; level += seeds > 1 ? 1 : 4)
                yield return new object[] { level, AuthoredLevels.SoakSeed(level, seed) + 500 };
    }

    [Theory]
    [Trait("Category", "Soak")]
    [MemberData(nameof(Levels))]
    public void Boosters_used_at_random_keep_every_rule_of_the_board(int level, int seed)
    {
        var run = new SoakRun(level, seed).WithBoosters().Play();
        output.WriteLine($"level {level} seed {seed}: {run.Moves} moves, {run.BoostersUsed} boosters used, {run.Blasts} blasts, {run.Turns} turns, ended in {run.EndState}: {run.Outcome}");
        Assert.True(run.Moves > 0, "the bot made no move");
        Assert.True(run.BoostersUsed > 0, "no booster was used");
        Assert.Equal(0, run.Refused);
        // Every blast closes a turn of its own, without a move.
        Assert.True(run.Turns >= run.Moves + run.Blasts, $"{run.Turns} turns for {run.Moves} moves and {run.Blasts} blasts");
        Assert.True(run.EndState is GameState.Win or GameState.PreFailed, $"ended in {run.EndState}");
    }
}
