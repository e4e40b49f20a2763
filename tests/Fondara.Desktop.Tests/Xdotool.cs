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

    /// <summary>The id of the game's window once it exists.</summary>
    public static string WaitForWindow(int pid) => Run(30, "search", "--sync", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0];
}
