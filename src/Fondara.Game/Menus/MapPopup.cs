using Fondara.Engine;

namespace Fondara.Game.Menus;

/// <summary>
/// Marks a popup that stands over the map: while any is showing, the map neither scrolls nor takes clicks.
/// Unlike a plain open/close signal, the popups showing are counted, so closing one of two leaves the map still.
/// </summary>
public class MapPopup : Component
{
    private sealed class State
    {
        internal int open;
        internal Action? onOpen, onClose;
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>Raised when a popup shows.</summary>
    public static event Action? OnOpen { add => S.onOpen += value; remove => S.onOpen -= value; }

    /// <summary>Raised when a popup hides.</summary>
    public static event Action? OnClose { add => S.onClose += value; remove => S.onClose -= value; }

    /// <summary>True while at least one popup is showing.</summary>
    public static bool AnyOpen => S.open > 0;

    private bool counted;

    protected override void OnEnable()
    {
        if (counted) return;
        counted = true;
        S.open++;
        S.onOpen?.Invoke();
    }

    protected override void OnDisable() => Uncount();

    protected override void OnDestroy() => Uncount();

    private void Uncount()
    {
        if (!counted) return;
        counted = false;
        S.open--;
        S.onClose?.Invoke();
    }
}
