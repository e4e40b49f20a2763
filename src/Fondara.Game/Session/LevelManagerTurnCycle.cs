using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>The turn cycle: one resolution loop at a time that waits for the board to settle and closes the turn.</summary>
public partial class LevelManager
{
    public bool findMatchesStarted;
    public bool checkMatchesAgain;
    public int combo;
    public int destLoopIterations;
    public int counterCombine;
    public GameObject[] gratzWords = Array.Empty<GameObject>();
    public GameObject? NoMoreMatches;

    /// <summary>Resolves the board: starts the loop, or makes the running loop look once more.</summary>
    public void FindMatches()
    {
        if (!findMatchesStarted) StartCoroutine(FallingDown());
        else checkMatchesAgain = true;
    }

    private IEnumerator FallingDown()
    {
        findMatchesStarted = true;
        thrivingBlockDestroyed = false;
        combo = 0;
        destLoopIterations = 0;
        do
        {
            checkMatchesAgain = false;
            destLoopIterations++;
            yield return WaitForEndOfFrame.Instance;
        }
        while (checkMatchesAgain || AnyItemMoving());
        CloseTurn();
    }

    private bool AnyItemMoving()
    {
        foreach (var it in field.GetItems())
            if (it.falling || it.needFall || it.destroying) return true;
        return false;
    }

    private void CloseTurn()
    {
        if (combo >= 3 && GameStatus == GameState.Playing)
        {
            if (gratzWords.Length > 0) gratzWords[Rng.Range(0, gratzWords.Length)].SetActive(true);
            combo = 0;
            OnCombo?.Invoke();
        }
        dragBlocked = false;
        findMatchesStarted = false;
        checkMatchesAgain = false;
        if (GameStatus != GameState.Playing) return;
        SessionLinks.Hints.CheckPossibleCombines();
        OnTurnEnd?.Invoke();
        CheckWinLose();
    }
}
