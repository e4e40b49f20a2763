using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>Row and column groupings of a combine's members, used to measure and trim it without allocating.</summary>
internal static class CombineLines
{
    internal static int DistinctColumns(List<Item> items) => DistinctKeys(items, byRow: false);

    internal static int DistinctRows(List<Item> items) => DistinctKeys(items, byRow: true);

    /// <summary>Members in the largest row group (each member once).</summary>
    internal static int LargestRowCount(List<Item> items) => LargestGroup(items, byRow: true).count;

    /// <summary>Members in the largest column group (each member once).</summary>
    internal static int LargestColumnCount(List<Item> items) => LargestGroup(items, byRow: false).count;

    /// <summary>Keeps only the largest group of members sharing a row, each once, in their order.</summary>
    internal static void KeepLargestRow(List<Item> items) => Keep(items, byRow: true);

    /// <summary>Keeps only the largest group of members sharing a column, each once, in their order.</summary>
    internal static void KeepLargestColumn(List<Item> items) => Keep(items, byRow: false);

    /// <summary>Drops every repeated member, keeping the first of each in order.</summary>
    internal static void RemoveRepeats(List<Item> items)
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
            if (items.IndexOf(items[i], 0, kept) < 0) items[kept++] = items[i];
        items.RemoveRange(kept, items.Count - kept);
    }

    private static int DistinctKeys(List<Item> items, bool byRow)
    {
        var n = 0;
        for (var i = 0; i < items.Count; i++)
            if (FirstWithKey(items, i, byRow)) n++;
        return n;
    }

    /// <summary>The largest group; ties go to the group whose first member comes first.</summary>
    private static (int key, int count) LargestGroup(List<Item> items, bool byRow)
    {
        var bestKey = 0;
        var bestCount = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (!FirstWithKey(items, i, byRow)) continue;
            var key = Key(items[i], byRow);
            var count = 0;
            for (var j = i; j < items.Count; j++)
                if (Key(items[j], byRow) == key && FirstOccurrence(items, j)) count++;
            if (count > bestCount) (bestKey, bestCount) = (key, count);
        }
        return (bestKey, bestCount);
    }

    private static void Keep(List<Item> items, bool byRow)
    {
        var key = LargestGroup(items, byRow).key;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
            if (Key(items[i], byRow) == key) items[kept++] = items[i];
        items.RemoveRange(kept, items.Count - kept);
        RemoveRepeats(items);
    }

    private static bool FirstWithKey(List<Item> items, int i, bool byRow)
    {
        var key = Key(items[i], byRow);
        for (var j = 0; j < i; j++)
            if (Key(items[j], byRow) == key) return false;
        return true;
    }

    private static bool FirstOccurrence(List<Item> items, int i) => items.IndexOf(items[i], 0, i) < 0;

    private static int Key(Item item, bool byRow) => byRow ? item.square!.row : item.square!.col;
}
