namespace Fondara.Desktop.Tests;

/// <summary>Rows of a test that drives the real window with xdotool; skipped, with the reason, without a display or xdotool.</summary>
public sealed class XdotoolTheoryAttribute : TheoryAttribute
{
    public XdotoolTheoryAttribute()
    {
        if (XdotoolFactAttribute.SkipReason() is { } reason) Skip = reason;
    }
}
