using System.Collections;
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>
/// The "Limit" label: the moves left, or the time left, which it also counts down, one game-time second at a
/// time while playing; each second may end the level (at the end of the turn when a move is in progress).
/// </summary>
public class LimitCounter : Component
{
    public Text? label;
    /// <summary>The word above the number: "Moves" or "Time".</summary>
    public Text? caption;
    public Color normalColor = Color.white;
    public Color alarmColor = new(1f, 0.35f, 0.35f);

    /// <summary>Below this many seconds of play the label shows its alarm.</summary>
    public const int AlarmBelowSeconds = 31;

    /// <summary>Game seconds between two alarm sounds.</summary>
    public const float AlarmEverySeconds = 30f;

    private static readonly WaitForSeconds oneSecond = new(1f);
    private float alarmAgainAt;
    private int shownValue = int.MinValue;
    private LIMIT shownType;
    private bool shownPlaying;

    // Texts of every value from 0 up to the largest limit met, made when a level starts rather than every second.
    private static string[] movesTexts = Array.Empty<string>();
    private static string[] timeTexts = Array.Empty<string>();

    protected override void OnEnable()
    {
        shownValue = int.MinValue;
        alarmAgainAt = float.NegativeInfinity;
        StartCoroutine(TimeTick());
    }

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
        var playing = LevelManager.THIS!.GameStatus == GameState.Playing;
        var timeAlarm = level.limitType == LIMIT.TIME && playing && value < AlarmBelowSeconds;
        if (timeAlarm && Time.time >= alarmAgainAt)
        {
            Sounds.Play(Sounds.timeAlarm);
            alarmAgainAt = Time.time + AlarmEverySeconds;
        }
        if (value == shownValue && level.limitType == shownType && playing == shownPlaying) return;
        shownValue = value;
        shownType = level.limitType;
        shownPlaying = playing;
        if (caption is not null) caption.text = level.limitType == LIMIT.TIME ? "Time" : "Moves";
        Prepare(level.limitType, value);
        label.text = (level.limitType == LIMIT.MOVES ? movesTexts : timeTexts)[Math.Max(value, 0)];
        var low = level.limitType == LIMIT.TIME ? timeAlarm : value < 6;
        label.color = low ? alarmColor : normalColor;
    }

    private static void Prepare(LIMIT type, int upTo)
    {
        ref var texts = ref type == LIMIT.MOVES ? ref movesTexts : ref timeTexts;
        if (upTo < texts.Length) return;
        var grown = new string[Math.Max(upTo + 1, texts.Length * 2)];
        for (var i = 0; i < grown.Length; i++) grown[i] = i < texts.Length ? texts[i] : Format(type, i);
        texts = grown;
    }

    /// <summary>Moves never below 0; time as "{0:00}:{1:00}" from a minute up, else "{0:00}".</summary>
    public static string Format(LIMIT type, int value)
    {
        if (type == LIMIT.MOVES) return Math.Max(value, 0).ToString();
        var seconds = Math.Max(value, 0);
        return seconds >= 60 ? string.Format("{0:00}:{1:00}", seconds / 60, seconds % 60) : string.Format("{0:00}", seconds);
    }
}
