using System.Globalization;
using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>Stars kept in the preferences store under "Level.{0:000}.StarsCount", written through at once.</summary>
public sealed class StoredMapProgressManager : IMapProgressManager
{
    /// <summary>The key of a level: its number with at least three digits (Level.007.StarsCount, Level.1234.StarsCount).</summary>
    public static string Key(int level) => string.Format(CultureInfo.InvariantCulture, "Level.{0:000}.StarsCount", level);

    public int LoadLevelStarsCount(int level) => PlayerPrefs.GetInt(Key(level));

    public void SaveLevelStarsCount(int level, int starsCount)
    {
        PlayerPrefs.SetInt(Key(level), starsCount);
        if (!PlayerPrefs.Save()) Log.Error("Could not store preference value");
    }

    public void ClearLevelProgress(int level) => PlayerPrefs.DeleteKey(Key(level));
}
