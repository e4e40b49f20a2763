using Fondara.Engine;

namespace Fondara.Game.Platform;

/// <summary>
/// The services outside the game that one running game talks to: the ad network, the notification centre and the
/// app store. Each starts as the desktop's simulated one; tests put scripted fakes in their place.
/// </summary>
public static class OutsideWorld
{
    private sealed class State
    {
        internal IAdNetwork adverts = new SimulatedAdNetwork();
        internal INotificationCentre? notifications;
        internal IAppStore store = new ClosedAppStore();
    }

    private static State S => HostContext.Current.Slot<State>();

    public static IAdNetwork Adverts { get => S.adverts; set => S.adverts = value; }

    /// <summary>The notification centre; made on first use beside the preferences (memory only when they are).</summary>
    public static INotificationCentre Notifications
    {
        get => S.notifications ??= FileNotificationCentre.BesidePreferences();
        set => S.notifications = value;
    }

    public static IAppStore Store { get => S.store; set => S.store = value; }
}
