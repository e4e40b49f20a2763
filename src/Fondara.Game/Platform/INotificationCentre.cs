namespace Fondara.Game.Platform;

/// <summary>The device's local notifications.</summary>
public interface INotificationCentre
{
    /// <summary>Cancels every notification not yet due.</summary>
    void CancelAll();

    void Schedule(LocalNotification notification);

    /// <summary>Notifications scheduled and not yet due, in order of time.</summary>
    IReadOnlyList<LocalNotification> Pending { get; }

    /// <summary>Takes the next notification whose time has come by <paramref name="utcNow"/>; false when none has.</summary>
    bool TryTakeDue(DateTime utcNow, out LocalNotification? due);
}
