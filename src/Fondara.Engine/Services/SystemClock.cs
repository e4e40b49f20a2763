/*
 * Reads the system time afresh on each access and keeps no state.
 */
namespace Fondara.Engine;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClockSource
{
    public static readonly SystemClock Instance = new();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
