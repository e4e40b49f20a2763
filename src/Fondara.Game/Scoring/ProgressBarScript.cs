using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Scoring;

/// <summary>
/// The star progress bar of the play screen: fills with the score towards the third star and lights a marker,
/// with a sound, as each star is reached. The markers stand on a circle at their thresholds.
/// </summary>
public class ProgressBarScript : Component
{
    /// <summary>The bar enabled last.</summary>
    public static ProgressBarScript? Instance
    {
        get => HostContext.Current.Instance<ProgressBarScript>() is { } bar && bar ? bar : null;
        private set => HostContext.Current.SetInstance(value);
    }

    /// <summary>Whether a marker's sound has played, and for which level played.</summary>
    private sealed class Awarded
    {
        internal readonly bool[] stars = new bool[3];
        internal Levels.LevelData? level;
    }

    /// <summary>
    /// Whether the star sound has played for each marker in the level being played. Each level played (a replay
    /// too) sounds its stars again; a reshuffled board does not.
    /// </summary>
    public static bool[] starsAwarded
    {
        get
        {
            var awarded = HostContext.Current.Slot<Awarded>();
            var level = LevelManager.THIS is { } lm && lm ? lm.levelData : null;
            if (!ReferenceEquals(level, awarded.level))
            {
                awarded.level = level;
                Array.Clear(awarded.stars);
            }
            return awarded.stars;
        }
    }

    public ArcGauge? slider;
    public float maxWidth = 1f;
    /// <summary>The three markers; each one's first child is its "reached" picture.</summary>
    public GameObject[] stars = Array.Empty<GameObject>();
    public float input_start;
    public float input_end = 1f;
    public float output_start = 0.1f;
    public float output_end = 0.9f;
    public double a1_input_start_AngelDegrees = 90;
    public double a2_input_end_AngelDegrees = 450;
    public double b1_output_start_AngelDegrees = 150;
    public double b2_output_end_AngelDegrees = 390;
    public float radius = 165f;

    private GameStateEvents? initBar;

    protected override void OnEnable()
    {
        Instance = this;
        slider = GetComponent<ArcGauge>();
        maxWidth = 1f;
        LevelManager.OnLevelLoaded += initBar ??= InitBar;
        var state = LevelManager.THIS is { } lm && lm ? lm.GameStatus : GameState.Map;
        if (state is not GameState.Map and not GameState.PrepareGame)
        {
            UpdateDisplay(0f);
            PrepareStars();
        }
    }

    protected override void OnDisable()
    {
        if (initBar is not null) LevelManager.OnLevelLoaded -= initBar;
    }

    /// <summary>Empties the bar and places the markers.</summary>
    public void InitBar()
    {
        UpdateDisplay(0f);
        PrepareStars();
    }

    protected override void Update() => UpdateDisplay(ScoreShare());

    /// <summary>The score as a share of the third star; a level without one counts as full.</summary>
    private static float ScoreShare()
    {
        var level = LevelManager.THIS is { } lm && lm ? lm.levelData : null;
        if (level is null) return 0f;
        return level.star3 > 0 ? (float)LevelManager.Score / level.star3 : 1f;
    }

    /// <summary>Fills the bar for <paramref name="x"/>, the score's share of the third star, and lights the markers reached.</summary>
    public void UpdateDisplay(float x)
    {
        var fill = output_start + (output_end - output_start) / (input_end - input_start) * (maxWidth * x - input_start);
        if (maxWidth * x >= maxWidth) fill = maxWidth;
        if (slider is not null) slider.fillAmount = fill;
        CheckStars();
    }

    private void CheckStars()
    {
        var level = LevelManager.THIS is { } lm && lm ? lm.levelData : null;
        if (level is null) return;
        var awarded = starsAwarded;
        for (var i = 0; i < stars.Length && i < 3; i++)
        {
            if (LevelManager.Score < Threshold(level, i) || Reached(i) is not { } picture) continue;
            if (!picture.activeSelf && !awarded[i]) AudioManager.Play(ScoreSounds.getStarIngr);
            picture.SetActive(true);
            awarded[i] = true;
        }
    }

    /// <summary>Puts each marker on the circle at its threshold and hides its "reached" picture.</summary>
    public void PrepareStars()
    {
        var level = LevelManager.THIS is { } lm && lm ? lm.levelData : null;
        if (level is null) return;
        for (var i = 0; i < stars.Length && i < 3; i++)
        {
            if (stars[i] is not { } marker) continue;
            var theta = MarkerAngle(Threshold(level, i), level.star3) * Math.PI / 180.0;
            marker.transform.localPosition = new Vector2((float)(radius * Math.Cos(theta)), (float)(radius * Math.Sin(theta)));
            Reached(i)?.SetActive(false);
        }
    }

    /// <summary>The angle in degrees of a marker for <paramref name="threshold"/>; with no third star every marker stands at the end.</summary>
    public double MarkerAngle(int threshold, int star3)
    {
        var share = star3 > 0 ? (double)threshold / star3 : 1.0;
        var input = 360.0 * share + 90.0;
        return b1_output_start_AngelDegrees + (input - a1_input_start_AngelDegrees) * (b2_output_end_AngelDegrees - b1_output_start_AngelDegrees)
            / (a2_input_end_AngelDegrees - a1_input_start_AngelDegrees);
    }

    private static int Threshold(Levels.LevelData level, int i) => i switch { 0 => level.star1, 1 => level.star2, _ => level.star3 };

    private GameObject? Reached(int i) =>
        stars[i] is { } marker && marker.transform.childCount > 0 ? marker.transform.GetChild(0).gameObject : null;
}
