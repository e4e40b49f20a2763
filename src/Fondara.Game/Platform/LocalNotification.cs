namespace Fondara.Game.Platform;

/// <summary>A local notification: its channel, title and body, and when it is due (UTC).</summary>
public sealed record LocalNotification(string Channel, string Title, string Body, DateTime FireAtUtc);
