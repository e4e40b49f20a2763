using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Window;

/// <summary>
/// F11 turns the window into a borderless one covering its monitor, and back to the size and place it had.
/// The game follows the new size as it follows any resize.
/// </summary>
public sealed class FullScreenToggle
{
    public const KeyCode Key = KeyCode.F11;

    private (int width, int height, int x, int y)? restore;
    private bool held;

    public bool IsFullScreen => restore.HasValue;

    /// <summary>
    /// Toggles when F11 went down since the last frame. <paramref name="keys"/> are the frame's keys as the input
    /// reads them, which keep a press and release quicker than a frame.
    /// </summary>
    public void Follow(List<KeyCode>? keys)
    {
        var down = keys?.Contains(Key) == true;
        if (down && !held) Toggle();
        held = down;
    }

    public void Toggle()
    {
        if (restore is { } was)
        {
            restore = null;
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowSize(was.width, was.height);
            Raylib.SetWindowPosition(was.x, was.y);
            Log.Info(FormattableString.Invariant($"FullScreenToggle.Toggle() :: back to the window of {was.width}x{was.height}"));
            return;
        }
        var place = Raylib.GetWindowPosition();
        restore = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)place.X, (int)place.Y);
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.SetWindowSize(width, height);
        Log.Info(FormattableString.Invariant($"FullScreenToggle.Toggle() :: full screen at {width}x{height}"));
    }
}
