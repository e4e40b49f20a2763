namespace Fondara.Game.Session;

/// <summary>Decides what follows the Tutorial state: a tutorial for the level, or play.</summary>
public interface ITutorialGate
{
    void WaitForTutorial(LevelManager lm);
}
