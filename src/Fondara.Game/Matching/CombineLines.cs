using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>Row and column groupings of a combine's members, used to measure and trim it.</summary>
internal static class CombineLines
{
    internal static int DistinctColumns(List<Item> items)
    {
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var seen = false;
            for (var j = 0; j < i && !seen; j++) seen = items[j].square!.col == items[i].square!.col;
            if (!seen) n++;
        }
        return n;
    }

    internal static int DistinctRows(List<Item> items)
    {
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var seen = false;
            for (var j = 0; j < i && !seen; j++) seen = items[j].square!.row == items[i].square!.row;
            if (!seen) n++;
        }
        return n;
    }

    /// <summary>The largest group of members sharing a row; ties go to the group whose first member comes first.</summary>
    internal static List<Item> LargestRowGroup(List<Item> items) => LargestGroup(items, byRow: true);

    /// <summary>The largest group of members sharing a column; ties go to the group whose first member comes first.</summary>
    internal static List<Item> LargestColumnGroup(List<Item> items) => LargestGroup(items, byRow: false);

    private static List<Item> LargestGroup(List<Item> items, bool byRow)
    {
        var bestKey = 0;
        var bestCount = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var key = Key(items[i], byRow);
            var firstOfGroup = true;
            for (var j = 0; j < i && firstOfGroup; j++) firstOfGroup = Key(items[j], byRow) != key;
            if (!firstOfGroup) continue;
            var count = 0;
            for (var j = i; j < items.Count; j++) if (Key(items[j], byRow) == key) count++;
            if (count > bestCount) { bestCount = count; bestKey = key; }
        }
        var group = new List<Item>(bestCount);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (Key(item, byRow) == bestKey && !group.Contains(item)) group.Add(item);
        }
        return group;
    }

    private static int Key(Item item, bool byRow) => byRow ? item.square!.row : item.square!.col;
}
