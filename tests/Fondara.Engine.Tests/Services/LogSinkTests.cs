/*
 * Checks the two places log lines can go, LogFile and ConsoleLog, by logging through Log and
 * reading back the file or a captured standard error. Both sinks are static, so whatever a test
 * opens, attaches or changes has to be undone before the next one.
 */
namespace Fondara.Engine.Tests.Services;

// The sinks and standard error are shared by every host in the process.
[Collection(LogSinkCollection.Name)]
public class LogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public LogSinkTests() => _ = new HeadlessHost();

    /// <summary>
    /// xUnit calls this after each test, even a failed one. The file is closed before the folder is
    /// removed, as an open file can block its deletion on some systems.
    /// </summary>
    public void Dispose()
    {
        LogFile.Close();
        ConsoleLog.Detach();
        folder.Dispose();
    }

    [Fact]
    public void The_log_file_appends_lines_with_time_and_level_across_openings()
    {
        var path = folder.File("logs/fondara.log");
        Assert.True(LogFile.Open(path));
        Log.Info("first");
        Log.Warning("second");
        LogFile.Close();
        Log.Error("not written");
        // Opening the same path again appends, so the file ends up with three lines; the one
        // logged while it was closed is missing.
        Assert.True(LogFile.Open(path));
        Log.Error("third");
        LogFile.Close();

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO  first$", lines[0]);
        Assert.EndsWith(" WARN  second", lines[1]);
        Assert.EndsWith(" ERROR third", lines[2]);
    }

    [Fact]
    public void A_large_log_is_rolled_over_and_an_unwritable_one_is_reported()
    {
        var path = folder.File("fondara.log");
        // One byte over the limit is enough to make Open move the old file to ".1" and start an
        // empty one.
        File.WriteAllBytes(path, new byte[LogFile.RollOverBytes + 1]);
        Assert.True(LogFile.Open(path));
        Log.Info("fresh");
        LogFile.Close();
        Assert.Equal(LogFile.RollOverBytes + 1, new FileInfo(path + ".1").Length);
        Assert.EndsWith("fresh", File.ReadAllText(path).TrimEnd());

        // A directory under that name cannot be opened as a file on any system; Open answers with
        // false and an error line, not an exception.
        Directory.CreateDirectory(folder.File("dir.log"));
        Assert.False(LogFile.Open(folder.File("dir.log")));
        Assert.True(Log.Contains("LogFile.Open() cannot write the log file", LogLevel.Error));
    }

    [Fact]
    public void The_console_sink_writes_to_standard_error_from_its_minimum_level()
    {
        var saved = Console.Error;
        var capture = new StringWriter();
        Console.SetError(capture);
        try
        {
            ConsoleLog.Minimum = LogLevel.Warning;
            ConsoleLog.Attach();
            // Attaching twice must not print lines twice, which the single captured line proves.
            ConsoleLog.Attach();
            Log.Info("quiet");
            Log.Warning("loud");
            ConsoleLog.Detach();
            Log.Error("after");
        }
        finally
        {
            // The minimum level and Console.Error belong to the whole process, so they are put
            // back even when an assertion throws.
            ConsoleLog.Minimum = LogLevel.Info;
            Console.SetError(saved);
        }
        var line = Assert.Single(capture.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith("WARN  loud", line);
    }
}
