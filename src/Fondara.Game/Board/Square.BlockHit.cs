using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

/// <summary>A hit on a cell: the repeat guard, spreading to blocks and spirals beside it, and removing its top layer.</summary>
public partial class Square
{
    /// <summary>How long a hit cell stays guarded, in seconds.</summary>
    public const float HitGuardSeconds = 1f;

    /// <summary>Where a dropped layer falls to (world y).</summary>
    public const float DropAwayY = -5f;

    /// <summary>The turn of the guarded pass: a later turn's pass of the same number is a new blast.</summary>
    private int hitTurn;
    private Action? releaseGuard;
    private Tween guardRelease;

    // Made with the cell, not on its first hit: hits come in the middle of play.
    protected override void Awake() => releaseGuard = ReleaseGuard;

    /// <summary>
    /// A hit on the cell. One pass of the turn cycle hits a cell once; another pass (a new match, a cascade, the
    /// next move) hits it again, even within the guard's second. An undestroyable top stops the hit whole; a cell
    /// that takes items passes it on to the blocks and spirals beside it; jelly is never removed.
    /// </summary>
    public void DestroyBlock()
    {
        var lm = LevelManager.THIS;
        if (IsGuarded(lm)) return;
        ArmGuard(lm);
        if (GetSubSquare().undestroyable) return;
        var spiralHere = HoldsSpiral(this);
        if (CanGoInto())
        {
            HitNeighbour(GetNeighborBottom(), spiralHere);
            HitNeighbour(GetNeighborTop(), spiralHere);
            HitNeighbour(GetNeighborLeft(), spiralHere);
            HitNeighbour(GetNeighborRight(), spiralHere);
        }
        if (spiralHere) Item!.DestroyItem(false, true);
        if (subSquares.Count > 0)
        {
            if (type == SquareTypes.JellyBlock) return;
            RemoveTopLayer(lm);
        }
        if (!IsNone() && !IsObstacle() && Item is null) Item = null;
    }

    private bool IsGuarded(LevelManager? lm) =>
        destroyIteration != 0 && lm is not null && destroyIteration == lm.destLoopIterations && hitTurn == lm.turnsClosed;

    private void ArmGuard(LevelManager? lm)
    {
        if (lm is null || lm.destLoopIterations == 0) return;
        destroyIteration = lm.destLoopIterations;
        hitTurn = lm.turnsClosed;
        // A second from the latest hit: an earlier hit's release must not open the new guard early.
        guardRelease.Kill();
        guardRelease = Tweens.DelayedCall(HitGuardSeconds, releaseGuard ??= ReleaseGuard);
    }

    private void ReleaseGuard() => destroyIteration = 0;

    private static bool HoldsSpiral(Square cell) => cell.Item is { currentType: ItemsTypes.SPIRAL };

    private static void HitNeighbour(Square? neighbour, bool spiralHere)
    {
        if (neighbour is null || neighbour.IsNone()) return;
        if (!neighbour.GetSubSquare().canMoveIn || HoldsSpiral(neighbour) && !spiralHere) neighbour.DestroyBlock();
    }

    private void RemoveTopLayer(LevelManager? lm)
    {
        var layer = subSquares[^1];
        var marked = layer.GetComponent<Targets.TargetComponent>() is not null;
        if (!marked)
        {
            Sounds.Play(Sounds.blockDestroy);
            BlockDropAway.Start(layer, new Vector2(transform.position.X, DropAwayY));
        }
        // The target hears of the hit while the cell still shows the layer's kind; a marked layer flies to its panel.
        LevelData.THIS?.targetObject?.CheckSquare(this);
        lm?.ShowPopupScore(layer.score, transform.position, 0);
        subSquares.RemoveAt(subSquares.Count - 1);
        type = subSquares.Count > 0 ? GetSubSquare().type : SquareTypes.EmptySquare;
        undestroyable = subSquares.Count > 0 && GetSubSquare().undestroyable;
        if (marked) Destroy(layer.gameObject);
    }
}
