namespace Fondara.Game.Session;

/// <summary>Level events reported to analytics.</summary>
public interface ISessionAnalytics
{
    void LevelCompleted(int level);
    void LevelFailed(int level);
    void LevelAbandoned(int level);
}
