using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Soak;

/// <summary>
/// The bot plays authored levels to their end. The CI run plays every level once; a longer run plays more seeds:
/// FONDARA_SOAK_SEEDS=20 dotnet test tests/Fondara.Game.Tests --filter Category=Soak
/// </summary>
public class SoakTests : GameTest
{
    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public SoakTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    private static int Seeds => AuthoredLevels.SoakSeeds ?? 1;

    public static IEnumerable<object[]> Levels()
    {
        for (var seed = 1; seed <= Seeds; seed++)
            for (var level = 1; level <= AuthoredLevels.Count; level++)
                yield return new object[] { level, AuthoredLevels.SoakSeed(level, seed) };
    }

    [Theory]
    [Trait("Category", "Soak")]
    [MemberData(nameof(Levels))]
    public void The_bot_plays_a_level_to_its_end_and_the_board_stays_consistent(int level, int seed) => PlayAndCheck(level, seed);

    /// <summary>Games of longer runs that once found a fault, kept in the CI run.</summary>
    [Theory]
    [Trait("Category", "Soak")]
    [InlineData(3, 6003)] // input opened before the last landings had looked for matches; a quick swap left a candy off its cell
    [InlineData(2, 9002)] // a package's explosion took its cell back from the stripe just made there, which the board then lost
    [InlineData(6, 9006)] // the same
    [InlineData(4, 8004)] // a stripe came out of the pool still marked as coming in and never fell; a sweep was reported as a freeze
    public void A_game_that_once_broke_plays_to_its_end(int level, int seed) => PlayAndCheck(level, seed);

    private void PlayAndCheck(int level, int seed)
    {
        var run = new SoakRun(level, seed).Play();
        output.WriteLine($"level {level} seed {seed}: {run.Moves} moves ({run.Refused} refused), {run.Turns} turns ({run.FreeTurns} without a move), final score {run.FinalScore}, ended in {run.EndState}: {run.Outcome}");
        Assert.True(run.MissingTemplates.Length == 0, $"level {level} asked for templates that do not exist: {run.MissingTemplates}");
        Assert.True(run.Moves > 0, "the bot made no move");
        // Every move the bot finds is a legal one, and each closes exactly one turn.
        Assert.Equal(0, run.Refused);
        // Other turns come without a move only after a win or an ingredient's leaving.
        Assert.Equal(run.Moves, run.Turns - run.FreeTurns);
        // The end agrees with the rule: a win has the target and the first star, a loss ran out of its limit short of one.
        if (run.Won)
        {
            Assert.True(run.TargetMet && run.Score >= run.Star1, $"level {level} seed {seed} was won short of its goal: {run.Outcome}");
            Assert.Equal(GameState.Win, run.EndState);
            Assert.True(run.FinalScore >= run.Score, $"the level-end sequence took score away: {run.Score} to {run.FinalScore}");
        }
        else
        {
            Assert.Equal(GameState.PreFailed, run.EndState);
            Assert.True(run.LimitLeft == 0 && !(run.TargetMet && run.Score >= run.Star1), $"level {level} seed {seed} was lost with its goal met or its limit left: {run.Outcome}");
        }
    }

    [Fact]
    [Trait("Category", "Soak")]
    public void The_same_seed_plays_the_same_game()
    {
        var a = new SoakRun(1, 77).Play(maxMoves: 6);
        var b = new SoakRun(1, 77).Play(maxMoves: 6);
        var c = new SoakRun(1, 78).Play(maxMoves: 6);
        Assert.Equal(a.FinalBoard, b.FinalBoard);
        Assert.NotEqual(a.FinalBoard, c.FinalBoard);
    }
}
