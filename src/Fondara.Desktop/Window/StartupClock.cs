using System.Diagnostics;
using System.Text;

namespace Fondara.Desktop.Window;

/// <summary>
/// When each stage of the start-up ended, in milliseconds since the process started, for the log's start-up line.
/// Also reads the process's memory figures from /proc, where there is one.
/// </summary>
public sealed class StartupClock
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private readonly StringBuilder stages = new();

    /// <summary>Milliseconds since the process started.</summary>
    public double Since() => (DateTime.Now - processStart).TotalMilliseconds;

    public void Mark(string stage)
    {
        if (stages.Length > 0) stages.Append(", ");
        stages.Append(FormattableString.Invariant($"{stage} {Since():0}"));
    }

    public string Stages => stages.ToString();

    /// <summary>Methods compiled at run time so far (those ReadyToRun code did not cover) and the time it took.</summary>
    public static string Jit() =>
        FormattableString.Invariant($"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled at run time in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms");

    /// <summary>Resident and peak resident memory and the managed heap, e.g. "resident 120 MB (peak 130 MB), managed heap 3 MB".</summary>
    public static string Memory()
    {
        var heap = GC.GetTotalMemory(false) >> 20;
        var rss = StatusKb("VmRSS:");
        var peak = StatusKb("VmHWM:");
        return rss < 0
            ? FormattableString.Invariant($"managed heap {heap} MB")
            : FormattableString.Invariant($"resident {rss >> 10} MB (peak {peak >> 10} MB), managed heap {heap} MB");
    }

    private static long StatusKb(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(key.Length).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Not Linux, or no /proc: the figure is left out.
        }
        return -1;
    }
}
