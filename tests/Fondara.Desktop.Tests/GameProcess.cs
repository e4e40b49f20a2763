/*
 * Launches the game as a child process with both output streams redirected and gathers its exit
 * code and text. Run covers the whole life of the process and disposes it, while a caller of Start
 * owns the process and must see to its end and disposal.
 */
using System.Diagnostics;

namespace Fondara.Desktop.Tests;

/// <summary>Runs the built game executable with arguments and an environment, with a timeout.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string Executable
    {
        get
        {
            var dir = AppContext.BaseDirectory;
            var host = Path.Combine(dir, OperatingSystem.IsWindows() ? "Fondara.exe" : "Fondara");
            // Without a native host the path ends in .dll, which makes Start run "dotnet" with
            // that path as the first argument, ahead of the game's own.
            return File.Exists(host) ? host : Path.Combine(dir, "Fondara.dll");
        }
    }

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = GameRun.Timeout)
    {
        using var p = Start(args, environment);
        return Wait(p, timeoutSeconds);
    }

    /// <summary>Starts the game without waiting; finish with <see cref="Wait"/>.</summary>
    public static Process Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        var exe = Executable;
        var info = new ProcessStartInfo(exe.EndsWith(".dll", StringComparison.Ordinal) ? "dotnet" : exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (exe.EndsWith(".dll", StringComparison.Ordinal)) info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        environment?.Invoke(info.Environment);
        return Process.Start(info)!;
    }

    public static Result Wait(Process p, int timeoutSeconds = GameRun.Timeout)
    {
        // Both reads begin before the wait: a child writing to a full pipe that nobody drains
        // would block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s");
        }
        p.WaitForExit();
        // Each Result blocks until its stream ends, so the text is complete.
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
