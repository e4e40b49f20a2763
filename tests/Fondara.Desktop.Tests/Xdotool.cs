using System.Diagnostics;

namespace Fondara.Desktop.Tests;

/// <summary>Drives the real window from outside, as a person would, through the xdotool command.</summary>
public static class Xdotool
{
    public static bool Installed => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>Runs xdotool on the test display; returns its output.</summary>
    public static string Run(int timeoutSeconds, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = VirtualDisplay.Name;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within {timeoutSeconds} s");
        }
        return output.Result.Trim();
    }

    /// <summary>
    /// Presses at (x0,y0), moves the pointer to (x1,y1) a little every few hundredths of a second, as a hand would,
    /// and releases it there; coordinates are window pixels.
    /// </summary>
    public static void Drag(string window, int x0, int y0, int x1, int y1)
    {
        Run(10, "mousemove", "--window", window, Text(x0), Text(y0));
        Run(10, "mousedown", "1");
        for (var step = 1; step <= 5; step++)
        {
            Thread.Sleep(40);
            Run(10, "mousemove", "--window", window, Text(x0 + (x1 - x0) * step / 5), Text(y0 + (y1 - y0) * step / 5));
        }
        Thread.Sleep(60);
        Run(10, "mouseup", "1");
    }

    /// <summary>A click at (x,y) in window pixels; with <paramref name="holdMs"/> the press is held that long, as a finger's.</summary>
    public static void Click(string window, int x, int y, int holdMs = 0)
    {
        Run(10, "mousemove", "--window", window, Text(x), Text(y));
        if (holdMs <= 0)
        {
            Run(10, "click", "1");
            return;
        }
        Run(10, "mousedown", "1");
        Thread.Sleep(holdMs);
        Run(10, "mouseup", "1");
    }

    /// <summary>
    /// Clicks at (x,y) until the game has logged <paramref name="line"/> <paramref name="times"/> times: on a loaded machine a click given while the
    /// window is still starting, or right after a drag's release, can be missed.
    /// </summary>
    public static void ClickUntilLogged(GameRun run, string window, int x, int y, string line, int holdMs = 0, int times = 1)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < GameRun.Timeout)
        {
            Click(window, x, y, holdMs);
            var tried = System.Diagnostics.Stopwatch.StartNew();
            while (tried.Elapsed.TotalSeconds < 3)
            {
                if (GameRun.Occurrences(run.Log, line) >= times) return;
                Thread.Sleep(20);
            }
        }
        Assert.Fail($"no \"{line}\" in the log after clicking ({x},{y}) for {GameRun.Timeout} s");
    }

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The id of the game's window once it exists.</summary>
    public static string WaitForWindow(int pid) => Run(30, "search", "--sync", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0];
}
