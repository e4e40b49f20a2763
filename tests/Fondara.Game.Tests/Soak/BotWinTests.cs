using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Soak;

/// <summary>
/// Every authored level can be won: the bot plays a level's soak games in seed order until it wins one. With
/// FONDARA_SOAK_SEEDS=N it plays all N games of every level and prints the win rate and the mean score (the table
/// of content/README.md comes from there).
/// </summary>
public class BotWinTests : GameTest
{
    /// <summary>Games a level may take before it counts as never won by the bot.</summary>
    public const int FixedSeeds = 8;

    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public BotWinTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    public static IEnumerable<object[]> Levels() => AuthoredLevels.Numbers();

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_authored_level_is_won_by_the_bot_in_a_fixed_seeded_run(int level)
    {
        var all = AuthoredLevels.SoakSeeds;
        var games = all ?? FixedSeeds;
        var outcomes = new List<string>();
        var wins = 0;
        var finals = new List<int>();
        var atWin = new List<int>();
        for (var n = 1; n <= games && (all is not null || wins == 0); n++)
        {
            var seed = AuthoredLevels.SoakSeed(level, n);
            var run = new SoakRun(level, seed).Play();
            outcomes.Add($"seed {seed}: {run.Outcome}, final score {run.FinalScore}");
            finals.Add(run.FinalScore);
            if (!run.Won) continue;
            wins++;
            atWin.Add(run.Score);
        }
        output.WriteLine($"level {level}: won {wins} of {outcomes.Count}, mean score {finals.Sum() / finals.Count}, " +
                         $"final scores {Spread(finals)}, scores when won {Spread(atWin)}");
        foreach (var line in outcomes) output.WriteLine("  " + line);
        Assert.True(wins > 0, $"level {level} was never won by the bot in {outcomes.Count} games:\n  " + string.Join("\n  ", outcomes));
    }

    /// <summary>Lowest, median and highest, for setting a level's stars.</summary>
    private static string Spread(List<int> scores)
    {
        if (scores.Count == 0) return "none";
        scores.Sort();
        return $"{scores[0]}/{scores[scores.Count / 2]}/{scores[^1]}";
    }
}
