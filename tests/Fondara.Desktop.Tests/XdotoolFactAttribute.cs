namespace Fondara.Desktop.Tests;

/// <summary>A test that drives the real window with xdotool; skipped, with the reason, without a display or xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (SkipReason() is { } reason) Skip = reason;
    }

    internal static string? SkipReason() =>
        VirtualDisplay.Unavailable ?? (Xdotool.Installed ? null : "xdotool is not installed: run ./scripts/test.sh, which installs it");
}
