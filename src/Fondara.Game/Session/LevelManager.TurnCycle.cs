using System.Collections;
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Matching;

namespace Fondara.Game.Session;

/// <summary>
/// The turn cycle: one resolution loop that waits for destruction, falling and collecting to settle, forces out
/// combines that linger, and closes the turn when the board is still.
/// </summary>
public partial class LevelManager
{
    /// <summary>Passes a loop makes before it forces out leftover combines itself.</summary>
    public const int PassesBeforeForcing = 10;

    public bool findMatchesStarted;
    public bool checkMatchesAgain;
    public int combo;
    public int destLoopIterations;
    public int counterCombine;
    public GameObject[] gratzWords = Array.Empty<GameObject>();
    public GameObject? NoMoreMatches;

    /// <summary>Turns closed since the level was prepared (a still board after a resolution loop).</summary>
    public int turnsClosed;

    private static readonly WaitForSeconds findMatchDelay = new(0.2f);
    private readonly List<Item> markedScratch = new();
    private WaitWhileDestroying? waitDestroying;
    private WaitWhileFall? waitFall;
    private WaitWhileCollect? waitCollect;

    /// <summary>Resolves the board: starts the loop, or makes the running loop look once more.</summary>
    public void FindMatches()
    {
        if (!findMatchesStarted) StartCoroutine(FallingDown());
        else checkMatchesAgain = true;
    }

    public IEnumerator FindMatchDelay()
    {
        yield return findMatchDelay;
        FindMatches();
    }

    private IEnumerator FallingDown()
    {
        findMatchesStarted = true;
        thrivingBlockDestroyed = false;
        combo = 0;
        OnResolutionStarted?.Invoke();
        var board = field;
        destLoopIterations = 0;

        while (true)
        {
            checkMatchesAgain = false;
            destLoopIterations++;

            var marked = MarkedForDestruction(board);
            if (marked.Count > 0) yield return new WaitWhileDestroyPipeline(marked, default);
            yield return (waitDestroying ??= new WaitWhileDestroying()).Restart();
            while (StopFall) yield return null;
            yield return (waitFall ??= new WaitWhileFall()).Restart();
            yield return (waitCollect ??= new WaitWhileCollect()).Restart();

            var combines = CombineManager.GetCombines(board);
            yield return WaitForEndOfFrame.Instance;

            if (!AnyItems(combines) && !board.DestroyingItemsExist() && !board.AnyEmptySquares() && !checkMatchesAgain)
            {
                CloseTurn();
                yield break;
            }
            if (destLoopIterations > PassesBeforeForcing) ForcePass(combines);
        }
    }

    private List<Item> MarkedForDestruction(Board.FieldBoard board)
    {
        var squares = board.squaresArray;
        markedScratch.Clear();
        for (var i = 0; i < squares.Length; i++)
            if (squares[i]?.Item is { destroying: false, destroyNext: true } item && !markedScratch.Contains(item)) markedScratch.Add(item);
        return markedScratch;
    }

    private static bool AnyItems(List<Combine> combines)
    {
        for (var i = 0; i < combines.Count; i++)
            if (combines[i].items.Count > 0) return true;
        return false;
    }

    /// <summary>From the eleventh pass on, leftover combines are destroyed by the loop itself.</summary>
    private void ForcePass(List<Combine> combines)
    {
        counterCombine = 0;
        for (var i = 0; i < combines.Count; i++)
        {
            counterCombine++;
            var c = combines[i];
            if (c.items.Count > 0) c.items[Rng.Range(0, c.items.Count)].NextType = c.nextType;
        }
        for (var i = 0; i < combines.Count; i++)
            for (var k = 0; k < combines[i].items.Count; k++)
                combines[i].items[k].destroyNext = true;
    }

    private void CloseTurn()
    {
        if (combo >= 3)
        {
            if (gameStatus != GameState.Playing)
            {
                findMatchesStarted = dragBlocked = checkMatchesAgain = false;
                return;
            }
            if (gratzWords.Length > 0) gratzWords[Rng.Range(0, gratzWords.Length)].SetActive(true);
            combo = 0;
            OnCombo?.Invoke();
        }
        dragBlocked = false;
        findMatchesStarted = false;
        checkMatchesAgain = false;
        turnsClosed++;
        if (gameStatus != GameState.Playing) return;
        if (WaitWhileCollect.Running.Count == 0)
        {
            if (IsWin() && DetonateLeftoverMulticolor()) return;
            OnTurnEnd?.Invoke();
            CheckWinLose();
        }
        // The move search may start a reshuffle: it looks only once the turn has closed and play goes on.
        if (gameStatus == GameState.Playing) SessionLinks.Hints.CheckPossibleCombines();
    }

    /// <summary>A multicolor left on a won board goes off before the turn ends; its sweep starts a new resolution.</summary>
    private bool DetonateLeftoverMulticolor()
    {
        var items = field.GetItems();
        for (var i = 0; i < items.Count; i++)
            if (items[i].currentType == ItemsTypes.MULTICOLOR && items[i] is IMulticolorItem multicolor)
            {
                multicolor.DestroyColor(Rng.Range(0, 4));
                return true;
            }
        return false;
    }

    /// <summary>Raised when a resolution loop starts (the hint stops showing its tip).</summary>
    public static event Action? OnResolutionStarted;
}
