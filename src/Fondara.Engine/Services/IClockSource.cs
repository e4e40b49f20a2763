namespace Fondara.Engine;

/// <summary>Where <see cref="Clock"/> takes the date and time from.</summary>
public interface IClockSource
{
    /// <summary>Local date and time (kind Local).</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
