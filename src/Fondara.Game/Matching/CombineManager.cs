using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Matching;

/// <summary>
/// Builds combines: board-wide from horizontal and vertical runs of three or more, merging runs that cross,
/// or from one flood region; then decides each combine's bonus and trims plain ones to their straight line.
/// </summary>
public class CombineManager
{
    public List<Combine> match3Combines = new();
    public List<Combine> tempCombinesPredict = new();
    public Dictionary<Item, Combine> dic = new();
    public Dictionary<Item, Combine> dicPredict = new();
    public ItemsTypes prioritiseItem;
    public int maxCols;
    public int maxRows;
    public bool vChecking;
    public BonusItemCombiner bonusItemCombiner = new();

    // Room for the crossing runs of a busy board: the first crossing late in a level allocates nothing.
    private readonly List<Combine> used = new(16);

    // Board scans run several times a turn and the search around a landed item on every landing: their combines
    // are reused from one search of their kind to the next, which is how every caller uses them.
    private readonly CombinePool scanPool = new();
    internal readonly CombinePool landingPool = new();
    // The members and cells of the combines a landing destroys, one pair per depth of nested landing checks.
    private readonly List<List<Item>> landingItems = new();
    private readonly List<List<Square>> landingCells = new();
    private int landingDepth;

    /// <summary>Lends a landing check empty lists for the items it destroys and their cells, until <see cref="ReturnLandingLists"/>.</summary>
    internal void RentLandingLists(out List<Item> items, out List<Square> cells)
    {
        if (landingDepth == landingItems.Count)
        {
            landingItems.Add(new List<Item>());
            landingCells.Add(new List<Square>());
        }
        items = landingItems[landingDepth];
        cells = landingCells[landingDepth];
        landingDepth++;
    }

    /// <summary>Takes back the lists of the innermost landing check, emptied.</summary>
    internal void ReturnLandingLists()
    {
        landingDepth--;
        landingItems[landingDepth].Clear();
        landingCells[landingDepth].Clear();
    }

    public List<Combine> GetCombines(FieldBoard board, ItemsTypes prioritiseItem = ItemsTypes.NONE) =>
        GetCombines(board, out _, prioritiseItem);

    public List<Combine> GetCombines(FieldBoard board, out List<Combine> allFoundCombines, ItemsTypes prioritiseItem = ItemsTypes.NONE)
    {
        this.prioritiseItem = prioritiseItem;
        maxCols = board.fieldData.maxCols;
        maxRows = board.fieldData.maxRows;
        match3Combines.Clear();
        tempCombinesPredict.Clear();
        dic.Clear();
        scanPool.TakeBackAll();
        // Every run start takes a combine, two passes over the board: at most two per cell, plus merges.
        scanPool.Reserve(2 * maxCols * maxRows + 8, maxCols + maxRows);
        match3Combines.EnsureCapacity(2 * maxCols * maxRows + 8);

        vChecking = false;
        for (var row = 0; row < maxRows; row++)
            for (var col = 0; col < maxCols; col++)
                Visit(board.GetSquare(col, row, false));

        vChecking = true;
        for (var col = 0; col < maxCols; col++)
            for (var row = 0; row < maxRows; row++)
                Visit(board.GetSquare(col, row, false));

        allFoundCombines = match3Combines;
        return Check(dic, match3Combines, scanPool);
    }

    private void Visit(Square? square)
    {
        if (square is null) return;
        var item = square.Item;
        if (item is null || item.destroying || item.falling) return;
        var neighbour = vChecking ? item.GetTopItem() : item.GetLeftItem();
        Combine? combine = null;
        if (CheckColor(item, neighbour)) dic.TryGetValue(neighbour!, out combine);
        combine ??= scanPool.Next();
        combine.AddingItem = item;
        dic[item] = combine;
        if (combine.hCount < 3 && combine.vCount < 3) return;
        combine.color = item.color;
        if (!match3Combines.Contains(combine)) match3Combines.Add(combine);
    }

    /// <summary>Whether <paramref name="nextItem"/> continues a run of <paramref name="item"/>.</summary>
    public static bool CheckColor(Item item, Item? nextItem) =>
        nextItem is not null && item.Combinable && nextItem.Combinable && item.color == nextItem.color
        && nextItem.currentType != ItemsTypes.INGREDIENT && nextItem.currentType != ItemsTypes.MULTICOLOR;

    /// <summary>Merges crossing runs, then decides the bonus of every other combine and trims plain ones.</summary>
    public List<Combine> CheckCombines(Dictionary<Item, Combine> d, List<Combine> foundCombines) =>
        Check(d, foundCombines, null);

