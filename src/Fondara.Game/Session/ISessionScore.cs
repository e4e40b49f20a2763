using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Score display and stars.</summary>
public interface ISessionScore
{
    void InitProgressBar(LevelManager lm);

    /// <summary>Updates <see cref="LevelManager.stars"/> from the score.</summary>
    void CheckStars(LevelManager lm);

    void ShowPopupScore(int score, Vector2 position, int color);
}
