using Raylib_cs;

namespace Fondara.Desktop.Window;

/// <summary>
/// Whether the window has the player: focused and not minimised. Read once a frame; a change is handed to the
/// game (<c>Application.focusChanged</c>) and logged.
/// </summary>
public sealed class WindowFocus
{
    private bool focused = true;

    /// <summary>True when the focus changed since the last call; <paramref name="now"/> is the new value.</summary>
    public bool Changed(out bool now)
    {
        now = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (now == focused) return false;
        focused = now;
        return true;
    }
}
