using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Whether the daily reward should open on the map at the start of the scene.</summary>
public static class DailyRewardDue
{
    /// <summary>Never claimed, or fewer than seven days claimed and a whole day gone since the last one.</summary>
    public static bool IsDue()
    {
        var stored = PlayerPrefs.GetString("DateReward");
        if (string.IsNullOrEmpty(stored)) return true;
        if (PlayerPrefs.GetInt("totalDailyRewards") > 6) return false;
        return Clock.TryParseText(stored, out var last) && (Clock.Now - last).TotalDays >= 1;
    }
}
