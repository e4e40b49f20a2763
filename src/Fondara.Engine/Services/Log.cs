namespace Fondara.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The runtime's log at three levels. Lines go to every sink (console, log file: process-wide, called from any
/// thread); the last lines and the error counts are kept per game, for tests and the debug view:
/// <see cref="Recent"/>, <see cref="Contains"/>, <see cref="ErrorCount"/> and <see cref="ExceptionCount"/>
/// read the game running on the calling thread. A line written on a thread with no game goes to the sinks only.
/// </summary>
public static class Log
{
    public readonly record struct Entry(LogLevel Level, string Text);

    private const int Kept = 512;
    private static readonly object sinkGate = new();
    private static Action<LogLevel, string>? written;
    private static volatile bool infoToSinks = true;

    /// <summary>The lines one game kept and what it counted.</summary>
    internal sealed class State
    {
        // Made at its full size: a line logged in play never grows it.
        internal readonly Queue<Entry> recent = new(Kept);
        internal int errors;
        internal int exceptions;
    }

    /// <summary>Receivers of every line of every game (console, log file). Set by the host.</summary>
    public static event Action<LogLevel, string>? Written
    {
        add { lock (sinkGate) written += value; }
        remove { lock (sinkGate) written -= value; }
    }

    /// <summary>When false, info lines are not forwarded to sinks (still kept).</summary>
    public static bool InfoToSinks { get => infoToSinks; set => infoToSinks = value; }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception e, string context)
    {
        if (HostContext.CurrentOrNull is { } game)
            lock (game.log) game.log.exceptions++;
        Write(LogLevel.Error, $"{context}: {e}");
    }

    /// <summary>Error lines the game on this thread wrote since it started, caught exceptions included.</summary>
    public static int ErrorCount => Read(static s => s.errors);

    /// <summary>Exceptions the game on this thread caught and logged (routines, tweens, the animator, buttons).</summary>
    public static int ExceptionCount => Read(static s => s.exceptions);

    public static void Write(LogLevel level, string text)
    {
        if (HostContext.CurrentOrNull is { } game)
        {
            var s = game.log;
            lock (s)
            {
                if (level == LogLevel.Error) s.errors++;
                if (s.recent.Count == Kept) s.recent.Dequeue();
                s.recent.Enqueue(new Entry(level, text));
            }
        }
        if (level != LogLevel.Info || infoToSinks) written?.Invoke(level, text);
    }

    /// <summary>The kept lines of the game running on this thread, oldest first.</summary>
    public static Entry[] Recent()
    {
        if (HostContext.CurrentOrNull is not { } game) return Array.Empty<Entry>();
        lock (game.log) return game.log.recent.ToArray();
    }

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        if (HostContext.CurrentOrNull is not { } game) return false;
        lock (game.log)
            foreach (var e in game.log.recent)
                if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private static int Read(Func<State, int> count)
    {
        if (HostContext.CurrentOrNull is not { } game) return 0;
        lock (game.log) return count(game.log);
    }
}
