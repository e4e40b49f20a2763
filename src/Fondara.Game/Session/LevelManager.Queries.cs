using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>Geometric queries on the active board: cells and items by row, column and neighbourhood.</summary>
public partial class LevelManager
{
    private readonly RaycastHit2D[] aroundHits = new RaycastHit2D[3];
    private readonly Collider2D[] aroundPoint = new Collider2D[3];

    public Square? GetSquare(int col, int row, bool safe = false) => field.GetSquare(col, row, safe);

    /// <summary>The cells of a row, column 0 first, looked up safely, holes left out.</summary>
    public List<Square> GetRowSquare(int row)
    {
        var list = new List<Square>();
        for (var col = 0; col < levelData.maxCols; col++)
            if (GetSquare(col, row, true) is { } s && !s.IsNone()) list.Add(s);
        return list;
    }

    /// <summary>The cells of a column, row 0 first, looked up safely, holes left out.</summary>
    public List<Square> GetColumnSquare(int col)
    {
        var list = new List<Square>();
        for (var row = 0; row < levelData.maxRows; row++)
            if (GetSquare(col, row, true) is { } s && !s.IsNone()) list.Add(s);
        return list;
    }

    /// <summary>The items of a row, column 0 first; cells without an item left out.</summary>
    public List<Item> GetRow(int row)
    {
        var list = new List<Item>();
        for (var col = 0; col < levelData.maxCols; col++)
            if (GetSquare(col, row, true)?.Item is { } it) list.Add(it);
        return list;
    }

    /// <summary>The items of a column, row 0 first; cells without an item left out.</summary>
    public List<Item> GetColumn(int col)
    {
        var list = new List<Item>();
        for (var row = 0; row < levelData.maxRows; row++)
            if (GetSquare(col, row, true)?.Item is { } it) list.Add(it);
        return list;
    }

    /// <summary>The nine cells around a cell and the cell itself, looked up safely: at an edge the edge cell comes more than once.</summary>
    public List<Square> GetSquaresAroundSquare(Square square)
    {
        var list = new List<Square>(9);
        for (var row = square.row - 1; row <= square.row + 1; row++)
            for (var col = square.col - 1; col <= square.col + 1; col++)
                if (GetSquare(col, row, true) is { } s) list.Add(s);
        return list;
    }

    /// <summary>
    /// For each of the nine positions around a cell, the item nearest to it among the first three items met on the
    /// line from the cell's centre to it (also while items move). An item can be named more than once.
    /// </summary>
    public List<Item> GetItemsAround8(Square square)
    {
        var list = new List<Item>(9);
        Vector2 from = square.transform.position;
        var mask = LayerMask.GetMask(ItemLayer);
        for (var row = square.row - 1; row <= square.row + 1; row++)
            for (var col = square.col - 1; col <= square.col + 1; col++)
            {
                if (GetSquare(col, row, true) is not { } target) continue;
                Vector2 to = target.transform.position;
                // A line of no length is a point test.
                var onPoint = Vector2.DistanceSquared(from, to) < 1e-6f;
                var count = onPoint ? Physics2D.OverlapPointNonAlloc(to, aroundPoint, mask) : Physics2D.LinecastNonAlloc(from, to, aroundHits, mask);
                Item? nearest = null;
                var best = float.MaxValue;
                for (var i = 0; i < count; i++)
                {
                    var go = onPoint ? aroundPoint[i]?.gameObject : aroundHits[i].gameObject;
                    if (go is null || go.GetComponentInParent<Item>() is not { } it) continue;
                    var d = Vector2.Distance(go.transform.position, to);
                    if (d < best)
                    {
                        best = d;
                        nearest = it;
                    }
                }
                if (nearest is not null) list.Add(nearest);
            }
        return list;
    }

    /// <summary><see cref="GetItemsAround8"/> followed by the cell's own item (none when it has none).</summary>
    public List<Item?> GetItemsAround9(Square square)
    {
        var list = new List<Item?>(GetItemsAround8(square)) { square.Item };
        return list;
    }
}
