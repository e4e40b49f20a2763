using Fondara.Game.Session;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>Keeps the scene's hint search out of a game: no tips, no reshuffles.</summary>
public sealed class NoHints : IHintSearch
{
    public void CheckPossibleCombines() { }
}
