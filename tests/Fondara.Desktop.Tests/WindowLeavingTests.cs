/*
 * Checks how the real game window reacts to being hidden, closed, terminated and switched to full
 * screen. Each test starts its own game process, acts on it from outside and follows it by waiting
 * for log lines, so every action comes after the game has reached the state it needs. The two ways
 * of leaving share CheckLeft, which waits for the exit and then reads the log and the saved
 * preferences.
 */
using System.Text.RegularExpressions;

namespace Fondara.Desktop.Tests;

/// <summary>The game hears when its window is hidden and comes back, and when the window is closed; F11 fills the screen and back.</summary>
[Collection(WindowInputCollection.Name)]
public class WindowLeavingTests
{
    [XdotoolFact]
    public void A_hidden_window_loses_the_focus_and_closing_it_leaves_the_game_once_with_the_preferences_saved()
    {
        using var run = GameRun.StartFollowingFocus("--level", "1", "--no-tutorial", "--seed", "3");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Playing");

        // Unmapping hides the window without closing it. Each log line is awaited before the next
        // action, so the loss of focus is seen before the window is mapped and focused again.
        Xdotool.Run(10, "windowunmap", window);
        run.WaitForLog("DesktopHost.Loop() :: focus lost");
        Xdotool.Run(10, "windowmap", window);
        Xdotool.Run(10, "windowfocus", "--sync", window);
        run.WaitForLog("DesktopHost.Loop() :: focus regained");

        // Taken before the close request, so a save made earlier in the run cannot pass. The 5 ms
        // taken off leave room for a file time or stored moment slightly coarser than this clock.
        var beforeClose = DateTime.UtcNow.AddMilliseconds(-5);
        WindowCloser.RequestClose(window);
        CheckLeft(run, beforeClose);
    }

    [WindowFact]
    public void A_terminate_signal_leaves_the_game_as_closing_the_window_does()
    {
        using var run = GameRun.Start("--level", "1", "--no-tutorial", "--seed", "3");
        run.WaitForLog("--new event: Playing");
        var before = DateTime.UtcNow.AddMilliseconds(-5);
        // No window id is needed here: the signal goes to the process, and the same checks as for
        // a closed window must then hold.
        run.Terminate();
        CheckLeft(run, before);
    }

    /// <summary>The game quit by itself, told once that it was left, and saved the moment in the lives' exit time.</summary>
    private static void CheckLeft(GameRun run, DateTime leftAfter)
    {
        // The exit comes first: only then are the log and the preferences file final.
        var log = run.WaitForCleanExit();
        // Single fails on none as well as on two, so leaving twice is caught. The text is escaped
        // because its dots and parentheses have a meaning in a pattern.
        Assert.Single(Regex.Matches(log, Regex.Escape("DesktopHost.Run() :: leaving the game (quitting raised)")));
        var prefs = Path.Combine(run.Dir, "prefs.json");
        Assert.True(File.Exists(prefs), "no preferences file after the game was left");
        Assert.True(File.GetLastWriteTimeUtc(prefs) >= leftAfter, "the preferences were not saved when the game was left");
        // The lives keep the moment the game was left, to credit the time away at the next start.
        var left = DateTime.Parse(StoredString(prefs, "DateOfExit"), System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.True(left.ToUniversalTime() >= leftAfter, $"the exit time {left:o} is from before the game was left");
    }

    /// <summary>
    /// Walks the "entries" array and returns the value of the first entry with this key. A missing
    /// key fails the test with the key's name instead of a null further on.
    /// </summary>
    private static string StoredString(string prefs, string key)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefs));
        foreach (var entry in doc.RootElement.GetProperty("entries").EnumerateArray())
            if (entry.GetProperty("key").GetString() == key) return entry.GetProperty("value").GetString()!;
        throw new Xunit.Sdk.XunitException($"no \"{key}\" in the preferences");
    }

    [XdotoolFact]
    public void F11_fills_the_screen_and_a_second_press_brings_the_window_back_at_its_size()
    {
        using var run = GameRun.Start("--size", "900x600");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");
        // xdotool prints the width and height separated by a space; with an "x" between them the
        // text has the form of the logged size, as "1280 1400" becomes "1280x1400".
        var screen = Xdotool.Run(10, "getdisplaygeometry").Replace(' ', 'x');
        Xdotool.Run(10, "windowfocus", "--sync", window);
        Xdotool.Run(10, "key", "F11");
        run.WaitForLog($"DesktopHost.Loop() :: window size {screen}");
        // The key goes to whichever window has the focus, so the focus is set again after the
        // change of size, before the second press.
        Xdotool.Run(10, "windowfocus", "--sync", window);
        Xdotool.Run(10, "key", "F11");
        run.WaitForLog("FullScreenToggle.Toggle() :: back to the window of 900x600");
        run.WaitForLog("DesktopHost.Loop() :: window size 900x600");
        run.Terminate();
        run.WaitForCleanExit();
    }
}
