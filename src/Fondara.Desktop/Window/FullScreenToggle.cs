using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Window;

/// <summary>
/// F11 turns the window into a borderless one covering its monitor, and back to the size and place it had.
/// The game follows the new size as it follows any resize.
/// </summary>
public static class FullScreenToggle
{
    public const KeyboardKey Key = KeyboardKey.F11;

    /// <summary>Toggles when F11 was pressed since the last frame; true when it did.</summary>
    public static bool Follow()
    {
        if (!Raylib.IsKeyPressed(Key)) return false;
        var leaving = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        Raylib.ToggleBorderlessWindowed();
        Log.Info(leaving ? "FullScreenToggle.Follow() :: back to the window" : "FullScreenToggle.Follow() :: full screen");
        return true;
    }
}
