using Fondara.Game.Board;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>What the kinds read of the level being played: its boards, the active one and the counters' pictures.</summary>
public abstract partial class Target
{
    private static readonly List<FieldBoard> noBoards = new();

    /// <summary>Every board of the level being played, in play order; none outside a level.</summary>
    protected static List<FieldBoard> Boards => LevelManager.THIS is { } lm ? lm.fieldBoards : noBoards;

    /// <summary>The board being played, or none outside a level.</summary>
    protected static FieldBoard? ActiveBoard => LevelManager.THIS is { } lm && lm.fieldBoards.Count > 0 ? lm.field : null;

    /// <summary>The index of the board being played.</summary>
    protected static int ActiveBoardIndex => LevelManager.THIS is { } lm ? Math.Max(lm.CurrentSubLevel - 1, 0) : 0;

    /// <summary>The first counter shown by the picture <paramref name="name"/>, or none.</summary>
    protected SubTargetContainer? CounterWithPicture(string name)
    {
        foreach (var counter in subTargetContainers)
            if (PictureName(counter) == name) return counter;
        return null;
    }

    /// <summary>The name of a counter's panel picture; "" when it has none.</summary>
    public static string PictureName(SubTargetContainer counter) => counter.extraObject switch
    {
        string s => s,
        Fondara.Engine.GameObject go => go.name,
        _ => "",
    };

    /// <summary>The sum of every board's layers of a block kind (given by name).</summary>
    protected static int LayersOnAllBoards(string kind)
    {
        var n = 0;
        foreach (var board in Boards) n += board.CountSquaresByType(kind);
        return n;
    }

    /// <summary>A cell that can never be cleared: its own kind or any of its layers is undestroyable.</summary>
    protected static bool IsPermanent(Square cell)
    {
        if (cell.undestroyable || cell.type == SquareTypes.UndestrBlock) return true;
        foreach (var layer in cell.subSquares)
            if (layer.undestroyable || layer.type == SquareTypes.UndestrBlock) return true;
        return false;
    }
}
