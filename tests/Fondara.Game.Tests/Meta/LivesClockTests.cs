using System.Globalization;
using Fondara.Engine;
using Fondara.Game.Meta;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Meta;

/// <summary>Lives credited for the time the game was away, whatever the clock did meanwhile.</summary>
public class LivesClockTests : GameTest
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A game whose lives were stored <paramref name="storedSecondsAgo"/> before now (negative: in the future), on the map.</summary>
    private static (HeadlessHost host, LifesManager lives) Returning(int lifes, float timer, double storedSecondsAgo, bool localText = false)
    {
        var host = LevelText.Start();
        Clock.Source = new ManualClock(Now);
        PlayerPrefs.SetInt(LifesManager.LifesKey, lifes);
        PlayerPrefs.SetFloat(LifesManager.TimerKey, timer);
        var storedAt = Now.AddSeconds(-storedSecondsAgo);
        PlayerPrefs.SetString(LifesManager.DateKey, localText ? Clock.ToText(storedAt.ToLocalTime()) : storedAt.ToString("o", CultureInfo.InvariantCulture));
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        return (host, LifesManager.Instance!);
    }

    [Theory]
    // Away 1000 s with 2 lives and 300 s to go: 2100 s were left, 1100 remain.
    [InlineData(2, 300f, 1000d, 3, 200f)]
    // Away longer than the whole refill.
    [InlineData(2, 300f, 3000d, 5, 900f)]
    // A remainder of exactly 0 starts a whole period: no life is due at once.
    [InlineData(2, 300f, 300d, 3, 900f)]
    [InlineData(0, 900f, 900d, 1, 900f)]
    // The clock moved back by hours or by days: no time has passed.
    [InlineData(2, 300f, -3 * 3600d, 2, 300f)]
    [InlineData(0, 900f, -2 * 86400d, 0, 900f)]
    // Forward by days: the set is full.
    [InlineData(0, 500f, 3 * 86400d, 5, 900f)]
    public void Time_away_is_credited_and_never_leaves_the_count_out_of_range(int lifes, float timer, double away, int expectedLifes, float expectedTimer)
    {
        var (_, lives) = Returning(lifes, timer, away);
        Assert.Equal(expectedLifes, lives.Lifes);
        Assert.Equal(expectedTimer, lives.LastLifeTimer, 0.5f);
    }

    [Fact]
    public void A_date_stored_as_local_text_by_an_older_game_is_still_read()
    {
        var (_, lives) = Returning(2, 300f, 1000d, localText: true);
        Assert.Equal((3, 200f), (lives.Lifes, MathF.Round(lives.LastLifeTimer)));
        // From then on the moment is kept in UTC with its zone.
        Assert.EndsWith("Z", PlayerPrefs.GetString(LifesManager.DateKey));
    }

    [Fact]
    public void An_unreadable_date_is_a_warning_naming_the_key_and_the_text_and_the_lives_stay_as_stored()
    {
        var host = LevelText.Start();
        PlayerPrefs.SetInt(LifesManager.LifesKey, 2);
        PlayerPrefs.SetFloat(LifesManager.TimerKey, 300f);
        PlayerPrefs.SetString(LifesManager.DateKey, "yesterday-ish");
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        Assert.Equal((2, 300f), (LifesManager.Instance!.Lifes, LifesManager.Instance.LastLifeTimer));
        Assert.Contains(Log.Recent(), e => e.Level == LogLevel.Warning && e.Text.Contains("\"DateOfExit\"") && e.Text.Contains("\"yesterday-ish\""));
    }

    [Fact]
    public void A_reload_of_the_scene_does_not_credit_the_time_away_again()
    {
        var (host, lives) = Returning(0, 900f, 1000d);
        Assert.Equal((1, 800f), (lives.Lifes, lives.LastLifeTimer));
        // The clock jumps while the game runs: only the ticks count, and a reload reads nothing back.
        Clock.Advance(TimeSpan.FromSeconds(2000));
        LevelText.LoadScene(host);
        Assert.NotSame(lives, LifesManager.Instance);
        Assert.Equal(1, LifesManager.Instance!.Lifes);
        Assert.InRange(LifesManager.Instance.LastLifeTimer, 799f, 800f);
    }
}
