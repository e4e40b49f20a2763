using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// A label of the play screen that shows what its object's name asks for: "Score", "BestScore", "TargetScore",
/// or "TargetUIText" (what the target still needs of the picture <see cref="spriteName"/>). It refreshes every
/// <see cref="RefreshSeconds"/> while enabled and writes its text only when the value changed.
/// </summary>
public class Counter_ : Component
{
    public const float RefreshSeconds = 0.5f;
    public const string BestScorePrefix = "Best score:";

    public Text? label;
    /// <summary>For "TargetUIText": the name of the panel icon's picture.</summary>
    public string spriteName = "";
    /// <summary>Seconds between refreshes; the target icons refresh faster.</summary>
    public float refreshSeconds = RefreshSeconds;

    private float nextRefresh;
    private int shown = int.MinValue;

    /// <summary>The label shows the number 0.</summary>
    public bool ShowsZero => shown == 0;

    protected override void OnEnable()
    {
        shown = int.MinValue;
        nextRefresh = 0f;
    }

    protected override void Update()
    {
        if (Time.time < nextRefresh) return;
        nextRefresh = Time.time + refreshSeconds;
        Refresh();
    }

    /// <summary>Reads the value now and shows it when it changed.</summary>
    public void Refresh()
    {
        if (label is null || Value() is not { } value || value == shown) return;
        shown = value;
        if (gameObject.name == "BestScore") label.text = BestScorePrefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else label.SetNumber(value);
    }

    private int keyLevel = -1;
    private string key = "";

    /// <summary>The preference of level <paramref name="level"/>'s best score, written once per level.</summary>
    private string BestScoreKey(int level)
    {
        if (level != keyLevel)
        {
            keyLevel = level;
            key = "Score" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return key;
    }

    /// <summary>The number this label shows, or none when there is nothing to show yet.</summary>
    private int? Value()
    {
        var lm = LevelManager.THIS;
        var level = lm?.levelData;
        switch (gameObject.name)
        {
            case "Score":
                return LevelManager.Score;
            case "BestScore":
                // The level being played; on the map, the newest open level.
                var number = lm is not null && lm.currentLevel > 0 ? lm.currentLevel : PlayerPrefs.GetInt("OpenLevel");
                return PlayerPrefs.GetInt(BestScoreKey(number));
            case "TargetScore":
                return level?.star1;
            case "TargetUIText":
                return level?.targetObject?.GetCount(spriteName);
            default:
                return null;
        }
    }
}
