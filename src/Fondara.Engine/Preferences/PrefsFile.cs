using System.Globalization;

namespace Fondara.Engine;

/// <summary>
/// The preferences file on disk and its recovery. A save writes "prefs.json.tmp", flushes it to the disk,
/// links the current file as "prefs.json.bak" and renames the temporary file over "prefs.json", so at every
/// instant a complete file exists. On load, a damaged file is kept aside as "prefs.json.corrupt-&lt;time&gt;" and the
/// backup is used instead; only the newest few copies of each file are kept.
/// </summary>
internal sealed class PrefsFile
{
    internal const string FileName = "prefs.json";

    /// <summary>Copies of damaged files kept per file (the main file and the backup each); older ones are removed.</summary>
    internal const int KeptDamagedCopies = 3;

    private const string DamagedMark = ".corrupt-";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    // Whether the file now at MainPath holds values we loaded or wrote; only such a file may become the backup.
    private bool mainTrusted;

    internal PrefsFile(string folder)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
    }

    internal string Folder { get; }
    internal string MainPath { get; }
    internal string BackupPath => MainPath + ".bak";
    internal string TempPath => MainPath + ".tmp";

    internal Dictionary<string, PrefValue> Load()
    {
        RemoveLeftoverTemp();
        if (File.Exists(MainPath))
        {
            if (TryLoad(MainPath, out var values, out var problem))
            {
                mainTrusted = true;
                Log.Info($"PlayerPrefs.Open() loaded {values.Count} values from {MainPath}");
                return values;
            }
            var aside = MoveAside(MainPath);
            Log.Error($"PlayerPrefs.Open() {MainPath} is damaged: {problem}" + (aside != null ? $"; kept as {aside}" : ""));
        }
        else if (File.Exists(BackupPath))
        {
            Log.Warning($"PlayerPrefs.Open() {MainPath} is missing although a backup exists");
        }
        else
        {
            Log.Info($"PlayerPrefs.Open() no preferences at {MainPath} yet (first launch): starting empty");
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }
        return LoadBackup();
    }

    private Dictionary<string, PrefValue> LoadBackup()
    {
        if (File.Exists(BackupPath))
        {
            if (TryLoad(BackupPath, out var values, out var problem))
            {
                Log.Warning($"PlayerPrefs.Open() restored {values.Count} values from the last good save {BackupPath}");
                return values;
            }
            var aside = MoveAside(BackupPath);
            Log.Error($"PlayerPrefs.Open() the backup {BackupPath} is damaged too: {problem}" + (aside != null ? $"; kept as {aside}" : ""));
        }
        Log.Error($"PlayerPrefs.Open() no good preferences in {Folder}: starting empty");
        return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    internal bool Save(Dictionary<string, PrefValue> values)
    {
        try
        {
            var bytes = PrefsFileFormat.Write(values);
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (mainTrusted && File.Exists(MainPath)) File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, MainPath, overwrite: true);
            mainTrusted = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PlayerPrefs.Save() could not write {MainPath}: {e.Message}; the values stay in memory");
            TryDelete(TempPath);
            return false;
        }
    }

    private static bool TryLoad(string path, out Dictionary<string, PrefValue> values, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            problem = $"it cannot be read ({e.Message})";
            return false;
        }
        return PrefsFileFormat.TryRead(bytes, out values, out problem);
    }

    private void RemoveLeftoverTemp()
    {
        if (!File.Exists(TempPath)) return;
        Log.Warning($"PlayerPrefs.Open() removing {TempPath}, left by a save that did not finish");
        TryDelete(TempPath);
    }

    /// <summary>Renames a damaged file to "&lt;name&gt;.corrupt-&lt;time&gt;"; returns the new path, or null (logged) when that fails.</summary>
    private static string? MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = path + DamagedMark + stamp;
        for (var n = 2; File.Exists(target); n++) target = $"{path}{DamagedMark}{stamp}-{n}";
        try
        {
            File.Move(path, target);
            RemoveOldDamagedCopies(path);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PlayerPrefs.Open() could not move the damaged {path} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps the newest <see cref="KeptDamagedCopies"/> copies of <paramref name="path"/> by the time in their names; says which went.</summary>
    private static void RemoveOldDamagedCopies(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var prefix = Path.GetFileName(path) + DamagedMark;
        var copies = new List<(DateTime at, int n, string file)>();
        foreach (var file in Directory.GetFiles(folder, prefix + "*"))
            if (TryReadCopyTime(Path.GetFileName(file)[prefix.Length..], out var at, out var n)) copies.Add((at, n, file));
        if (copies.Count <= KeptDamagedCopies) return;
        copies.Sort((a, b) => a.at != b.at ? a.at.CompareTo(b.at) : a.n.CompareTo(b.n));
        var removed = new List<string>();
        for (var i = 0; i < copies.Count - KeptDamagedCopies; i++)
            if (TryDelete(copies[i].file)) removed.Add(Path.GetFileName(copies[i].file));
        if (removed.Count > 0)
            Log.Info($"PlayerPrefs.Open() keeping the newest {KeptDamagedCopies} damaged copies of {path}; removed {string.Join(", ", removed)}");
    }

    /// <summary>Reads "&lt;time&gt;" or "&lt;time&gt;-&lt;n&gt;" as <see cref="MoveAside"/> writes it (n is 1 without a counter).</summary>
    private static bool TryReadCopyTime(string suffix, out DateTime at, out int n)
    {
        n = 1;
        at = default;
        if (suffix.Length < StampFormat.Length) return false;
        if (!DateTime.TryParseExact(suffix[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out at)) return false;
        var rest = suffix[StampFormat.Length..];
        return rest.Length == 0 || rest[0] == '-' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out n);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"PlayerPrefs could not delete {path}: {e.Message}");
            return false;
        }
    }
}
