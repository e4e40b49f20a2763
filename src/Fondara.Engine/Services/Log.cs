namespace Fondara.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The runtime's log at three levels. Lines go to every sink; the last lines are kept for tests and the debug view.</summary>
public static class Log
{
    public readonly record struct Entry(LogLevel Level, string Text);

    private const int Kept = 512;
    private static readonly Queue<Entry> recent = new();
    private static readonly object gate = new();

    /// <summary>Receivers of every line (console, log file). Set by the host.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, info lines are not forwarded to sinks (still kept).</summary>
    public static bool InfoToSinks { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);
    public static void Exception(Exception e, string context)
    {
        lock (gate) exceptions++;
        Write(LogLevel.Error, $"{context}: {e}");
    }

    private static int errors;
    private static int exceptions;

    /// <summary>Error lines written since the game started, caught exceptions included.</summary>
    public static int ErrorCount
    {
        get { lock (gate) return errors; }
    }

    /// <summary>Exceptions caught and logged (routines, tweens, the animator, buttons) since the game started.</summary>
    public static int ExceptionCount
    {
        get { lock (gate) return exceptions; }
    }

    public static void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (level == LogLevel.Error) errors++;
            if (recent.Count == Kept) recent.Dequeue();
            recent.Enqueue(new Entry(level, text));
        }
        if (level != LogLevel.Info || InfoToSinks) Written?.Invoke(level, text);
    }

    public static Entry[] Recent()
    {
        lock (gate) return recent.ToArray();
    }

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        lock (gate)
            foreach (var e in recent)
                if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A fresh game starts with no kept lines and no counted errors; the sinks stay attached.</summary>
    internal static void ClearRecent()
    {
        lock (gate)
        {
            recent.Clear();
            errors = exceptions = 0;
        }
    }

    internal static void Reset()
    {
        ClearRecent();
        Written = null;
        InfoToSinks = true;
    }
}
