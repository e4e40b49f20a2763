using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Fondara.Desktop.Tests;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY (scripts/test.sh runs the tests under xvfb-run),
/// else an Xvfb started here for the whole test run, else none (the tests are skipped with the reason).
/// </summary>
public static class VirtualDisplay
{
    private static readonly Lazy<(string? display, string? reason)> Current = new(Open);
    private static Process? xvfb;

    /// <summary>The display to use, or null.</summary>
    public static string? Name => Current.Value.display;

    /// <summary>Why there is no display (null when there is one).</summary>
    public static string? Unavailable => Current.Value.reason;

    private static (string?, string?) Open()
    {
        if (RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return (null, "the window needs an x64 machine (Raylib-cs ships x64 natives only)");
        if (!OperatingSystem.IsLinux()) return (null, "the window tests run on Linux");
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return (existing, null);
        var binary = FindOnPath("Xvfb");
        if (binary == null) return (null, "DISPLAY is unset and Xvfb is not installed: run ./scripts/test.sh, which installs it");
        try
        {
            var info = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            xvfb = Process.Start(info)!;
            var number = xvfb.StandardOutput.ReadLineAsync();
            if (!number.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(number.Result))
                return (null, "Xvfb did not start");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { xvfb.Kill(); } catch (InvalidOperationException) { } };
            return (":" + number.Result.Trim(), null);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return (null, $"Xvfb could not start: {e.Message}");
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
