using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Board;

/// <summary>
/// The links a board will have, read from its description alone: where each cell's items fall (its fall link) and
/// which cell feeds it, with borders between cells that fall towards or away from each other, and teleports.
/// </summary>
public sealed class BoardLinkGraph
{
    private readonly FieldData data;

    public BoardLinkGraph(FieldData data) => this.data = data;

    public int Count => data.levelSquares.Length;

    private bool IsHole(int i) => data.levelSquares[i].block == SquareTypes.NONE;

    private Vector2 Direction(int i) => data.levelSquares[i].direction.Rounded();

    /// <summary>The cell next to <paramref name="i"/> towards <paramref name="dir"/> (down is row + 1), unless a border or the edge is there.</summary>
    private int Neighbour(int i, Vector2 dir)
    {
        var col = i % data.maxCols + (int)dir.X;
        var row = i / data.maxCols - (int)dir.Y;
        if (col < 0 || row < 0 || col >= data.maxCols || row >= data.maxRows) return -1;
        var j = row * data.maxCols + col;
        return Border(i, j) ? -1 : j;
    }

    private bool Border(int i, int j) => !IsHole(i) && !IsHole(j) && (Direction(i) + Direction(j)) == Vector2.Zero;

    private static bool IsStep(Vector2 d) => d == Vectors.down || d == Vectors.up || d == Vectors.left || d == Vectors.right;

    private int Index(Vector2Int v) => v.x < 0 || v.y < 0 || v.x >= data.maxCols || v.y >= data.maxRows ? -1 : v.y * data.maxCols + v.x;

    /// <summary>Where an item on cell <paramref name="i"/> falls: the teleport exit, else the neighbour in its direction; −1 for none.</summary>
    public int Next(int i)
    {
        var exit = Index(data.levelSquares[i].teleportCoordinatesLinked);
        if (exit >= 0) return exit;
        var d = Direction(i);
        return IsStep(d) ? Neighbour(i, d) : -1;
    }

    /// <summary>The fall link between real cells only: holes end every fall.</summary>
    public int NextBetweenCells(int i)
    {
        if (IsHole(i)) return -1;
        var n = Next(i);
        return n >= 0 && !IsHole(n) ? n : -1;
    }

    /// <summary>The cell that feeds <paramref name="i"/>: the teleport entry, else a neighbour falling into it; −1 for none.</summary>
    public int Previous(int i)
    {
        var origin = Index(data.levelSquares[i].teleportCoordinatesLinkedBack);
        if (origin >= 0) return origin;
        if (FeedsFrom(i, Vectors.down, Vectors.up) is var b and >= 0) return b;
        if (FeedsFrom(i, Vectors.up, Vectors.down) is var t and >= 0) return t;
        if (FeedsFrom(i, Vectors.left, Vectors.right) is var l and >= 0) return l;
        return FeedsFrom(i, Vectors.right, Vectors.left);
    }

    private int FeedsFrom(int i, Vector2 side, Vector2 mustFall)
    {
        var n = Neighbour(i, side);
        return n >= 0 && Direction(n) == mustFall ? n : -1;
    }

    private bool IsRealEntry(int i) => data.levelSquares[i].enterSquare && !IsHole(i);

    /// <summary>The loops of the board's links, as the board builder would meet them.</summary>
    public List<BoardLoop> Loops() => BoardLoop.Find(Count, data.maxCols, NextBetweenCells, Previous, IsRealEntry);
}
