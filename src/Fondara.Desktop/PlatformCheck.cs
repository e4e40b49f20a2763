using System.Runtime.InteropServices;

namespace Fondara.Desktop;

/// <summary>Reasons the window cannot open on this machine, checked before touching the native library.</summary>
public static class PlatformCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    /// <summary>Null when a window can open here, else the message to show.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsLinux())
        {
            if (RuntimeInformation.ProcessArchitecture != Architecture.X64)
                return $"the window needs an x64 machine (Raylib-cs ships x64 natives only; this is {RuntimeInformation.ProcessArchitecture}). The game logic and its tests still run here.";
            if (string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
                return NoDisplayMessage;
        }
        return null;
    }
}
