/*
 * Rates the score against the level's thresholds, checking the highest first.
 */
using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Stars from the level's three score thresholds; no score display yet.</summary>
public sealed class ThresholdStars : ISessionScore
{
    public void InitProgressBar(LevelManager lm) { }

    public void CheckStars(LevelManager lm)
    {
        var level = lm.levelData;
        if (level is null) return;
        var score = LevelManager.Score;
        var earned = score >= level.star3 ? 3 : score >= level.star2 ? 2 : score >= level.star1 ? 1 : 0;
        // Stars only go up: with thresholds 100, 200 and 300, a score of 250 raises 1 to 2 but
        // leaves 3.
        if (earned > lm.stars) lm.stars = earned;
    }

    public void ShowPopupScore(int score, Vector2 position, int color) { }
}
