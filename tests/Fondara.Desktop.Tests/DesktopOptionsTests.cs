/*
 * Checks how DesktopOptions.Parse turns arguments into settings, without starting the game. A good
 * command line gives an options object and a null error; a bad one gives null and an error that
 * names the option. Settings for the window and the files sit on the object itself, those for the
 * game in its Launch part. The level file is only named by Parse and is read later, by LoadLevels.
 */
namespace Fondara.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--seed=42" with "--level 3", so a value is read after an equals sign and as the
        // next argument.
        var o = DesktopOptions.Parse(new[] { "--data-dir", "/tmp/x", "--seed=42", "--level", "3", "--autoplay", "--no-tutorial", "--screenshot", "a.png", "--size", "720x1280" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/x", o!.DataDir);
        Assert.Equal(42, o.Launch.Seed);
        Assert.Equal(3, o.Launch.Level);
        Assert.True(o.Launch.Autoplay);
        Assert.True(o.Launch.NoTutorial);
        Assert.Equal(Path.GetFullPath("a.png"), o.Screenshot);
        // A screenshot without a frame count or quit condition brings its own frame limit.
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, o.Frames);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.Null(o.Launch.ValidateLevels);
    }

    [Fact]
    public void Quit_conditions_are_read_and_a_screenshot_then_waits_for_them_instead_of_a_frame_count()
    {
        var o = DesktopOptions.Parse(new[] { "--screenshot", "a.png", "--quit-on-state", "preFailed", "--quit-after-turns=3" }, out var error);
        Assert.Null(error);
        // The state's name is matched without regard to case: "preFailed" gives PreFailed.
        Assert.Equal(Fondara.Game.Session.GameState.PreFailed, o!.Launch.QuitOnState);
        Assert.Equal(3, o.Launch.QuitAfterTurns);
        // Zero means no frame limit; with a default limit the picture could be taken before the
        // awaited state came.
        Assert.Equal(0, o.Frames);
    }

    [Theory]
    [InlineData(new[] { "--validate-levels" }, "")]
    [InlineData(new[] { "--validate-levels", "content/levels" }, "content/levels")]
    [InlineData(new[] { "--validate-levels", "--seed", "1" }, "")]
    public void Validate_levels_takes_an_optional_path(string[] args, string expected)
    {
        var o = DesktopOptions.Parse(args, out _);
        // An empty string means the option was given without a path, null that it was not given.
        // In the third case "--seed" is an option and so is not taken as the path.
        Assert.Equal(expected, o!.Launch.ValidateLevels);
    }

    [Theory]
    [InlineData(new[] { "--seed" }, "--seed")]
    [InlineData(new[] { "--seed", "x" }, "--seed")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--level", "-1" }, "--level")]
    [InlineData(new[] { "--size", "10x10" }, "--size")]
    [InlineData(new[] { "--screenshot" }, "--screenshot")]
    [InlineData(new[] { "--quit-on-state", "5" }, "--quit-on-state needs a state: Map, PrepareGame")]
    [InlineData(new[] { "--quit-on-state", "Won" }, "--quit-on-state")]
    [InlineData(new[] { "--quit-on-state" }, "--quit-on-state")]
    [InlineData(new[] { "--quit-after-turns", "0" }, "--quit-after-turns")]
    [InlineData(new[] { "--levels" }, "--levels needs a level list file")]
    [InlineData(new[] { "--levels", "--autoplay" }, "--levels needs a level list file")]
    [InlineData(new[] { "--wat" }, "unknown option '--wat'")]
    [InlineData(new[] { "stray" }, "unknown option 'stray'")]
    public void Mistakes_are_named(string[] args, string fragment)
    {
        // Covers missing values, values of the wrong kind and well-formed values out of range,
        // such as 10x10. The state "5" matters because .NET's enum parsing accepts numbers by
        // itself, and "--levels --autoplay" must not take the second option for a file name.
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(fragment, error);
    }

    [Fact]
    public void Levels_names_a_file_whose_levels_replace_the_authored_ones()
    {
        var o = DesktopOptions.Parse(new[] { "--levels", "Levels/SpecialPairs.json", "--level", "2" }, out _)!;
        Assert.Equal(Path.GetFullPath("Levels/SpecialPairs.json"), o.LevelsFile);
        // LoadLevels returns the problems it found, so an empty result means the file was read;
        // Launch.Levels is looked at only after this call.
        Assert.Empty(o.LoadLevels());
        Assert.Equal(9, o.Launch.Levels!.levels.Count);
        Assert.Equal(2, o.Launch.Level);
        // Without the option the list stays null, which leaves the authored levels in use.
        Assert.Null(DesktopOptions.Parse(Array.Empty<string>(), out _)!.Launch.Levels);
    }

    [Fact]
    public void Defaults_run_until_closed_at_1280_by_720()
    {
        var o = DesktopOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal(0, o.Frames);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(Fondara.Engine.UserDataFolder.Default, o.DataDir);
    }
}
