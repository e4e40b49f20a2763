namespace Fondara.Game.Session;

/// <summary>Level events reported to analytics.</summary>
public interface ISessionAnalytics
{
    void LevelCompleted(int level);
    void LevelFailed(int level);
    void LevelAbandoned(int level);

    /// <summary>The board has been stuck in destruction for over two seconds (sent on every check while it lasts).</summary>
    void GameFreeze();
}
