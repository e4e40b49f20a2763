/*
 * Checks the replaceable Clock: setting and moving the current time, the text form of dates, and
 * their packed 64-bit form. xUnit builds a new instance of the class for each test case, so the
 * constructor gives each one a new HeadlessHost, which also puts the clock back on SystemClock.
 */
namespace Fondara.Engine.Tests.Services;

public class ClockTests
{
    public ClockTests() => _ = new HeadlessHost();

    [Fact]
    public void The_clock_can_be_stopped_and_moved_and_a_fresh_game_returns_to_the_system_clock()
    {
        // The given date has no kind, yet Now must report Local. Moving 45 s on from 23:59:30
        // crosses midnight to 00:00:15, so Today has to change as well.
        Clock.Set(new DateTime(2025, 3, 9, 23, 59, 30));
        Assert.Equal(DateTimeKind.Local, Clock.Now.Kind);
        Clock.Advance(TimeSpan.FromSeconds(45));
        Assert.Equal(new DateTime(2025, 3, 10, 0, 0, 15), Clock.Now);
        Assert.Equal(new DateTime(2025, 3, 10), Clock.Today);
        Assert.Equal(Clock.Now.ToUniversalTime(), Clock.UtcNow);

        _ = new HeadlessHost();
        Assert.IsType<SystemClock>(Clock.Source);
        Assert.InRange(Clock.Now, DateTime.Now.AddSeconds(-5), DateTime.Now.AddSeconds(5));
        // Advance also works on the running system clock, where it shifts the time by an offset
        // and does not stop it. The 5 s margins allow for time passing between the two readings.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.InRange(Clock.Now, DateTime.Now.AddDays(1).AddSeconds(-5), DateTime.Now.AddDays(1).AddSeconds(5));
    }

    [Fact]
    public void Date_text_uses_the_fixed_invariant_form_and_reads_back()
    {
        var date = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Local);
        Assert.Equal("01/02/2025 03:04:05", Clock.ToText(date));
        Assert.True(Clock.TryParseText("01/02/2025 03:04:05", out var read));
        Assert.Equal(date, read);
        // Checked separately because DateTime equality compares ticks and ignores the kind.
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.True(Clock.TryParseText(Clock.ToText(DateTime.MinValue), out var min));
        Assert.Equal(DateTime.MinValue, min);
    }

    /// <summary>
    /// The month comes first, so "13/02/2025" is refused for having month 13 and is not reread as
    /// 13 February.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("2025-01-02 03:04:05")]
    [InlineData("13/02/2025 03:04:05")]
    [InlineData("garbage")]
    public void Other_date_text_is_refused(string? text)
    {
        Assert.False(Clock.TryParseText(text, out _));
    }

    [Fact]
    public void Packed_dates_match_the_runtime_binary_form_and_keep_their_kind()
    {
        var local = new DateTime(2024, 12, 31, 22, 0, 0, DateTimeKind.Local);
        var utc = new DateTime(2024, 12, 31, 22, 0, 0, DateTimeKind.Utc);
        var plain = new DateTime(2024, 12, 31, 22, 0, 0);
        foreach (var d in new[] { local, utc, plain })
        {
            Assert.Equal(d.ToBinary(), Clock.ToBinary(d));
            var back = Clock.FromBinary(Clock.ToBinary(d));
            Assert.Equal((d, d.Kind), (back, back.Kind));
            Assert.True(Clock.TryParseBinaryText(Clock.ToBinaryText(d), out var fromText));
            Assert.Equal(d, fromText);
        }
        // A date without a kind packs to its bare ticks, while a UTC date also has bit 62 set.
        Assert.Equal(plain.Ticks, Clock.ToBinary(plain));
        Assert.Equal(0x4000000000000000L | utc.Ticks, Clock.ToBinary(utc));

        Assert.False(Clock.TryParseBinaryText("not a number", out _));
        // A value that is no valid date makes the Try form return false; FromBinary instead falls
        // back to DateTime.MinValue and logs a warning.
        Assert.False(Clock.TryFromBinary(long.MaxValue, out _));
        Assert.Equal(DateTime.MinValue, Clock.FromBinary(long.MaxValue));
        Assert.True(Log.Contains("is not a packed date", LogLevel.Warning));
    }
}
