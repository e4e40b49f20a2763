using Fondara.Game.Platform;

namespace Fondara.Game.Services;

/// <summary>The game's local notifications, on the channel "GameChannel" of the notification centre.</summary>
public static class Notifications
{
    public const string Channel = "GameChannel";

    public static void CancelAll() => OutsideWorld.Notifications.CancelAll();

    public static void Schedule(string title, string body, DateTime fireAtUtc) =>
        OutsideWorld.Notifications.Schedule(new LocalNotification(Channel, title, body, fireAtUtc.ToUniversalTime()));
}
