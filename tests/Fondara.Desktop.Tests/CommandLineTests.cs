/*
 * Runs the game executable with arguments it has to refuse and checks its exit code and error
 * text. Code 1 means there is no display to open a window on, code 2 a mistake in the arguments or
 * in the level file they name. The display variables are taken out of the child's environment, so
 * the tests tell the two codes apart without opening a window.
 */
namespace Fondara.Desktop.Tests;

/// <summary>The executable's answers before any window opens.</summary>
public class CommandLineTests
{
    [Fact]
    public void Without_a_display_it_exits_with_code_1_and_says_why()
    {
        var result = GameProcess.Run(new[] { "--frames", "1" }, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(1, result.ExitCode);
        // Asks the check itself for its text, with a lookup that finds no variable, so the wording
        // may change freely. The test needs a platform on which a missing display is a problem.
        var expected = PlatformCheck.Problem(_ => null);
        Assert.NotNull(expected);
        Assert.Contains(expected, result.Stderr);
    }

    [Fact]
    public void An_unknown_option_exits_with_code_2_and_names_it()
    {
        var result = GameProcess.Run(new[] { "--bogus" });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown option '--bogus'", result.Stderr);
        Assert.Contains("Usage:", result.Stderr);
    }

    /// <summary>A level file with a fault in the board and a level number the list lacks, and two that cannot be read.</summary>
    public static TheoryData<string, string?, string[]> BadLevelFiles => new()
    {
        { "{ \"levels\": [ { \"levelNum\": 2, \"target\": \"Stars\", \"counters\": [ { \"picture\": \"star\", \"count\": 1 } ], \"fields\": [ { \"cells\": [ \"o* o*\", \"o Q7\" ] } ] } ] }",
            null, new[] { "bad.json: level 1, field \"levelNum\": levels are numbered from 1", "level 1, board 1, cell (1,1): unknown cell code \"Q7\"" } },
        { "{ \"levels\": [ ", null, new[] { "bad.json: " } },
        { "{ \"levels\": [] }", null, new[] { "bad.json: holds no level to play" } },
        { null!, null, new[] { "bad.json: no such file" } },
        { File.ReadAllText("Levels/SpecialPairs.json"), "12", new[] { "--level 12 asks for a level it does not have (it has 9)" } },
    };

    [Theory]
    [MemberData(nameof(BadLevelFiles))]
    public void A_bad_levels_file_lists_its_problems_one_a_line_and_exits_with_code_2_before_any_window(string? json, string? level, string[] expected)
    {
        var dir = Directory.CreateTempSubdirectory("fondara-levels-").FullName;
        try
        {
            // The name is part of the contract: the expected messages begin with "bad.json".
            var file = Path.Combine(dir, "bad.json");
            // A null text leaves the file unwritten, which is the "no such file" case.
            if (json != null) File.WriteAllText(file, json);
            var args = level == null ? new[] { "--levels", file } : new[] { "--levels", file, "--level", level };
            // No display: a file that passed would end on the display check with code 1 instead.
            var result = GameProcess.Run(args, env => env.Remove("DISPLAY"));
            Assert.Equal(2, result.ExitCode);
            var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Equal counts rule out extra messages as well as missing ones; the split has already
            // dropped the empty piece after the last newline.
            Assert.Equal(expected.Length, lines.Length);
            for (var i = 0; i < expected.Length; i++)
            {
                Assert.StartsWith("Fondara: --levels: ", lines[i]);
                // Messages must come in the listed order. Levels and boards count from 1 but cells
                // from 0, so the second code of the second row, Q7, is cell (1,1).
                Assert.Contains(expected[i], lines[i]);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
