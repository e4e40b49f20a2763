using System.Globalization;

namespace Fondara.Engine;

/// <summary>
/// The device's local clock, replaceable in tests, and the two stored date forms: the default date-time text
/// ("MM/dd/yyyy HH:mm:ss", invariant) and the packed binary form of <see cref="DateTime.ToBinary"/>.
/// </summary>
public static class Clock
{
    public const string TextFormat = "MM/dd/yyyy HH:mm:ss";

    public static IClockSource Source
    {
        get => HostContext.Current.clockSource;
        set => HostContext.Current.clockSource = value ?? SystemClock.Instance;
    }

    public static DateTime Now => Source.Now;
    public static DateTime UtcNow => Source.UtcNow;
    public static DateTime Today => Source.Now.Date;

    /// <summary>Stops the clock at <paramref name="localTime"/> (switching to a <see cref="ManualClock"/> if needed).</summary>
    public static void Set(DateTime localTime)
    {
        if (Source is ManualClock manual) manual.Set(localTime);
        else Source = new ManualClock(localTime);
    }

    /// <summary>Moves the clock forward; a running system clock is first stopped at its current time.</summary>
    public static void Advance(TimeSpan by)
    {
        if (Source is not ManualClock manual) Source = manual = new ManualClock(Source.Now);
        manual.Advance(by);
    }

    public static string ToText(DateTime value) => value.ToString(TextFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a date written by <see cref="ToText"/>; the result is local time.</summary>
    public static bool TryParseText(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, TextFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeLocal, out value);

    public static long ToBinary(DateTime value) => value.ToBinary();

    /// <summary>Unpacks a <see cref="ToBinary"/> value; false for a value no date packs to.</summary>
    public static bool TryFromBinary(long packed, out DateTime value)
    {
        try
        {
            value = DateTime.FromBinary(packed);
            return true;
        }
        catch (ArgumentException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Unpacks a <see cref="ToBinary"/> value; a value no date packs to gives the minimum date, logged.</summary>
    public static DateTime FromBinary(long packed)
    {
        if (TryFromBinary(packed, out var value)) return value;
        Log.Warning($"Clock.FromBinary() {packed} is not a packed date; using {DateTime.MinValue:yyyy-MM-dd}");
        return default;
    }

    /// <summary>The packed form written in decimal, as stored in preferences.</summary>
    public static string ToBinaryText(DateTime value) => value.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static bool TryParseBinaryText(string? text, out DateTime value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed))
            return TryFromBinary(packed, out value);
        value = default;
        return false;
    }
}
