using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Level events written to the log until analytics exist.</summary>
public sealed class LoggedAnalytics : ISessionAnalytics
{
    public void LevelCompleted(int level) => Log.Info("levelCompleted " + level);
    public void LevelFailed(int level) => Log.Info("levelFailed " + level);
    public void LevelAbandoned(int level) => Log.Info("levelAbandoned " + level);
    // The destroying wait logs each stall itself.
    public void GameFreeze() { }
}
