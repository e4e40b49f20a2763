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
}
