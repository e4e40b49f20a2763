using Fondara.Engine;
using Fondara.Game.Scoring;

namespace Fondara.Game.Session;

/// <summary>Stars from the score, the score popups and the line effect of striped candies.</summary>
public partial class LevelManager
{
    /// <summary>Name of the object the score popups are put under.</summary>
    public const string ScoreCanvasName = "CanvasScore";

    public bool showPopupScores = true;
    /// <summary>The score popup: an outlined text with its <see cref="ScorePopup"/>.</summary>
    public GameObject? popupScore;
    /// <summary>Text and outline colour of a popup, by candy colour.</summary>
    public Color[] scoresColors = Array.Empty<Color>();
    public Color[] scoresColorsOutline = Array.Empty<Color>();
    /// <summary>The line effect of striped candies, horizontal as made.</summary>
    public GameObject? stripesEffect;

    private ScorePopups? popups;

    /// <summary>Raises <see cref="stars"/> to the thresholds the score has reached; never lowers it.</summary>
    public void CheckStars()
    {
        if (levelData is null) return;
        if (Score >= levelData.star1 && stars <= 0) stars = 1;
        if (Score >= levelData.star2 && stars < 2) stars = 2;
        if (Score >= levelData.star3 && stars < 3) stars = 3;
    }

    /// <summary>Shows <paramref name="value"/> at <paramref name="pos"/> for a moment, in the colours of candy colour <paramref name="color"/>.</summary>
    public void ShowPopupScore(int value, Vector2 pos, int color)
    {
        if (!showPopupScores || popupScore is null) return;
        if (popups is null || !popups) popups = GameObject.Find(ScoreCanvasName)?.GetComponent<ScorePopups>();
        if (popups is null) return;
        var valid = (uint)color < (uint)scoresColors.Length;
        var outlineValid = valid && (uint)color < (uint)scoresColorsOutline.Length;
        popups.Show(popupScore, value, pos, valid ? scoresColors[color] : null, outlineValid ? scoresColorsOutline[color] : null);
    }

    /// <summary>The line of a striped candy across <paramref name="obj"/>: horizontal, or turned upright.</summary>
    public void StripedShow(GameObject obj, bool horrizontal)
    {
        if (stripesEffect is null) return;
        var line = Instantiate(stripesEffect, obj.transform.position);
        if (!horrizontal) line.transform.localEulerZ = -90f;
        Destroy(line, StripedLineSeconds);
    }

    public const float StripedLineSeconds = 1f;
}
