using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Effects;

/// <summary>Groups neighbouring cells of one fall direction for the idle direction hint.</summary>
public class DirectionCloudEffect : Component
{
    /// <summary>Fills every cell's squaresGroup: rows across the fall direction first, then whole regions for cells left in small groups.</summary>
    public static void SetGroupSquares(Square[] squares)
    {
        if (squares.Length == 0) return;
        var enterPoints = squares[0].field.enterPoints;
        var groups = new List<List<Square>>();
        // A hole holds no item and is left out of the fill: it would join the cells on either side of it.
        foreach (var s in squares)
            if (!s.IsNone()) s.GetGroupsSquare(groups, null, true);
        groups.RemoveAll(g => g.Count < enterPoints);
        foreach (var g in groups)
            foreach (var s in g) s.squaresGroup = g;
        var regions = new List<List<Square>>();
        foreach (var s in squares)
            if (!s.IsNone() && s.squaresGroup.Count < enterPoints) s.GetGroupsSquare(regions, null, false);
        foreach (var g in regions)
            foreach (var s in g) s.squaresGroup = g;
    }
}
