using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Session;
using Fondara.Game.Targets;

namespace Fondara.Game.Items;

/// <summary>
/// Choosing a target. The candidates come from the first source that offers any: cells that are not jelly yet
/// (for a flight that spreads jelly) or stuck and caged candies; the candies right under an ingredient; the cells of
/// a block target; the authored priority cells in order; any item. The nearest candidate no other flight has claimed wins.
/// </summary>
public partial class MarmaladeAnimation
{
    private enum Source { Stuck, UnderIngredient, TargetBlock, Priority, Any }

    // Room for the items of the largest boards; pool copies keep it.
    private readonly List<Item> candidates = new(96);

    /// <summary>The target, searched for first when there is none.</summary>
    public Item? TargetItem
    {
        get
        {
            if (targetItem is null) FindTarget();
            return targetItem;
        }
    }

    /// <summary>Chooses and claims the nearest candidate of the first source that has any; no target when the board has none.</summary>
    public void FindTarget()
    {
        if (LevelManager.THIS?.field is not { } board) return;
        candidates.Clear();
        var blockKind = TargetBlockKind();
        for (var source = Source.Stuck; source <= Source.Any && candidates.Count == 0; source++)
        {
            if (source == Source.Priority) CollectPriority(board);
            else Collect(board, source, blockKind);
        }
        DropClaimed();
        if (candidates.Count == 0)
        {
            Collect(board, Source.Any, SquareTypes.NONE);
            DropClaimed();
        }
        if (Nearest() is { } chosen) Claim(chosen);
        candidates.Clear();
    }

    private void Collect(FieldBoard board, Source source, SquareTypes kind)
    {
        var cells = board.squaresArray;
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] is { } s && !s.IsNone() && Offered(source, s, kind) is { } it) candidates.Add(it);
    }

    private void CollectPriority(FieldBoard board)
    {
        var kinds = MarmaladePrioritization.Instance.prioritySquares;
        for (var k = 0; k < kinds.Count && candidates.Count == 0; k++) Collect(board, Source.Priority, kinds[k]);
    }

    /// <summary>The item cell <paramref name="s"/> offers as a candidate of <paramref name="source"/>, if any.</summary>
    private Item? Offered(Source source, Square s, SquareTypes kind)
    {
        switch (source)
        {
            case Source.Stuck:
                if (setJelly) return !s.IsTypeExist(SquareTypes.JellyBlock) && IsFree(s.Item) ? s.Item : null;
                return IsFree(s.Item) && (!s.CanGoOut() || !HasCrossNeighbour(s)) ? s.Item : null;
            case Source.UnderIngredient:
                return s.Item is { Combinable: false } above && above.GetComponent<TargetComponent>() is not null
                    && s.GetNextSquare()?.Item is { Explodable: true } below ? below : null;
            case Source.TargetBlock:
                return kind != SquareTypes.NONE && s.type == kind && IsFree(s.Item) ? s.Item : null;
            case Source.Priority:
                return s.type == kind && IsStanding(s.Item) ? s.Item : null;
            default:
                return IsStanding(s.Item) ? s.Item : null;
        }
    }

    /// <summary>The block kind named by a level target about cell blocks (its first template is a block); NONE for any other target.</summary>
    private static SquareTypes TargetBlockKind()
    {
        if (LevelManager.THIS?.levelData is not { } level || level.subTargetsContainers.Count == 0) return SquareTypes.NONE;
        if (level.subTargetsContainers[0].targetPrefab is not { } template) return SquareTypes.NONE;
        if (template.GetComponent<Square>() is null && template.GetComponent<LayeredBlock>() is null) return SquareTypes.NONE;
        return Enum.TryParse<SquareTypes>(level.target.name, out var kind) && Enum.IsDefined(kind) ? kind : SquareTypes.NONE;
    }

    private static bool HasCrossNeighbour(Square s) =>
        IsCell(s.GetNeighborBottom()) || IsCell(s.GetNeighborTop()) || IsCell(s.GetNeighborLeft()) || IsCell(s.GetNeighborRight());

    private static bool IsCell(Square? s) => s is not null && !s.IsNone();

    /// <summary>Explodable and not being destroyed.</summary>
    private static bool IsStanding(Item? it) => it is { Explodable: true, destroying: false } && it.gameObject.activeInHierarchy;

    /// <summary>Standing, unclaimed, and not falling or about to fall.</summary>
    private bool IsFree(Item? it) => IsStanding(it) && !it!.needFall && !it.falling && !ClaimedByOther(it);

    /// <summary>An item another flight in the air is going for.</summary>
    private bool ClaimedByOther(Item it) =>
        it.marmaladeTarget is { } claimer && !ReferenceEquals(claimer, gameObject) && claimer.activeInHierarchy
        && claimer.GetComponent<MarmaladeAnimation>() is { } other && ReferenceEquals(other.targetItem, it);

    private void DropClaimed()
    {
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (ClaimedByOther(candidates[i])) candidates.RemoveAt(i);
    }

    /// <summary>The candidate nearest to the flight; of equal distances the first.</summary>
    private Item? Nearest()
    {
        Vector2 here = transform.position;
        Item? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var d = Vector2.DistanceSquared(here, candidates[i].transform.position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = candidates[i];
        }
        return best;
    }

    private void Claim(Item it)
    {
        targetItem = it;
        targetLoan = it.LoanStamp;
        it.marmaladeTarget = gameObject;
    }
}
