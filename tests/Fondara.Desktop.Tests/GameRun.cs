using System.Diagnostics;

namespace Fondara.Desktop.Tests;

/// <summary>
/// One run of the game in a window on the virtual display, with a data folder of its own (removed on dispose).
/// Waits are for what the game logs or for its exit, up to <see cref="Timeout"/>, and end as soon as it comes.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>Seconds any wait may take: generous, for a machine whose every core is busy.</summary>
    public const int Timeout = 120;

    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private GameRun(IEnumerable<string> args, bool screenshot, bool followFocus = false, Action<string>? prepare = null)
    {
        Dir = Directory.CreateTempSubdirectory("fondara-run-").FullName;
        prepare?.Invoke(Dir);
        var own = screenshot ? new[] { "--data-dir", Dir, "--screenshot", Shot } : new[] { "--data-dir", Dir };
        // Windows side by side on one display take the focus from each other: only a run that asks follows it.
        if (!followFocus) own = own.Append("--ignore-focus").ToArray();
        process = GameProcess.Start(args.Concat(own), env => env["DISPLAY"] = VirtualDisplay.Name);
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static GameRun Start(params string[] args) => new(args, screenshot: false);

    /// <summary>Starts the game so that it hears when its window loses or regains the focus.</summary>
    public static GameRun StartFollowingFocus(params string[] args) => new(args, screenshot: false, followFocus: true);

    /// <summary>Starts the game on a data folder that <paramref name="prepare"/> fills first (stored progress, say).</summary>
    public static GameRun Start(Action<string> prepare, bool screenshot, params string[] args) => new(args, screenshot, prepare: prepare);

    /// <summary>Starts the game with <c>--screenshot</c> into <see cref="Shot"/>.</summary>
    public static GameRun StartWithScreenshot(params string[] args) => new(args, screenshot: true);

    public string Dir { get; }

    public int Id => process.Id;

    /// <summary>Where the game saves its screenshot.</summary>
    public string Shot => Path.Combine(Dir, "shot.png");

    /// <summary>The game's log file as written so far.</summary>
    public string Log
    {
        get
        {
            var path = Path.Combine(Dir, "fondara.log");
            if (!File.Exists(path)) return "";
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd();
        }
    }

    /// <summary>Waits until the log holds <paramref name="text"/> (<paramref name="times"/> times); fails if the game exits or the time runs out first.</summary>
    public void WaitForLog(string text, int times = 1)
    {
        var watch = Stopwatch.StartNew();
        while (Occurrences(Log, text) < times)
        {
            if (process.HasExited) Assert.Fail($"the game exited ({process.ExitCode}) before logging \"{text}\"\n{Tail()}{stderr.Result}");
            if (watch.Elapsed.TotalSeconds > Timeout) Assert.Fail($"no \"{text}\" in the log after {Timeout} s\n{Tail()}");
            Thread.Sleep(20);
        }
    }

    internal static int Occurrences(string log, string text)
    {
        var count = 0;
        for (var at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + text.Length, StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>Waits for the game to quit by itself and checks that it exited with 0; returns the log.</summary>
    public string WaitForCleanExit()
    {
        if (!process.WaitForExit(Timeout * 1000)) Assert.Fail($"the game did not quit within {Timeout} s\n{Tail()}");
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{stderr.Result}\n{Tail()}");
        _ = stdout.Result;
        return Log;
    }

    /// <summary>Asks the game to close as a terminal's Ctrl+C or a session's end would.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        kill.WaitForExit();
    }

    private string Tail() => "--- log ---\n" + string.Join('\n', Log.Split('\n').TakeLast(25));

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
    }
}
