using System.Globalization;
using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>The countdown to the next life ("15:00" down to "00:01"), or "   Full" with every life; the text changes only when the shown value does.</summary>
public class LIFESAddCounter : Component
{
    public const string FULL = "   Full";

    // Every text the countdown can show, made once: the label allocates nothing as it counts.
    private static readonly string[] Countdown = BuildCountdown();

    public Text? label;
    private float previousLastLifeTimer = -1f;
    private bool previousFull;

    protected override void OnEnable()
    {
        previousLastLifeTimer = -1f;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (label is null || LifesManager.Instance is not { } lives) return;
        var full = lives.Lifes >= LifesManager.MaxLifes;
        // Whole seconds: the label changes once a second while counting.
        var seconds = MathF.Floor(lives.LastLifeTimer);
        if (full == previousFull && (full || seconds == previousLastLifeTimer)) return;
        previousFull = full;
        previousLastLifeTimer = seconds;
        label.text = full ? FULL : Text(seconds);
    }

    /// <summary>The countdown text of <paramref name="seconds"/>: "{0:00}:{1:00}", minutes and seconds.</summary>
    public static string Text(float seconds)
    {
        var whole = (int)MathF.Floor(seconds);
        return (uint)whole < (uint)Countdown.Length ? Countdown[whole] : Format(whole);
    }

    private static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / LifesManager.SECONDS_IN_MINUTE, seconds % LifesManager.SECONDS_IN_MINUTE);

    private static string[] BuildCountdown()
    {
        var all = new string[LifesManager.LIFE_REFIL_DURATION_SECONDS + 1];
        for (var i = 0; i < all.Length; i++) all[i] = Format(i);
        return all;
    }
}
