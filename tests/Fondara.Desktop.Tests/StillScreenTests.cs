/*
 * Runs the game as a separate process for a fixed number of frames on the virtual display, then
 * judges it by what it leaves behind: exit code, log file and terminal output. Each test gives the
 * run its own temporary data folder, so it meets no earlier settings or progress and its log holds
 * that run alone.
 */
using System.Text.RegularExpressions;

namespace Fondara.Desktop.Tests;

/// <summary>What the window costs and says while little happens.</summary>
public class StillScreenTests
{
    [WindowFact]
    public void A_still_map_is_drawn_a_few_times_not_every_frame()
    {
        var dir = Directory.CreateTempSubdirectory("fondara-still-").FullName;
        var result = GameProcess.Run(new[] { "--frames", "90", "--data-dir", dir }, env => env["DISPLAY"] = VirtualDisplay.Name);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "fondara.log"));
        // Group 1 is the frames run, group 2 those actually drawn.
        var summary = Regex.Match(log, @"(\d+) frames, (\d+) drawn");
        Assert.True(summary.Success, "no frame summary in the log");
        var drawn = int.Parse(summary.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("90", summary.Groups[1].Value);
        Assert.True(drawn < 30, $"{drawn} of 90 frames of a still map were drawn");
        // Reached only when the checks above pass; after a failure the folder stays, with its log
        // to read.
        Directory.Delete(dir, recursive: true);
    }

    [WindowFact]
    public void Without_a_sound_device_the_terminal_gets_one_line_about_it()
    {
        var dir = Directory.CreateTempSubdirectory("fondara-silent-").FullName;
        var result = GameProcess.Run(new[] { "--frames", "5", "--data-dir", dir }, env => env["DISPLAY"] = VirtualDisplay.Name);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "fondara.log"));
        Directory.Delete(dir, recursive: true);
        // A machine with a sound device has nothing to say about it.
        if (!log.Contains("no sound device", StringComparison.Ordinal)) return;
        // Both streams are joined, so the single line may arrive on either, but a copy on each
        // would fail.
        var terminal = result.Stdout + result.Stderr;
        Assert.Single(Regex.Matches(terminal, "playing silently"));
        Assert.DoesNotContain("ALSA", terminal);
        Assert.DoesNotContain("AUDIO", terminal);
    }
}
