using Fondara.Game.Session;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>Keeps the guided step out of a game: the Tutorial state goes straight on to play, whatever the level.</summary>
public sealed class NoTutorialStep : ITutorialGate
{
    public void WaitForTutorial(LevelManager lm)
    {
        if (lm.gameStatus == GameState.Tutorial) lm.gameStatus = GameState.Playing;
    }
}
