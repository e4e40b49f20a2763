using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Targets;

namespace Fondara.Game.Menus;

/// <summary>
/// The texts of the complete and failed popups when they show: the level in the title, why a level was lost, and
/// on the last level won the news that every level is complete, with no next level offered.
/// </summary>
public class ResultTexts : Component
{
    public bool won;

    protected override void OnEnable()
    {
        if (LevelManager.THIS is not { } lm || !lm) return;
        var level = lm.currentLevel;
        if (transform.FindDeep("Title")?.gameObject.GetComponent<Text>() is { } title)
            title.text = "Level " + level + (won ? " complete!" : " failed");
        var last = !HasLevel(level + 1);
        var message = transform.Find("Image/Message")?.gameObject.GetComponent<Text>();
        if (message is not null) message.text = won ? (last ? "All levels complete!" : "") : LossReason(lm);
        if (!won && transform.Find("Image/Score")?.gameObject.GetComponent<Text>() is { } score) score.SetNumber(LevelManager.Score);
        if (won && transform.Find("Image/Row") is { } row)
        {
            row.Find("Next")?.gameObject.SetActive(!last);
            PopupBuilder.LayRow(row);
        }
        Log.Info("result: level " + level + (won ? " won, " + Math.Clamp(lm.stars, 0, 3) + " stars, score " : " lost, score ") + LevelManager.Score);
    }

    /// <summary>Why a level was lost: its authored text, else what ran out.</summary>
    internal static string LossReason(LevelManager lm)
    {
        if (lm.levelData?.target.FailedDescription is { Length: > 0 } text) return TargetGUIGroup.GoalText(text);
        return lm.levelData?.limitType == LIMIT.TIME ? "Out of time" : "Out of moves";
    }

    private static bool HasLevel(int level) =>
        level <= (PreloaderLevel.levelScriptable ?? LevelContent.LoadLevelList()).levels.Count;
}
