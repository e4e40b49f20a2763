using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Hints;

/// <summary>
/// The search passes: one routine, so one pass runs at a time. A pass waits a second, searches, and then either
/// shows the tip a second later (only while that move is still the current one) or, on a resting board with no
/// move at all, asks for the reshuffle; then the next pass begins.
/// </summary>
public partial class AI
{
    public const float PassDelay = 1f;
    public const float TipDelay = 1f;
    public const float BlockedDelay = 2f;

    private static readonly WaitForSeconds passDelay = new(PassDelay);
    private static readonly WaitForSeconds tipDelay = new(TipDelay);
    private static readonly WaitForSeconds blockedDelay = new(BlockedDelay);

    private PassRoutine? pass;
    private Coroutine? passHandle;

    // The tip's items and the cells they stood on when the move was found.
    private readonly List<Item> tipItems = new(4);
    private readonly List<Square> tipCells = new(4);

    /// <summary>Starts a search pass; one already running starts over, so passes never overlap.</summary>
    public void CheckPossibleCombines()
    {
        if (!gameObject.activeInHierarchy) return;
        StopCoroutine(passHandle);
        pass ??= new PassRoutine(this);
        pass.Begin();
        passHandle = pass.Run(this);
    }

    private sealed class PassRoutine : ReusableRoutine
    {
        private enum Phase { Start, WaitForPlay, Search, TipDue, NoMove, Done }

        private readonly AI ai;
        private Phase phase = Phase.Done;

        public PassRoutine(AI ai) => this.ai = ai;

        internal void Begin() => phase = Phase.Start;

        protected override bool Step()
        {
            while (true)
            {
                switch (phase)
                {
                    case Phase.Start:
                        phase = Phase.WaitForPlay;
                        return Yield(passDelay);

                    case Phase.WaitForPlay:
                        ai.allowShowTip = true;
                        ai.gotTip = false;
                        if (LevelManager.THIS is not { } lm || lm.GameStatus is not (GameState.Playing or GameState.Tutorial)) return Yield(null);
                        phase = Phase.Search;
                        continue;

                    case Phase.Search:
                        var blocked = LevelManager.THIS.DragBlocked;
                        if (blocked)
                        {
                            phase = Phase.Start;
                            return Yield(blockedDelay);
                        }
                        if (ai.Search())
                        {
                            phase = Phase.TipDue;
                            return Yield(tipDelay);
                        }
                        phase = Phase.NoMove;
                        return Yield(WaitForEndOfFrame.Instance);

                    case Phase.TipDue:
                        ai.PlayTipIfCurrent();
                        phase = Phase.Start;
                        return Yield(null);

                    case Phase.NoMove:
                        phase = Phase.Start;
                        if (LevelManager.THIS.DragBlocked) return Yield(blockedDelay);
                        continue;

                    default:
                        return false;
                }
            }
        }
    }

    /// <summary>One search of the board: a move found is recorded and its tip made due; none on a resting board asks for a reshuffle.</summary>
    private bool Search()
    {
        var lm = LevelManager.THIS;
        var board = HintSearch.ReadBoard(lm.field);
        var skipped = changeTipAI ? SkippedColors() : 0;
        if (HintSearch.FindHint(board, skipped, out var find) || skipped != 0 && HintSearch.FindHint(board, 0, out find))
        {
            Record(board, find);
            showTip(currentPreCombine!);
            return true;
        }
        // Only a full search of a board where nothing moves proves there is no move.
        if (lm.GameStatus == GameState.Playing && IsQuiet(lm)) lm.NoMatches();
        return false;
    }

    private static int SkippedColors()
    {
        var mask = 0;
        for (var c = 0; c < 31; c++)
            if (Rng.Range(0, 2) == 1) mask |= 1 << c;
        return mask;
    }

    private static bool IsQuiet(LevelManager lm) =>
        AutoPlayer.BoardIsStill(lm) && !lm.field.AnyEmptySquares() && !lm.field.DestroyingItemsExist();

    /// <summary>Fills the shared fields from a find: the move's items, the item to move and its direction.</summary>
    private void Record(HintBoard board, in HintFind find)
    {
        var items = currentPreCombine ??= new List<Item>(4);
        items.Clear();
        for (var k = 0; k < find.count; k++) items.Add(board.items[find.Cell(k)]!);
        currentCombineType = find.test == HintFind.MiddleCell ? CombineType.VShape : CombineType.LShape;
        tipItem = board.items[find.mover];
        vDirection = Direction(board.squares[find.mover]!, board.squares[find.target]!);
    }

    /// <summary>The unit step from one cell to its neighbour, in screen axes.</summary>
    private static Vector3 Direction(Square from, Square to) => new(to.col - from.col, from.row - to.row, 0f);

    /// <summary>Makes the tip of <paramref name="nextMoveItems"/> due: it plays after <see cref="TipDelay"/> if nothing has moved meanwhile.</summary>
    private void showTip(List<Item> nextMoveItems)
    {
        gotTip = true;
        changeTipAI = false;
        tipID = LevelManager.THIS.moveID;
        tipItems.Clear();
        tipCells.Clear();
        for (var i = 0; i < nextMoveItems.Count; i++)
        {
            tipItems.Add(nextMoveItems[i]);
            tipCells.Add(nextMoveItems[i].square!);
        }
    }

    /// <summary>The tip plays only for the current move: no move made, no resolution started, every item resting where it was found.</summary>
    private void PlayTipIfCurrent()
    {
        var lm = LevelManager.THIS;
        if (lm is null || lm.DragBlocked || !allowShowTip || lm.moveID != tipID) return;
        if (lm.GameStatus is not (GameState.Playing or GameState.Tutorial)) return;
        for (var i = 0; i < tipItems.Count; i++)
        {
            var item = tipItems[i];
            if (!item || !item.gameObject.activeInHierarchy || item.destroying || item.falling || !ReferenceEquals(item.square, tipCells[i])) return;
        }
        for (var i = 0; i < tipItems.Count; i++) ItemView.Tip(tipItems[i]);
    }
}
