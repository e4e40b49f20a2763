using Fondara.Engine;
using Fondara.Game.Services;

namespace Fondara.Game.Meta;

/// <summary>
/// Leaving the game (<see cref="Application.quitting"/>: the window closed; or focus lost, minimised included): the lives are stored with the moment, and the "full set"
/// notification is scheduled for when the refill ends. Back in front, the pending notification is cancelled: the
/// game itself shows the lives.
/// </summary>
public partial class LifesManager
{
    protected override void OnEnable()
    {
        Application.quitting += Leave;
        Application.focusChanged += FocusChanged;
    }

    protected override void OnDisable()
    {
        Application.quitting -= Leave;
        Application.focusChanged -= FocusChanged;
    }

    private void FocusChanged(bool focused)
    {
        if (!focused) Leave();
        else Notifications.CancelAll();
    }

    /// <summary>Stores the lives and schedules the notification of the full set.</summary>
    public void Leave()
    {
        Store();
        ScheduleAllLifesRefilledNotification();
    }

    /// <summary>Cancels the pending notifications and, unless the set is full already, schedules the one of the full set.</summary>
    public void ScheduleAllLifesRefilledNotification()
    {
        Notifications.CancelAll();
        if (S.lifes >= MaxLifes) return;
        Notifications.Schedule(LIFES_NOTIFICATION_TITTLE, LIFES_NOTIFICATION_BODY, Clock.UtcNow.AddSeconds(TotalRemainingTimeToRefil));
    }
}
