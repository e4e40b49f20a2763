using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// A group of same-coloured items destroyed together; <see cref="nextType"/> is the bonus it leaves behind.
/// The two counts measure its horizontal and vertical extent as items are added.
/// </summary>
public class Combine
{
    private Item? addingItem;
    public List<Item> items = new();
    public int vCount;
    public int hCount;
    public Vector2 latestItemPositionH = new(-1, -1);
    public Vector2 latestItemPositionV = new(-1, -1);
    public int color;
    public ItemsTypes nextType = ItemsTypes.NONE;
    /// <summary>The members that form the recognised bonus shape; the bonus is made on one of them.</summary>
    public List<Item> bonusItems = new();

    /// <summary>The item added last; setting it adds the item and updates the counts.</summary>
    public Item? AddingItem
    {
        get => addingItem;
        set
        {
            if (value is null) return;
            Add(value);
        }
    }

    private void Add(Item item)
    {
        addingItem = item;
        color = item.color;
        var col = item.square!.col;
        var row = item.square.row;
        var last = items.Count > 0 ? items[^1] : null;
        if (last is null || col != last.square!.col)
        {
            if (row != (int)latestItemPositionH.Y && latestItemPositionH.Y > -1) hCount = 0;
            hCount++;
            latestItemPositionH = new Vector2(col, row);
        }
        else if (row != last.square!.row)
        {
            if (col != (int)latestItemPositionV.X && latestItemPositionV.X > -1) vCount = 0;
            vCount++;
            latestItemPositionV = new Vector2(col, row);
        }
        if (hCount >= 1 && vCount == 0) vCount = 1;
        items.Add(item);
    }

    /// <summary>Back to a new, empty combine.</summary>
    internal void Reset()
    {
        addingItem = null;
        items.Clear();
        vCount = hCount = 0;
        latestItemPositionH = latestItemPositionV = new Vector2(-1, -1);
        color = 0;
        nextType = ItemsTypes.NONE;
        bonusItems.Clear();
    }

    /// <summary>
    /// Gives the combine's bonus to the first of the candidates that is in the recognised shape, or else to the
    /// shape's first member; a combine without a bonus gives nothing. Returns the item that takes it.
    /// </summary>
    public Item? PlaceBonus(Item? first, Item? second = null)
    {
        if (nextType == ItemsTypes.NONE || bonusItems.Count == 0) return null;
        var chosen = InShape(first) ? first! : InShape(second) ? second! : bonusItems[0];
        chosen.NextType = nextType;
        return chosen;
    }

    /// <summary>A member of the recognised shape chosen at random, or null without a bonus.</summary>
    public Item? RandomBonusItem() => bonusItems.Count > 0 ? bonusItems[Rng.Range(0, bonusItems.Count)] : null;

    public bool InShape(Item? item) => item is not null && bonusItems.Contains(item);

    /// <summary>Fills this combine from a flood region; the counts then follow from the members alone.</summary>
    public Combine ConvertToCombine(List<Item>? list)
    {
        if (list is null) return this;
        for (var i = 0; i < list.Count; i++) AddingItem = list[i];
        hCount = CombineLines.DistinctColumns(items);
        vCount = CombineLines.DistinctRows(items);
        if (hCount == vCount && hCount >= 1)
        {
            hCount = CombineLines.LargestRowCount(items);
            vCount = CombineLines.LargestColumnCount(items);
        }
        return this;
    }

    public override string ToString() => $"Combine(colour {color}, {items.Count} items, h {hCount}, v {vCount}, {nextType})";
}
