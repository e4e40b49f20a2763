namespace Fondara.Engine;

/// <summary>
/// The preferences store: typed values by key, kept in memory and written to one file by <see cref="Save"/>.
/// Until the host calls <see cref="Open"/> the store lives in memory only (a fresh game starts that way).
/// A read of a missing key, or of a key stored with another type, returns the reader's default.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The values of one game and the file they are written to.</summary>
    internal sealed class State
    {
        internal readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
        internal PrefsFile? file;
    }

    private static State S => HostContext.Current.prefs;
    private static Dictionary<string, PrefValue> values => S.values;

    /// <summary>The preferences file, or null while the store is memory-only.</summary>
    public static string? FilePath => S.file?.MainPath;

    /// <summary>Binds the store to "prefs.json" in <paramref name="dataFolder"/> and loads it, replacing the values in memory.
    /// A damaged file is recovered from its backup, or set aside; this never throws.</summary>
    public static void Open(string dataFolder)
    {
        var s = S;
        s.values.Clear();
        PrefsFile file;
        try
        {
            file = new PrefsFile(dataFolder);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            s.file = null;
            Log.Error($"PlayerPrefs.Open() unusable data folder \"{dataFolder}\": {e.Message}; preferences stay in memory only");
            return;
        }
        s.file = file;
        foreach (var pair in file.Load()) s.values[pair.Key] = pair.Value;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var v) ? v.Text! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value), "SetInt");

    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value), "SetFloat");

    public static void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""), "SetString");

    public static bool HasKey(string key) => key != null && values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (key != null) values.Remove(key);
    }

    public static void DeleteAll() => values.Clear();

    /// <summary>Writes every value to the file. Returns false (logged) when that failed; the values stay in memory.</summary>
    public static bool Save()
    {
        var s = S;
        return s.file == null || s.file.Save(s.values);
    }

    private static bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        if (key != null && values.TryGetValue(key, out value) && value.Kind == kind) return true;
        value = default;
        return false;
    }

    private static void Set(string key, PrefValue value, string method)
    {
        if (key == null)
        {
            Log.Error($"PlayerPrefs.{method}() called without a key");
            return;
        }
        values[key] = value;
    }
}
