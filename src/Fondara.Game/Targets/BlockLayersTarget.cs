using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Levels;

namespace Fondara.Game.Targets;

/// <summary>
/// Clear every layer of one block kind: the target is reached when no layer of the kind is left on the boards.
/// A hit layer flies to the panel icon named like the kind. The kind is named like the class.
/// </summary>
public abstract class BlockLayersTarget : Target
{
    private readonly SquareTypes kind;
    private readonly string kindName;
    private readonly bool countObstacles;

    /// <summary>The block kind whose layers the target clears.</summary>
    public SquareTypes Kind => kind;

    protected BlockLayersTarget(SquareTypes kind, bool countObstacles)
    {
        this.kind = kind;
        kindName = kind.ToString();
        this.countObstacles = countObstacles;
    }

    /// <summary>The first counter holds the number of authored cells that carry the kind.</summary>
    public override void InitTarget()
    {
        if (subTargetContainers.Length == 0 || LevelData.THIS is not { } level) return;
        var cells = 0;
        foreach (var field in level.fields)
            foreach (var d in field.levelSquares)
                if (d.block == kind || countObstacles && d.obstacle == kind) cells++;
        subTargetContainers[0].count = cells;
    }

    public override int CountTarget() => LayersOnAllBoards(kindName);
    public override int CountTargetSublevel() => ActiveBoard?.CountSquaresByType(kindName) ?? 0;
    public override int GetDestinationCount() => CountTarget();
    public override int GetDestinationCountSublevel() => CountTargetSublevel();
    public override int GetCount(string spriteName) => CountTarget();
    public override bool IsTotalTargetReached() => CountTarget() < 1;
    public override bool IsTargetReachedSublevel() => CountTargetSublevel() < 1;
    public override void DestroyEvent(GameObject obj) { }
    public override bool CountsItems => false;

    /// <summary>Hit cells whose top layer is of the kind fly that layer's picture to the panel.</summary>
    public override void FulfillTarget<T>(ReadOnlySpan<T> items)
    {
        foreach (var element in items)
        {
            if (element is not Square cell || cell.type != kind || Counter() is not { } counter) continue;
            amount++;
            var top = cell.GetSubSquare();
            var sprite = top.GetComponent<SpriteRenderer>()?.sprite ?? kindName;
            CollectFlight.Launch(sprite, top.transform.position, top.transform.lossyScale, kindName, counter);
        }
    }

    /// <summary>The first counter whose template is named within the kind's name.</summary>
    private SubTargetContainer? Counter()
    {
        foreach (var counter in subTargetContainers)
            if (counter.targetPrefab is { } template && kindName.Contains(template.name, StringComparison.Ordinal)) return counter;
        return null;
    }
}
