using Fondara.Engine;

namespace Fondara.Game.Menus;

/// <summary>
/// The popups of one game, in the order they opened. A popup opened from another's button stands above it and takes
/// the input and the back key until it closes; a popup that asks to open by itself (the pre-play menu after the
/// marker's walk, a daily reward, an offer) waits its turn in a queue until none is showing.
/// </summary>
public static class PopupStack
{
    private sealed class State
    {
        internal readonly List<Popup> shown = new();
        internal readonly Queue<GameObject> waiting = new();
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>At least one popup is on show (closing ones included).</summary>
    public static bool AnyOpen => S.shown.Count > 0;

    /// <summary>The popup that takes the input: the last opened that is not closing, or null.</summary>
    public static Popup? Top
    {
        get
        {
            var shown = S.shown;
            for (var i = shown.Count - 1; i >= 0; i--)
                if (!shown[i].IsClosing) return shown[i];
            return null;
        }
    }

    /// <summary>Popups waiting for their turn.</summary>
    public static int Waiting => S.waiting.Count;

    /// <summary>Shows the popup now, above any other.</summary>
    public static void Show(GameObject popup)
    {
        if (popup.GetComponent<Popup>() is { IsClosing: true }) popup.SetActive(false);
        popup.SetActive(true);
    }

    /// <summary>Shows the popup when no other is showing; until then it waits behind those asked for before it.</summary>
    public static void Queue(GameObject popup)
    {
        var s = S;
        // A scene loaded again has destroyed what was waiting in the old one.
        while (s.waiting.Count > 0 && !s.waiting.Peek()) s.waiting.Dequeue();
        if (s.shown.Count == 0 && s.waiting.Count == 0)
        {
            Show(popup);
            return;
        }
        if (popup.activeSelf || s.waiting.Contains(popup)) return;
        s.waiting.Enqueue(popup);
        Log.Info("PopupStack.Queue() :: " + popup.name + " waits for the popup on show");
    }

    /// <summary>The back key: the top popup acts on it; true when a popup took it (none reaches the game then).</summary>
    public static bool HandleEscape()
    {
        if (S.shown.Count == 0) return false;
        if (Top?.GetComponent<AnimationEventManager>() is { } top) top.OnEscape();
        return true;
    }

    internal static void Opened(Popup popup)
    {
        var shown = S.shown;
        shown.Remove(popup);
        shown.Add(popup);
    }

    internal static void Closed(Popup popup)
    {
        var s = S;
        if (!s.shown.Remove(popup) || s.shown.Count > 0) return;
        while (s.waiting.Count > 0)
        {
            var next = s.waiting.Dequeue();
            if (!next) continue;
            Show(next);
            return;
        }
    }
}
