namespace Fondara.Game.Board;

public partial class Square
{
    /// <summary>
    /// Colour-run probe for a new item's colour: in the order bottom, top, right, left, a like neighbour sets the count
    /// to 1 and a like cell two steps away adds 1. A result above 1 means the colour would likely complete a line.
    /// </summary>
    public int GetMatchColorAround(int color)
    {
        var count = 0;
        Probe(GetNeighborBottom(), static s => s.GetNeighborBottom(), color, ref count);
        Probe(GetNeighborTop(), static s => s.GetNeighborTop(), color, ref count);
        Probe(GetNeighborRight(), static s => s.GetNeighborRight(), color, ref count);
        Probe(GetNeighborLeft(), static s => s.GetNeighborLeft(), color, ref count);
        return count;
    }

    private static void Probe(Square? adjacent, Func<Square, Square?> further, int color, ref int count)
    {
        if (adjacent is null) return;
        if (ShowsColor(adjacent, color)) count = 1;
        if (further(adjacent) is { } two && ShowsColor(two, color)) count++;
    }

    private static bool ShowsColor(Square s, int color) => s.Item is { } it && it.color == color;
}
