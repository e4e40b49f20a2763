using System.Text;

namespace Fondara.Engine;

/// <summary>
/// Appends every log line to a file (the desktop opens "fondara.log" in the data folder). A file grown past
/// <see cref="RollOverBytes"/> is moved to "&lt;name&gt;.1" when opened, so the log never grows without bound.
/// </summary>
public static class LogFile
{
    public const long RollOverBytes = 4 * 1024 * 1024;

    private static readonly object gate = new();
    private static StreamWriter? writer;

    /// <summary>The file being written, or null.</summary>
    public static string? Path { get; private set; }

    /// <summary>Starts writing to <paramref name="path"/> (closing any earlier file). Returns false, logged, when it cannot.</summary>
    public static bool Open(string path)
    {
        Close();
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            var folder = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var existing = new FileInfo(full);
            if (existing.Exists && existing.Length > RollOverBytes) File.Move(full, full + ".1", overwrite: true);
            var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (gate)
            {
                writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                Path = full;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"LogFile.Open() cannot write the log file {path}: {e.Message}");
            return false;
        }
        Log.Written += Write;
        return true;
    }

    public static void Close()
    {
        Log.Written -= Write;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            Path = null;
        }
    }

    private static void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                writer.WriteLine(LogLine.Format(DateTime.Now, level, text));
            }
            catch (IOException)
            {
                // A full disk must not take the game down; the console sink still has the line.
            }
        }
    }
}
