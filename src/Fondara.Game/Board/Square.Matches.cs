using Fondara.Game.Items;

namespace Fondara.Game.Board;

/// <summary>Match queries around one cell: the colour-run probe and the same-colour region flood.</summary>
public partial class Square
{
    /// <summary>
    /// How strongly <paramref name="col"/> would line up here. Directions are taken bottom, top, right, left; a like
    /// adjacent cell sets the count to 1 and a like cell two steps away adds one, so the last such direction decides.
    /// </summary>
    public int GetMatchColorAround(int col)
    {
        var count = 0;
        for (var dir = 0; dir < 4; dir++)
        {
            var next = Neighbour(this, dir);
            if (next is null) continue;
            if (ShowsColor(next, col)) count = 1;
            if (ShowsColor(Neighbour(next, dir), col)) count++;
        }
        return count;
    }

    /// <summary>The neighbour, borders respected, in direction 0 bottom, 1 top, 2 right or 3 left.</summary>
    internal static Square? Neighbour(Square s, int dir) => dir switch
    {
        0 => s.GetNeighborBottom(true, false),
        1 => s.GetNeighborTop(true, false),
        2 => s.GetNeighborRight(true, false),
        _ => s.GetNeighborLeft(true, false),
    };

    private static bool ShowsColor(Square? s, int col) => s is not null && s.Item is { } item && item.color == col;

    /// <summary>Extends <paramref name="countedSquares"/> with the 4-connected region of <paramref name="spr_COLOR"/> from this cell.</summary>
    public List<Item> FindMoreMatches(int spr_COLOR, List<Item> countedSquares)
    {
        var item = Item;
        if (item is null) return countedSquares;
        if (item.destroying || item.falling) return countedSquares;
        if (item.color != spr_COLOR) return countedSquares;
        if (countedSquares.Contains(item)) return countedSquares;
        if (item.currentType == ItemsTypes.INGREDIENT || item.currentType == ItemsTypes.MULTICOLOR) return countedSquares;
        if (!item.Combinable) return countedSquares;
        countedSquares.Add(item);
        GetNeighborTop(true, false)?.FindMoreMatches(spr_COLOR, countedSquares);
        GetNeighborBottom(true, false)?.FindMoreMatches(spr_COLOR, countedSquares);
        GetNeighborLeft(true, false)?.FindMoreMatches(spr_COLOR, countedSquares);
        GetNeighborRight(true, false)?.FindMoreMatches(spr_COLOR, countedSquares);
        return countedSquares;
    }

    /// <summary>The same-colour region around this cell when it holds at least <paramref name="matches"/> items; otherwise empty.</summary>
    public List<Item> FindMatchesAround(int matches, Matching.FindSeparating separating = Matching.FindSeparating.NONE)
    {
        var region = new List<Item>();
        FindMatchesAround(matches, region);
        return region;
    }

    /// <summary>As <see cref="FindMatchesAround(int, Matching.FindSeparating)"/>, into <paramref name="region"/> (cleared first).</summary>
    public void FindMatchesAround(int matches, List<Item> region)
    {
        region.Clear();
        var item = Item;
        if (item is null || !item.Combinable) return;
        FindMoreMatches(item.color, region);
        var counted = field?.countedSquares;
        if (counted is not null)
            for (var i = 0; i < region.Count; i++) counted.Add(region[i]);
        if (region.Count < matches) region.Clear();
    }
}
