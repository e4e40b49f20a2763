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
    private int delayedResolutions;
    private readonly List<Item> markedScratch = new();
    private WaitWhileDestroyPipeline? waitPipeline;
    private WaitWhileDestroying? waitDestroying;
    private WaitWhileFall? waitFall;
    private WaitWhileCollect? waitCollect;

    /// <summary>Resolves the board: starts the loop, or makes the running loop look once more.</summary>
    public void FindMatches()
    {
        if (findMatchesStarted) checkMatchesAgain = true;
        else StartResolution();
    }

    /// <summary>
    /// Resolves the board after a short delay. The turn stays open meanwhile: the destruction that came before may
    /// have started a loop that settles sooner, and that loop looks once more instead of closing a turn of its own.
    /// </summary>
    public IEnumerator FindMatchDelay()
    {
        delayedResolutions++;
        yield return findMatchDelay;
        delayedResolutions--;
        FindMatches();
    }

    /// <summary>
    /// One resolution loop, written out as states so that its object runs again for the next turn. A turn closed
    /// inside a run may start the next run at once: that one takes another object.
    /// </summary>
    private sealed class ResolutionRoutine : ReusableRoutine
    {
        private enum Phase { Start, Pass, Destroying, StopFall, Falling, Collecting, Decide, Done }

        private readonly LevelManager lm;
        private Phase phase = Phase.Done;
        private Board.FieldBoard board = null!;
        private List<Combine> combines = null!;

        public ResolutionRoutine(LevelManager lm) => this.lm = lm;

        internal void Begin() => phase = Phase.Start;

        protected override bool Step()
        {
            while (true)
            {
                switch (phase)
                {
                    case Phase.Start:
                        lm.findMatchesStarted = true;
                        lm.thrivingBlockDestroyed = false;
                        lm.combo = 0;
                        SessionShared.OnResolutionStarted?.Invoke();
                        board = lm.field;
                        lm.destLoopIterations = 0;
                        phase = Phase.Pass;
                        continue;

                    case Phase.Pass:
                        lm.checkMatchesAgain = false;
                        lm.destLoopIterations++;
                        var marked = lm.MarkedForDestruction(board);
                        phase = Phase.Destroying;
                        if (marked.Count > 0) return Yield((lm.waitPipeline ??= new WaitWhileDestroyPipeline()).Restart(marked, default));
                        continue;

                    case Phase.Destroying:
                        phase = Phase.StopFall;
                        return Yield((lm.waitDestroying ??= new WaitWhileDestroying()).Restart());

                    case Phase.StopFall:
                        if (lm.StopFall) return Yield(null);
                        phase = Phase.Falling;
                        return Yield((lm.waitFall ??= new WaitWhileFall()).Restart());

                    case Phase.Falling:
                        phase = Phase.Collecting;
                        return Yield((lm.waitCollect ??= new WaitWhileCollect()).Restart());

                    case Phase.Collecting:
                        combines = lm.CombineManager.GetCombines(board);
                        phase = Phase.Decide;
                        return Yield(WaitForEndOfFrame.Instance);

                    case Phase.Decide:
                        if (!AnyItems(combines) && !board.DestroyingItemsExist() && !board.AnyEmptySquares() && !lm.checkMatchesAgain)
                        {
                            // A delayed resolution still to come belongs to this turn: wait for it here.
                            if (lm.delayedResolutions > 0) return Yield(null);
                            phase = Phase.Done;
                            combines = null!;
                            lm.CloseTurn();
                            return false;
                        }
                        if (lm.destLoopIterations > PassesBeforeForcing) lm.ForcePass(combines);
                        phase = Phase.Pass;
                        continue;

                    default:
                        return false;
                }
            }
        }
    }

    private readonly List<ResolutionRoutine> resolutionRoutines = new(2);

    private void StartResolution()
    {
        ResolutionRoutine? routine = null;
        for (var i = 0; i < resolutionRoutines.Count && routine is null; i++)
            if (resolutionRoutines[i].IsFree) routine = resolutionRoutines[i];
        if (routine is null)
        {
            routine = new ResolutionRoutine(this);
            resolutionRoutines.Add(routine);
        }
        routine.Begin();
        routine.Run(this);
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
            if (c.RandomBonusItem() is { } chosen) chosen.NextType = c.nextType;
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
            SessionShared.OnCombo?.Invoke();
        }
        dragBlocked = false;
        findMatchesStarted = false;
        checkMatchesAgain = false;
        turnsClosed++;
        if (gameStatus != GameState.Playing) return;
        if (WaitWhileCollect.Running.Count == 0)
        {
            if (IsWin() && DetonateLeftoverMulticolor()) return;
            SessionShared.OnTurnEnd?.Invoke();
            CheckWinLose();
        }
        // The hint search may start a reshuffle: it looks only once the turn has closed and play goes on.
        if (gameStatus == GameState.Playing) SessionLinks.Hints?.CheckPossibleCombines();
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
}
