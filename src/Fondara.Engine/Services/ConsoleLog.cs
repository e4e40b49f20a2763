namespace Fondara.Engine;

/// <summary>Writes log lines to standard error (standard output stays free for command results).</summary>
public static class ConsoleLog
{
    private static readonly object gate = new();

    /// <summary>Lines below this level are not written.</summary>
    public static LogLevel Minimum { get; set; } = LogLevel.Info;

    public static void Attach()
    {
        Log.Written -= Write;
        Log.Written += Write;
    }

    public static void Detach() => Log.Written -= Write;

    private static void Write(LogLevel level, string text)
    {
        if (level < Minimum) return;
        lock (gate) Console.Error.WriteLine(LogLine.Format(DateTime.Now, level, text));
    }
}
