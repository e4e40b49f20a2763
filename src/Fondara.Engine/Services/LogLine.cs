using System.Globalization;

namespace Fondara.Engine;

/// <summary>The text form of a log line in the sinks: local time, level, message.</summary>
public static class LogLine
{
    public static string Format(DateTime time, LogLevel level, string text) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {text}");

    public static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
