using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

/// <summary>
/// A thriving layer: a filling block that grows. At the end of every move one thriving block of the board spreads
/// onto a plain candy beside it, unless a thriving layer was removed during that move.
/// </summary>
public class ThrivingBlock : Square
{
    public const float GrowthPauseSeconds = 1f;

    /// <summary>The move whose turn end this layer last handled; the move it was made in, −1 without a session.</summary>
    public int lastMoveID = -1;

    /// <summary>Whether a block grew less than <see cref="GrowthPauseSeconds"/> ago, in this game.</summary>
    public static bool blockCreated
    {
        get => HostContext.Current.Slot<Growth>().created;
        set => HostContext.Current.Slot<Growth>().created = value;
    }

    private sealed class Growth
    {
        internal bool created;
        internal Action? endPause;
    }

    private GameStateEvents? onTurnEnd;

    protected override void Awake()
    {
        base.Awake();
        onTurnEnd = TurnEnded;
        // A block that grows at a turn's end counts that move as handled: the next turn end without a new move
        // (a booster's) must not make it grow.
        if (LevelManager.THIS is { } lm) lastMoveID = lm.moveID;
    }

    protected override void OnEnable() => LevelManager.OnTurnEnd += onTurnEnd;

    protected override void OnDisable()
    {
        LevelManager.OnTurnEnd -= onTurnEnd;
        if (LevelManager.THIS is { } lm) lm.thrivingBlockDestroyed = true;
    }

    private void TurnEnded()
    {
        var lm = LevelManager.THIS;
        if (lm is null || lastMoveID == lm.moveID) return;
        lastMoveID = lm.moveID;
        if (lm.thrivingBlockDestroyed || blockCreated) return;
        var growth = HostContext.Current.Slot<Growth>();
        growth.created = true;
        Tweens.DelayedCall(GrowthPauseSeconds, growth.endPause ??= EndPause);
        lm.thrivingBlockDestroyed = false;
        if (lm.field is { } board) Grow(board);
    }

    private static void EndPause() => blockCreated = false;

    /// <summary>Column by column from the left, each from the bottom up: the first thriving block with a plain candy beside it spreads there.</summary>
    public static bool Grow(FieldBoard board)
    {
        var cols = board.fieldData.maxCols;
        var rows = board.fieldData.maxRows;
        for (var c = 0; c < cols; c++)
            for (var r = rows - 1; r >= 0; r--)
            {
                var cell = board.GetSquare(c, r, false);
                if (cell is null || cell.type != SquareTypes.ThrivingBlock) continue;
                var target = FreeCandyBeside(cell);
                if (target is null) continue;
                Overgrow(target);
                return true;
            }
        return false;
    }

    private static Square? FreeCandyBeside(Square cell) =>
        Candidate(cell.GetNeighborBottom()) ?? Candidate(cell.GetNeighborTop()) ?? Candidate(cell.GetNeighborLeft()) ?? Candidate(cell.GetNeighborRight());

    private static Square? Candidate(Square? n) =>
        n is not null && !n.IsNone() && n.CanGoInto() && n.type == SquareTypes.EmptySquare && n.Item is { currentType: ItemsTypes.NONE } ? n : null;

    /// <summary>
    /// The cell gets a thriving layer; its candy goes back to the pool quietly: it is not destroyed, so it scores
    /// nothing and no target hears of it.
    /// </summary>
    private static void Overgrow(Square cell)
    {
        var candy = cell.Item!;
        cell.CreateObstacle(SquareTypes.ThrivingBlock, 1);
        ItemBehaviour.ReturnToPool(candy);
    }
}
