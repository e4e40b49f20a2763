namespace Fondara.Desktop.Tests;

/// <summary>A test that drives the real window with xdotool; skipped, with the reason, without a display or xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason) Skip = reason;
        else if (!Xdotool.Installed) Skip = "xdotool is not installed: run ./scripts/test.sh, which installs it";
    }
}
