/*
 * Exercises FileNotificationCentre through its file: one instance writes the schedule and new
 * instances on the same folder stand for later launches. Each test works in a temporary folder of
 * its own and deletes it in a finally block, so that a failed check leaves nothing behind.
 */
using Fondara.Engine;
using Fondara.Game.Platform;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Meta;

/// <summary>The desktop's notification centre keeps its schedule in a file of the data folder.</summary>
public class NotificationCentreTests : GameTest
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    private static string Folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "fondara-notifications-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void The_schedule_outlives_the_game_and_a_due_notification_is_handed_out_once_and_survives_cancelling()
    {
        LevelText.Start();
        Clock.Source = new ManualClock(Now);
        var dir = Folder();
        try
        {
            var centre = new FileNotificationCentre(dir);
            centre.Schedule(new LocalNotification("GameChannel", "later", "b", Now.AddHours(2)));
            centre.Schedule(new LocalNotification("GameChannel", "soon", "a", Now.AddMinutes(10)));

            // At 12:30 the 12:10 entry is due and the 14:00 one is not. On reopening, the due
            // entry is no longer pending, which keeps it out of reach of CancelAll until
            // TryTakeDue hands it out.
            Clock.Advance(TimeSpan.FromMinutes(30));
            var reopened = new FileNotificationCentre(dir);
            Assert.Equal(new[] { "later" }, reopened.Pending.Select(n => n.Title));
            reopened.CancelAll();
            Assert.Empty(reopened.Pending);
            Assert.True(reopened.TryTakeDue(Clock.UtcNow, out var due));
            Assert.Equal("soon", due!.Title);
            // A third instance finds nothing due, so taking the entry must also have removed it
            // from the file.
            Assert.False(new FileNotificationCentre(dir).TryTakeDue(Clock.UtcNow, out _));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The first file is valid JSON with a time that cannot be parsed, so just that entry is
    /// dropped; the second is not JSON, so the whole file is given up. Both end in an empty
    /// schedule and a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("[ { \"channel\": \"GameChannel\", \"title\": \"x\", \"body\": \"y\", \"fireAt\": \"soon\" } ]", "left out")]
    [InlineData("{ not json", "cannot be read")]
    public void A_damaged_schedule_is_a_warning_and_the_game_starts_with_what_can_be_read(string file, string warning)
    {
        LevelText.Start();
        var dir = Folder();
        try
        {
            File.WriteAllText(Path.Combine(dir, FileNotificationCentre.FileName), file);
            var centre = new FileNotificationCentre(dir);
            Assert.Empty(centre.Pending);
            Assert.Contains(Log.Recent(), e => e.Level == LogLevel.Warning && e.Text.Contains(warning));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
