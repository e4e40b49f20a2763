using System.Globalization;
using System.Text.Json;
using Fondara.Engine;

namespace Fondara.Game.Platform;

/// <summary>
/// The desktop's notification centre: the schedule is kept in "notifications.json" in the user's data folder, so a
/// notification scheduled when the game closes is still there at the next start. A notification whose time has
/// passed is handed out once by <see cref="TryTakeDue"/> (the game shows it as a banner); cancelling leaves those alone,
/// as a phone leaves a notification already delivered.
/// </summary>
public sealed class FileNotificationCentre : INotificationCentre
{
    public const string FileName = "notifications.json";

    private sealed record Entry(string? channel, string? title, string? body, string? fireAt);

    private readonly string? path;
    private readonly List<LocalNotification> all = new();
    private readonly List<LocalNotification> pending = new();

    /// <summary>A centre kept in <paramref name="folder"/>; null keeps it in memory only.</summary>
    public FileNotificationCentre(string? folder)
    {
        path = folder is null ? null : Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The centre in the folder of the preferences file, or in memory while the preferences are.</summary>
    public static FileNotificationCentre BesidePreferences() =>
        new(PlayerPrefs.FilePath is { } prefs ? Path.GetDirectoryName(prefs) : null);

    public IReadOnlyList<LocalNotification> Pending
    {
        get
        {
            var now = Clock.UtcNow;
            pending.Clear();
            foreach (var n in all)
                if (n.FireAtUtc > now) pending.Add(n);
            return pending;
        }
    }

    public void CancelAll()
    {
        var now = Clock.UtcNow;
        if (all.RemoveAll(n => n.FireAtUtc > now) > 0) Write();
    }

    public void Schedule(LocalNotification notification)
    {
        var at = all.FindIndex(n => n.FireAtUtc > notification.FireAtUtc);
        all.Insert(at < 0 ? all.Count : at, notification);
        Write();
        Log.Info($"FileNotificationCentre.Schedule() :: \"{notification.Title}\" at {notification.FireAtUtc.ToString("o", CultureInfo.InvariantCulture)}");
    }

    public bool TryTakeDue(DateTime utcNow, out LocalNotification? due)
    {
        due = all.Count > 0 && all[0].FireAtUtc <= utcNow ? all[0] : null;
        if (due is null) return false;
        all.RemoveAt(0);
        Write();
        return true;
    }

    private void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            var entries = JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(path)) ?? new List<Entry>();
            foreach (var e in entries)
            {
                if (e.fireAt is null || !DateTime.TryParse(e.fireAt, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at))
                {
                    Log.Warning($"FileNotificationCentre.Load() :: {path}: a notification with the date \"{e.fireAt}\" is left out");
                    continue;
                }
                all.Add(new LocalNotification(e.channel ?? "", e.title ?? "", e.body ?? "", at.ToUniversalTime()));
            }
            all.Sort((a, b) => a.FireAtUtc.CompareTo(b.FireAtUtc));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"FileNotificationCentre.Load() :: {path} cannot be read ({e.Message}); starting with no notifications");
        }
    }

    private void Write()
    {
        if (path is null) return;
        var entries = all.ConvertAll(n => new Entry(n.Channel, n.Title, n.Body, n.FireAtUtc.ToString("o", CultureInfo.InvariantCulture)));
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(entries));
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"FileNotificationCentre.Write() :: {path} cannot be written: {e.Message}");
        }
    }
}
