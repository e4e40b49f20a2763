using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Targets;

namespace Fondara.Game.Board;

public partial class FieldBoard
{
    /// <summary>The items registered on the cells, in cell order, without <paramref name="exceptItems"/>, each once.</summary>
    public List<Item> GetItems(bool onlySimple = false, List<Item>? exceptItems = null, bool nonDestroying = false)
    {
        var list = new List<Item>();
        foreach (var s in squaresArray)
        {
            var it = s?.Item;
            if (it is null || list.Contains(it)) continue;
            if (exceptItems is not null && exceptItems.Contains(it)) continue;
            if (onlySimple && (it.currentType != ItemsTypes.NONE || it.nextType != ItemsTypes.NONE)) continue;
            if (nonDestroying && it.destroying) continue;
            list.Add(it);
        }
        return list;
    }

    /// <summary>Whether an item on the cells waits to change its kind (checked without building a list).</summary>
    public bool AnyItemWithPendingType()
    {
        foreach (var s in squaresArray)
            if (s?.Item is { nextType: not ItemsTypes.NONE }) return true;
        return false;
    }

    /// <summary>Up to <paramref name="count"/> distinct plain candies drawn at random; <paramref name="withoutPresets"/> leaves the level's preset candies out.</summary>
    public List<Item> GetRandomItems(int count, bool withoutPresets = false)
    {
        var candidates = GetItems(true, null, true);
        if (withoutPresets) candidates.RemoveAll(it => it.tutorialItem);
        var bound = Mathf.Clamp(count, 0, candidates.Count);
        var result = new List<Item>(bound);
        while (result.Count < bound)
        {
            var pick = candidates[Rng.Range(0, candidates.Count)];
            if (!result.Contains(pick)) result.Add(pick);
        }
        return result;
    }

    /// <summary>The special items: a kind other than plain, combinable and explodable.</summary>
    public List<Item> GetAllExtaItems()
    {
        var list = new List<Item>();
        foreach (var it in GetItems())
            if (it.currentType != ItemsTypes.NONE && it.Combinable && it.Explodable) list.Add(it);
        return list;
    }

    public List<Item> GetItemsByColor(int color)
    {
        var list = new List<Item>();
        foreach (var it in GetItems(false, null, true))
            if (it.color == color) list.Add(it);
        return list;
    }

    /// <summary>The cells that still wait for an item from an entry cell.</summary>
    public List<Square> GetEmptySquares()
    {
        var list = new List<Square>();
        foreach (var s in squaresArray)
            if (WaitsForRefill(s)) list.Add(s);
        return list;
    }

    /// <summary>Whether <see cref="GetEmptySquares"/> would find any, without building the list.</summary>
    public bool AnyEmptySquares()
    {
        foreach (var s in squaresArray)
            if (WaitsForRefill(s)) return true;
        return false;
    }

    private static bool WaitsForRefill(Square s) =>
        s.IsFree() && s.Item is null && !s.IsHaveSolidAbove() && s.linkedEnterSquare && s.enterSquare is { isEnterPoint: true };

    /// <summary>Items that cannot be swapped: no open cross neighbour, or a cell that keeps its item.</summary>
    public List<Item> GetLonelyItemsOrCage()
    {
        var list = new List<Item>();
        foreach (var s in squaresArray)
            if (s.Item is { } it && (s.GetAllNeghborsCross().Count == 0 || !s.CanGoOut())) list.Add(it);
        return list;
    }

    /// <summary>The lower end of every fall sequence that is not a hole, in sequence order.</summary>
    public List<Square> GetBottomRow()
    {
        var list = new List<Square>();
        foreach (var seq in GetSquareSequence())
            if (seq.Count > 0 && !seq[0].IsNone()) list.Add(seq[0]);
        return list;
    }

    /// <summary>The cells of an integer rectangle, row by row from its lowest to its highest y; none for positions off the board.</summary>
    public List<Square?> GetFieldSeqment(RectInt rect)
    {
        var list = new List<Square?>();
        for (var y = rect.yMin; y <= rect.yMax; y++)
            for (var x = rect.xMin; x <= rect.xMax; x++)
                list.Add(GetSquare(x, y));
        return list;
    }

    /// <summary>From the world position of cell (0, 0): width to the last cell's x, height down to its y.</summary>
    public Rect GetFieldRect()
    {
        var first = GetSquare(0, 0);
        var last = GetSquare(fieldData.maxCols - 1, fieldData.maxRows - 1);
        if (first is null || last is null) return default;
        Vector2 a = first.transform.position;
        Vector2 b = last.transform.position;
        return new Rect(a.X, a.Y, b.X - a.X, a.Y - b.Y);
    }

    /// <summary>The number of block layers of a kind (given by name) on the board.</summary>
    public int CountSquaresByType(string typeName)
    {
        if (!Enum.TryParse<SquareTypes>(typeName, out var kind) || !Enum.IsDefined(kind))
        {
            Log.Warning("FieldBoard.CountSquaresByType() :: unknown block kind: " + typeName);
            return 0;
        }
        var n = 0;
        foreach (var s in squaresArray)
            foreach (var layer in s.subSquares)
                if (layer.type == kind) n++;
        return n;
    }

    /// <summary>The live target marks whose object belongs to this board.</summary>
    public List<TargetComponent> GetTargetObjects()
    {
        var list = new List<TargetComponent>();
        foreach (var t in FindObjectsOfType<TargetComponent>())
        {
            var board = t.GetComponent<IField>()?.GetField() ?? t.GetComponent<Item>()?.GetField();
            if (board == this) list.Add(t);
        }
        return list;
    }

    /// <summary>The long destructions still running that can be started, lowest priority first.</summary>
    public ILongDestroyable[] GetDestroyingItems()
    {
        var list = new List<ILongDestroyable>();
        foreach (var d in FindObjectsOfType<ILongDestroyable>())
            if (!d.IsAnimationFinished() && d.CanBeStarted()) list.Add(d);
        // Stable order by priority.
        var sorted = new ILongDestroyable[list.Count];
        var k = 0;
        while (list.Count > 0)
        {
            var best = 0;
            for (var i = 1; i < list.Count; i++)
                if (list[i].GetPriority() < list[best].GetPriority()) best = i;
            sorted[k++] = list[best];
            list.RemoveAt(best);
        }
        return sorted;
    }

    public bool DestroyingItemsExist()
    {
        var found = longDestroyables;
        FindObjectsOfType(found);
        var any = false;
        for (var i = 0; i < found.Count && !any; i++)
            any = !found[i].IsAnimationFinished() && found[i].CanBeStarted();
        found.Clear();
        return any;
    }

    // Room for every special on a board and the flights in the air, so that looking never grows the list in play.
    private readonly List<ILongDestroyable> longDestroyables = new(128);

    /// <summary>
    /// Destroys the items of the 3 × 3 block around a cell, then every cell of it takes a block hit. At an edge the
    /// clamped lookups name the edge cells and their items more than once: each is hit once.
    /// </summary>
    public void DestroyItemsAround(Square square)
    {
        var lm = LevelManager.THIS;
        if (lm is null) return;
        var items = lm.GetItemsAround9(square);
        for (var i = 0; i < items.Count; i++)
            if (items[i] is { } it && items.IndexOf(it) == i && (it.Combinable || it.Explodable)) it.DestroyItem(true, true, null, false);
        var cells = lm.GetSquaresAroundSquare(square);
        for (var i = 0; i < cells.Count; i++)
            if (cells.IndexOf(cells[i]) == i) cells[i].DestroyBlock();
    }
}
