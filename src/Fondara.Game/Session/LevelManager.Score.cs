using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Score display and stars, passed on to the score interface.</summary>
public partial class LevelManager
{
    public void ShowPopupScore(int score, Vector2 position, int color) => SessionLinks.Score.ShowPopupScore(score, position, color);

    public void CheckStars() => SessionLinks.Score.CheckStars(this);
}
