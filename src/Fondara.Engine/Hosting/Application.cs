namespace Fondara.Engine;

/// <summary>
/// The running application as the game sees it. <see cref="Quit"/> asks the running host to stop: the window host
/// draws one more frame (its screenshot, if asked for, shows it), then closes.
/// The events belong to the running game (each host has its own): the window host raises them, headless tests
/// through <see cref="RaiseFocusChanged"/> and <see cref="RaiseQuitting"/>.
/// </summary>
public static class Application
{
    private sealed class State
    {
        internal Action<bool>? focusChanged;
        internal Action? quitting;
        internal bool focused = true;
        internal bool left;
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>True once something asked the running game to stop.</summary>
    public static bool isQuitting => HostContext.Current.QuitRequested;

    /// <summary>False while the window is not focused or is minimised.</summary>
    public static bool isFocused => S.focused;

    /// <summary>Raised with false when the window loses focus or is minimised, with true when it comes back.</summary>
    public static event Action<bool>? focusChanged
    {
        add => S.focusChanged += value;
        remove => S.focusChanged -= value;
    }

    /// <summary>
    /// Raised once when the game is being left (window closed, Quit, a signal), before the host stops: the
    /// preferences are saved after the handlers have run.
    /// </summary>
    public static event Action? quitting
    {
        add => S.quitting += value;
        remove => S.quitting -= value;
    }

    public static void Quit() => HostContext.Current.RequestQuit();

    /// <summary>
    /// Tells the game that focus was lost (false) or regained (true): raises <see cref="focusChanged"/> and the
    /// components' <c>OnApplicationPause</c>. A repeat of the current value does nothing.
    /// </summary>
    public static void RaiseFocusChanged(bool focused)
    {
        var s = S;
        if (s.focused == focused) return;
        s.focused = focused;
        s.focusChanged?.Invoke(focused);
        HostContext.Current.world.BroadcastPause(!focused);
    }

    /// <summary>
    /// Tells the game it is being left: raises <see cref="quitting"/> and the components' <c>OnApplicationQuit</c>,
    /// then saves the preferences. Only the first call does anything.
    /// </summary>
    public static void RaiseQuitting()
    {
        var s = S;
        if (s.left) return;
        s.left = true;
        s.quitting?.Invoke();
        HostContext.Current.world.BroadcastQuit();
        PlayerPrefs.Save();
    }
}
