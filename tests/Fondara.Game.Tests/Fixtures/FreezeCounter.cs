using Fondara.Game.Session;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>Analytics that only count the freeze reports of the destroying wait.</summary>
internal sealed class FreezeCounter : ISessionAnalytics
{
    public int freezes;
    public void LevelCompleted(int level) { }
    public void LevelFailed(int level) { }
    public void LevelAbandoned(int level) { }
    public void GameFreeze() => freezes++;
}
