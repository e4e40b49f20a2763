using System.Globalization;
using Fondara.Engine;
using Fondara.Game.Services;

namespace Fondara.Game.Meta;

/// <summary>
/// The lives against the clock. Whenever the count changes, and when the game is left, the count, the timer and the
/// moment they were true are stored together ("Lifes", "RestLifeTimer", "DateOfExit"), so the next life's time is
/// known even after a crash. The moment is UTC in round-trip form; the older local text is still read. A clock
/// moved back counts as no time passed, so the count always stays between 0 and the maximum.
/// </summary>
public partial class LifesManager
{
    public const string LifesKey = "Lifes";
    public const string TimerKey = "RestLifeTimer";
    public const string DateKey = "DateOfExit";

    /// <summary>Loads the lives and credits the time since they were stored: once per run of the game.</summary>
    private static void Initialize()
    {
        // The game is in front: it shows the lives itself.
        Notifications.CancelAll();
        var s = S;
        var stored = PlayerPrefs.GetInt(LifesKey, MaxLifes);
        if (stored is < 0 or > MaxLifes) Log.Warning($"LifesManager.Initialize() :: {stored} lives were stored; kept between 0 and {MaxLifes}");
        s.lifes = Math.Clamp(stored, 0, MaxLifes);
        var timer = PlayerPrefs.GetFloat(TimerKey, LIFE_REFIL_DURATION_SECONDS);
        s.lastLifeTimer = timer is > 0f and <= LIFE_REFIL_DURATION_SECONDS ? timer : LIFE_REFIL_DURATION_SECONDS;

        var text = PlayerPrefs.GetString(DateKey);
        if (text.Length == 0) return;
        if (!TryReadDate(text, out var storedAt))
        {
            Log.Warning($"LifesManager.Initialize() :: the date under \"{DateKey}\" cannot be read: \"{text}\"; the lives stay as loaded");
            return;
        }
        var elapsed = (Clock.UtcNow - storedAt).TotalSeconds;
        if (elapsed < 0)
        {
            Log.Info($"LifesManager.Initialize() :: the clock is {-elapsed:0} s behind the stored date; no time counted");
            elapsed = 0;
        }
        Advance(elapsed);
        Store();
    }

    /// <summary>Moves the lives on by <paramref name="seconds"/>: a life for every period completed.</summary>
    private static void Advance(double seconds)
    {
        var s = S;
        if (s.lifes >= MaxLifes || seconds <= 0) return;
        var remaining = (double)TotalRemaining(s);
        if (seconds >= remaining)
        {
            SetLifes(MaxLifes);
            return;
        }
        var left = remaining - seconds;
        var lifes = (int)(MaxLifes * (double)LIFE_REFIL_DURATION_SECONDS - left) / LIFE_REFIL_DURATION_SECONDS;
        var timer = (float)(left % LIFE_REFIL_DURATION_SECONDS);
        // A remainder of exactly 0 is the start of a whole period, not a life due now.
        s.lastLifeTimer = timer > 0f ? timer : LIFE_REFIL_DURATION_SECONDS;
        if (lifes != s.lifes) SetLifes(lifes);
    }

    /// <summary>Writes the count, the timer and the moment they hold, and flushes.</summary>
    private static void Store()
    {
        var s = S;
        PlayerPrefs.SetInt(LifesKey, s.lifes);
        PlayerPrefs.SetFloat(TimerKey, s.lastLifeTimer);
        PlayerPrefs.SetString(DateKey, Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        if (!PlayerPrefs.Save()) Log.Warning("LifesManager.Store() :: the preferences could not be saved");
    }

    /// <summary>A stored moment as UTC: the round-trip form, or the older local date-time text.</summary>
    private static bool TryReadDate(string text, out DateTime utc)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)
            || Clock.TryParseText(text, out value)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out value))
        {
            utc = value.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(value, DateTimeKind.Local).ToUniversalTime() : value.ToUniversalTime();
            return true;
        }
        utc = default;
        return false;
    }
}
