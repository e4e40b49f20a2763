using System.Diagnostics;
using Fondara.Desktop.Text;
using Fondara.Engine;

namespace Fondara.Desktop.Tests;

/// <summary>Asking fontconfig for a font: a missing, silent, failing or wrong answer is logged with its reason.</summary>
public class FontFilesTests
{
    [Theory]
    [InlineData("", "could not run")]
    [InlineData("sleep 30", "gave no answer within 500 ms")]
    [InlineData("echo broken >&2; exit 3", "exited with code 3: broken")]
    [InlineData("printf /usr/share/fonts/Other.ttf", "offers \"/usr/share/fonts/Other.ttf\"")]
    public void A_failed_question_gives_no_file_and_logs_why(string script, string reason)
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("fondara-fc-").FullName;
        var command = Path.Combine(dir, "fc-match");
        if (script.Length > 0)
        {
            File.WriteAllText(command, "#!/bin/sh\n" + script + "\n");
            File.SetUnixFileMode(command, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // Fonts are asked for on worker threads, which run no game: the line is seen by the sinks only.
        var warnings = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Keep(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Enqueue(text);
        }
        Log.Written += Keep;
        var watch = Stopwatch.StartNew();
        var found = FontFiles.AskFontconfig(command, "DejaVu Sans", "DejaVuSans.ttf", 500);
        Log.Written -= Keep;
        Assert.Null(found);
        Assert.True(watch.ElapsedMilliseconds < 10_000, $"the question took {watch.ElapsedMilliseconds} ms");
        Assert.Contains(warnings, text => text.Contains("FontFiles.AskFontconfig()", StringComparison.Ordinal) && text.Contains(reason, StringComparison.Ordinal));
        Directory.Delete(dir, recursive: true);
    }
}
