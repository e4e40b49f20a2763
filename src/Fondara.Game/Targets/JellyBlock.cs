using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Levels;

namespace Fondara.Game.Targets;

/// <summary>
/// Spread jelly over every cell. A group of destroyed items that touches jelly covers all of its cells. Holes and
/// cells that can never be cleared (undestroyable, or under a permanent block) never take jelly and are not needed.
/// </summary>
public class JellyBlock : Target
{
    /// <summary>The first counter holds the number of authored jelly cells.</summary>
    public override void InitTarget()
    {
        if (subTargetContainers.Length == 0 || LevelData.THIS is not { } level) return;
        var cells = 0;
        foreach (var field in level.fields)
            foreach (var d in field.levelSquares)
                if (d.block == SquareTypes.JellyBlock) cells++;
        subTargetContainers[0].count = cells;
    }

    public override int CountTarget()
    {
        var n = 0;
        foreach (var board in Boards) n += Covered(board);
        return n;
    }

    public override int CountTargetSublevel() => ActiveBoard is { } board ? Covered(board) : 0;

    public override int GetDestinationCount()
    {
        var n = 0;
        foreach (var board in Boards) n += Coverable(board);
        return n;
    }

    public override int GetDestinationCountSublevel() => ActiveBoard is { } board ? Coverable(board) : 0;

    /// <summary>Cells still to cover.</summary>
    public override int GetCount(string spriteName) => GetDestinationCount() - CountTarget();

    public override bool IsTotalTargetReached() => CountTarget() >= GetDestinationCount();
    public override bool IsTargetReachedSublevel() => CountTargetSublevel() >= GetDestinationCountSublevel();
    public override void DestroyEvent(GameObject obj) { }
    public override bool CountsItems => false;

    public override void FulfillTarget<T>(ReadOnlySpan<T> items) => Spread(items);
    public override void FulfillTargets<T>(ReadOnlySpan<T> items) => Spread(items);

    /// <summary>When any of the cells holds jelly, every one of them that can take jelly gets it.</summary>
    private static void Spread<T>(ReadOnlySpan<T> items)
    {
        var touched = false;
        foreach (var element in items)
            if (element is Square cell && CanTakeJelly(cell) && HasJelly(cell)) touched = true;
        if (!touched) return;
        foreach (var element in items)
            if (element is Square cell && CanTakeJelly(cell) && !HasJelly(cell)) cell.SetType(SquareTypes.JellyBlock, 1, SquareTypes.NONE, 0);
    }

    private static bool CanTakeJelly(Square cell) => cell && !cell.IsNone() && !IsPermanent(cell);

    private static bool HasJelly(Square cell) => cell.IsTypeExist(SquareTypes.JellyBlock);

    private static int Covered(FieldBoard board)
    {
        var n = 0;
        foreach (var cell in board.squaresArray)
            if (CanTakeJelly(cell) && HasJelly(cell)) n++;
        return n;
    }

    private static int Coverable(FieldBoard board)
    {
        var n = 0;
        foreach (var cell in board.squaresArray)
            if (CanTakeJelly(cell)) n++;
        return n;
    }
}