    /// <summary>
    /// As <see cref="CheckCombines(Dictionary{Item, Combine}, List{Combine})"/>, with merged combines and the result
    /// taken from <paramref name="pool"/> (new ones without it).
    /// </summary>
    internal List<Combine> Check(Dictionary<Item, Combine> d, List<Combine> foundCombines, CombinePool? pool)
    {
        var result = pool?.Result ?? new List<Combine>();
        used.Clear();
        prioritiseItem = ItemsTypes.NONE;

        if (foundCombines.Count >= 2)
        {
            for (var i = 0; i < foundCombines.Count; i++)
            {
                var c = foundCombines[i];
                for (var k = 0; k < c.items.Count; k++)
                {
                    if (!d.TryGetValue(c.items[k], out var c2)) continue; // a fresh empty combine: never a run
                    if (ReferenceEquals(c2, c) || used.Contains(c2) || used.Contains(c)) continue;
                    if (c2.hCount < 3 && c2.vCount < 3) continue;
                    used.Add(c2);
                    used.Add(c);
                    var merged = MergeInto(pool?.Next() ?? new Combine(), c, c2);
                    // A run crossing an earlier merge grows that group instead of reporting it a second time.
                    var earlier = result.IndexOf(c2);
                    if (earlier >= 0) result[earlier] = merged;
                    else result.Add(merged);
                    for (var m = 0; m < c.items.Count; m++) d[c.items[m]] = merged;
                    for (var m = 0; m < c2.items.Count; m++) d[c2.items[m]] = merged;
                }
            }
        }

        for (var i = 0; i < foundCombines.Count; i++)
        {
            var c = foundCombines[i];
            if (c.items.Count == 0 || result.Contains(c) || used.Contains(c)) continue;
            c.nextType = bonusItemCombiner.GetBonusCombine(c, out var foundItems, ItemsTypes.NONE);
            if (c.nextType != ItemsTypes.NONE)
            {
                KeepShape(c, foundItems);
                result.Add(c);
            }
            else if (c.hCount >= 3 || c.vCount >= 3)
            {
                // A group whose line is shorter than three is no match; the groups after it still are.
                TrimToLine(c);
                if (c.items.Count >= 3) result.Add(c);
            }
        }
        return result;
    }

    /// <summary>
    /// Two crossing runs: the combine holds the union of both, each item once, and carries the bonus of its shape
    /// when a pattern fits it (without one, the crossing is still a real match that creates nothing).
    /// </summary>
    public Combine MergeCombines(Combine comb1, Combine comb2) => MergeInto(new Combine(), comb1, comb2);

    private Combine MergeInto(Combine merged, Combine comb1, Combine comb2)
    {
        merged.hCount = comb1.hCount + comb2.hCount - 1;
        merged.vCount = comb1.vCount + comb2.vCount - 1;
        merged.color = comb1.color;
        merged.items.AddRange(comb1.items);
        merged.items.AddRange(comb2.items);
        merged.nextType = bonusItemCombiner.GetBonusCombine(merged, out var foundItems, ItemsTypes.NONE);
        if (merged.nextType != ItemsTypes.NONE) KeepShape(merged, foundItems);
        else CombineLines.RemoveRepeats(merged.items);
        return merged;
    }

    private static void TrimToLine(Combine c)
    {
        if (c.hCount > c.vCount) CombineLines.KeepLargestRow(c.items);
        else if (c.hCount < c.vCount) CombineLines.KeepLargestColumn(c.items);
        else
        {
            CombineLines.KeepLargestRow(c.items);
            if (c.items.Count < 3) CombineLines.KeepLargestColumn(c.items);
        }
    }

    /// <summary>
    /// A recognised group is destroyed whole, each member once; the pattern's cells only say which members form
    /// the shape that the bonus is made on.
    /// </summary>
    private static void KeepShape(Combine c, ItemTemplate[]? templates)
    {
        CombineLines.RemoveRepeats(c.items);
        c.bonusItems.Clear();
        if (templates is null) return;
        for (var i = 0; i < templates.Length; i++)
            if (templates[i].item && templates[i].itemRef is { } item) c.bonusItems.Add(item);
    }

    /// <summary>The item lists of the board's checked combines; picks (and optionally marks) the item of each bonus.</summary>
    public List<List<Item>> GetCombinedItems(FieldBoard board, bool setNextItemType)
    {
        var combines = GetCombines(board, ItemsTypes.NONE);
        var lists = new List<List<Item>>();
        var lm = LevelManager.THIS;
        for (var i = 0; i < combines.Count; i++)
        {
            var c = combines[i];
            if (c.nextType != ItemsTypes.NONE && c.RandomBonusItem() is { } chosen)
            {
                var last = lm?.lastDraggedItem;
                if (last is not null)
                {
                    var taken = last.color != chosen.color ? lm!.lastSwitchedItem : last;
                    if (c.InShape(taken)) chosen = taken!;
                }
                if (setNextItemType) chosen.NextType = c.nextType;
            }
            if (c.items.Count > 0) lists.Add(c.items);
        }
        return lists;
    }
}
