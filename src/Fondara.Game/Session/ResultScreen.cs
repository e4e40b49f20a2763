/*
 * Shows a level's result and hands the player's choice back to the level manager. Show finds the
 * registered screen and Open fills it in, storing the score, the stars and the start time. Update
 * then derives the count-up and the star pops from the time since that start. Each button goes
 * through Close, which hides the panel before the level manager is called; a hidden panel stops
 * both the animation and further presses.
 */
using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Scoring;

namespace Fondara.Game.Session;

/// <summary>
/// The end of a level until the real popups exist: a panel with the stars won, drawn one by one, the score counting
/// up, and the buttons "next", "retry" and "map" on a win, "retry" and "map" on a loss.
/// </summary>
public class ResultScreen : Component
{
    public const float StarGapSeconds = 0.4f;
    public const float StarPopSeconds = 0.3f;
    public const float CountSeconds = 0.8f;

    private static ResultScreen? instance
    {
        // A stored screen that tests false, as a destroyed component does, reads as null, so Show
        // returns false and the caller can fall back.
        get => HostContext.Current.Instance<ResultScreen>() is { } r && r ? r : null;
        set => HostContext.Current.SetInstance(value);
    }

    public GameObject? panel;
    public Text? title;
    public Text? scoreLabel;
    /// <summary>Why a lost level was lost, where a won one shows its stars.</summary>
    public Text? message;
    /// <summary>The three stars won; each one's first child is its lit picture.</summary>
    public GameObject[] stars = Array.Empty<GameObject>();
    public Button? next, retry, map;

    private bool won;
    private int starsWon, score;
    private float shownAt;
    private int countedShown;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Compares with the stored instance itself, because the property may already read null for
        // a component being destroyed. A newer screen in the slot stays registered.
        if (HostContext.Current.Instance<ResultScreen>() == this) instance = null;
    }

    /// <summary>Shows the level's result; false when the scene has no result screen.</summary>
    public static bool Show(LevelManager lm, bool win) => instance is { } screen && screen.Open(lm, win);

    private bool Open(LevelManager lm, bool win)
    {
        if (panel is null) return false;
        won = win;
        // A loss keeps 0 stars, so the star loop in Update has nothing to light.
        starsWon = win ? Mathf.Clamp(lm.stars, 0, 3) : 0;
        score = LevelManager.Score;
        shownAt = Time.time;
        if (title is not null) title.text = "Level " + lm.currentLevel + (win ? " complete!" : " failed");
        countedShown = 0;
        if (scoreLabel is not null) scoreLabel.text = "0";
        if (message is not null) message.text = win ? "" : LossReason(lm);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(win);
            // Update takes an unlit picture as a star not yet announced, so each must start
            // switched off for its sound to play again.
            Lit(i)?.SetActive(false);
        }
        if (next is not null) next.gameObject.SetActive(win && HasLevel(lm.currentLevel + 1));
        // Needs next to be switched on or off already, since hidden buttons take up no room in the
        // row.
        LayOutButtons();
        panel.SetActive(true);
        Log.Info("result: level " + lm.currentLevel + (win ? " won, " + starsWon + " stars, score " : " lost, score ") + score);
        return true;
    }

    /// <summary>Distance between the middles of two buttons.</summary>
    public const float ButtonStep = 190f;

    /// <summary>The buttons on show side by side, centred.</summary>
    private void LayOutButtons()
    {
        var shown = 0;
        foreach (var b in ButtonsInOrder()) if (b is not null && b.gameObject.activeSelf) shown++;
        // Half the row's width to the left of centre: three buttons stand at -190, 0 and 190, two
        // at -95 and 95.
        var x = -(shown - 1) * ButtonStep * 0.5f;
        foreach (var b in ButtonsInOrder())
        {
            if (b is null || !b.gameObject.activeSelf) continue;
            b.transform.localPosition = new Vector2(x, b.transform.localPosition.Y);
            x += ButtonStep;
        }
    }

    private Button?[] ButtonsInOrder() => new[] { next, retry, map };

    private static string LossReason(LevelManager lm)
    {
        // A backslash followed by n in the level's text becomes a real line break. Empty or
        // missing text falls through to the reason given by the limit type.
        if (lm.levelData?.target.FailedDescription is { Length: > 0 } text) return text.Replace("\\n", "\n");
        return lm.levelData?.limitType == LIMIT.TIME ? "Out of time" : "Out of moves";
    }

    /// <summary>
    /// Levels count from 1, so the list's length is the last level: with 20 levels, 21 is refused
    /// and next stays hidden.
    /// </summary>
    private static bool HasLevel(int level) =>
        level <= (PreloaderLevel.levelScriptable ?? LevelContent.LoadLevelList()).levels.Count;

    protected override void Update()
    {
        if (panel is not { activeSelf: true }) return;
        var t = Time.time - shownAt;
        // The clamp holds the count at the full score once the time is up; a score of 1000 shows
        // 500 after 0.4 s.
        var counted = (int)(score * Mathf.Clamp01(t / CountSeconds));
        if (scoreLabel is not null && counted != countedShown) scoreLabel.text = NumberTexts.Of(countedShown = counted);
        for (var i = 0; i < starsWon && i < stars.Length; i++)
        {
            // Star i starts at 0.4 s times i + 1, so the three begin at 0.4, 0.8 and 1.2 s.
            var since = t - StarGapSeconds * (i + 1);
            if (since < 0f || Lit(i) is not { } lit) continue;
            if (!lit.activeSelf) AudioManager.Play(ScoreSounds.getStarIngr);
            lit.SetActive(true);
            var pop = Mathf.Clamp01(since / StarPopSeconds);
            // Grows from 0.2 to 1.2 in the first 60% of the pop (0.18 s), then settles to 1, where
            // the clamp keeps it.
            var scale = pop < 0.6f ? Mathf.Lerp(0.2f, 1.2f, pop / 0.6f) : Mathf.Lerp(1.2f, 1f, (pop - 0.6f) / 0.4f);
            lit.transform.localScale = new Vector2(scale, scale);
        }
    }

    private GameObject? Lit(int i) =>
        i < stars.Length && stars[i].transform.childCount > 0 ? stars[i].transform.GetChild(0).gameObject : null;

    public void Next()
    {
        if (Close() is { } lm) lm.PlayNextLevel();
    }

    public void Retry()
    {
        if (Close() is { } lm) lm.RetryLevel();
    }

    public void Map()
    {
        if (Close() is not { } lm) return;
        if (won) lm.CompleteMenuClosed();
        else lm.FailedMenuClosed();
    }

    private LevelManager? Close()
    {
        // A second press finds the panel hidden and gets null, so the level manager is called once
        // per result.
        if (panel is not { activeSelf: true }) return null;
        panel.SetActive(false);
        return LevelManager.THIS is { } lm && lm ? lm : null;
    }
}
