namespace Fondara.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The runtime's log at three levels. Lines go to every sink (console, log file: process-wide, called from any
/// thread); the last lines are kept per game, for tests and the debug view: <see cref="Recent"/> and
/// <see cref="Contains"/> read the lines of the game running on the calling thread. A line written on a
/// thread with no game goes to the sinks only.
/// </summary>
public static class Log
{
    public readonly record struct Entry(LogLevel Level, string Text);

    private const int Kept = 512;
    private static readonly object sinkGate = new();
    private static Action<LogLevel, string>? written;

    /// <summary>The lines one game kept, and how many errors it logged.</summary>
    internal sealed class State
    {
        internal readonly Queue<Entry> recent = new();
        internal int errors;
    }

    /// <summary>Receivers of every line of every game (console, log file). Set by the host.</summary>
    public static event Action<LogLevel, string>? Written
    {
        add { lock (sinkGate) written += value; }
        remove { lock (sinkGate) written -= value; }
    }

    /// <summary>When false, info lines are not forwarded to sinks (still kept).</summary>
    public static bool InfoToSinks { get => infoToSinks; set => infoToSinks = value; }

    private static volatile bool infoToSinks = true;

    /// <summary>Errors the game running on this thread logged so far.</summary>
    public static int ErrorCount => HostContext.CurrentOrNull?.log.errors ?? 0;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    public static void Write(LogLevel level, string text)
    {
        if (HostContext.CurrentOrNull is { } context)
        {
            var s = context.log;
            lock (s.recent)
            {
                if (s.recent.Count == Kept) s.recent.Dequeue();
                s.recent.Enqueue(new Entry(level, text));
                if (level == LogLevel.Error) s.errors++;
            }
        }
        if (level != LogLevel.Info || InfoToSinks) written?.Invoke(level, text);
    }

    /// <summary>The kept lines of the game running on this thread, oldest first.</summary>
    public static Entry[] Recent()
    {
        if (HostContext.CurrentOrNull is not { } context) return Array.Empty<Entry>();
        var recent = context.log.recent;
        lock (recent) return recent.ToArray();
    }

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        if (HostContext.CurrentOrNull is not { } context) return false;
        var recent = context.log.recent;
        lock (recent)
            foreach (var e in recent)
                if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
