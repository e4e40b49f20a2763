namespace Fondara.Game.Session;

/// <summary>No tutorials yet: the Tutorial state goes straight on to play.</summary>
public sealed class NoTutorial : ITutorialGate
{
    public void WaitForTutorial(LevelManager lm)
    {
        if (lm.gameStatus == GameState.Tutorial) lm.gameStatus = GameState.Playing;
    }
}
