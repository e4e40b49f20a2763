namespace Fondara.Engine;

/// <summary>A clock that only moves when told to; tests use it to cross midnights and wait out timers.</summary>
public sealed class ManualClock : IClockSource
{
    private DateTime now;

    public ManualClock(DateTime now) => Set(now);

    public DateTime Now => now;
    public DateTime UtcNow => now.ToUniversalTime();

    /// <summary>Sets the local time; a UTC value is converted, an unspecified one is taken as local.</summary>
    public void Set(DateTime value) => now = value.Kind switch
    {
        DateTimeKind.Utc => value.ToLocalTime(),
        DateTimeKind.Local => value,
        _ => DateTime.SpecifyKind(value, DateTimeKind.Local),
    };

    public void Advance(TimeSpan by) => now = now.Add(by);
}
