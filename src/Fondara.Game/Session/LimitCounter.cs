using System.Collections;
using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>
/// The "Limit" label: the moves left, or the time left, which it also counts down, one game-time second at a
/// time while playing; each second may end the level (at the end of the turn when a move is in progress).
/// </summary>
public class LimitCounter : Component
{
    public Text? label;
    public Color normalColor = Color.white;
    public Color alarmColor = new(1f, 0.35f, 0.35f);

    private static readonly WaitForSeconds oneSecond = new(1f);
    private int shownValue = int.MinValue;
    private LIMIT shownType;

    protected override void OnEnable() => StartCoroutine(TimeTick());

    /// <summary>Once per game-time second until the map shows: on a time level while playing, one second less.</summary>
    public IEnumerator TimeTick()
    {
        while (true)
        {
            yield return oneSecond;
            var lm = LevelManager.THIS;
            if (lm is null || !lm || lm.GameStatus == GameState.Map) yield break;
            if (lm.GameStatus != GameState.Playing || lm.levelData?.limitType != LIMIT.TIME) continue;
            lm.levelData.limit--;
            if (!lm.dragBlocked) lm.CheckWinLose();
        }
    }

    protected override void Update()
    {
        var level = LevelManager.THIS?.levelData;
        if (label is null || level is null) return;
        var value = level.limit;
        if (value == shownValue && level.limitType == shownType) return;
        shownValue = value;
        shownType = level.limitType;
        label.text = Format(level.limitType, value);
        var low = level.limitType == LIMIT.TIME ? value < 31 : value < 6;
        label.color = low ? alarmColor : normalColor;
    }

    /// <summary>Moves never below 0; time as "{0:00}:{1:00}" from a minute up, else "{0:00}".</summary>
    public static string Format(LIMIT type, int value)
    {
        if (type == LIMIT.MOVES) return Math.Max(value, 0).ToString();
        var seconds = Math.Max(value, 0);
        return seconds >= 60 ? string.Format("{0:00}:{1:00}", seconds / 60, seconds % 60) : string.Format("{0:00}", seconds);
    }
}
