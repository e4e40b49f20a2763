using System.Collections;
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

public partial class FieldBoard
{
    /// <summary>Bound of the first fill's re-colouring passes.</summary>
    public const int MaxMatchRemovalPasses = 100;

    public HashSet<Item> countedSquares = new();

    /// <summary>
    /// The first fill's match removal: re-colours candies (presets keep theirs) until no straight line of three is
    /// left, reveals the items, waits until nothing falls and moves the session on to <see cref="GameState.WaitForPopup"/>.
    /// </summary>
    private IEnumerator DeleteMatches()
    {
        Log.Info("delete matches");
        var passes = 0;
        var lines = new List<Item>();
        while (FindStraightLines(lines) > 0)
        {
            if (++passes > MaxMatchRemovalPasses)
            {
                Log.Warning($"FieldBoard.DeleteMatches() :: board {num} still has lines after {MaxMatchRemovalPasses} passes");
                break;
            }
            foreach (var it in lines)
                if (!it.tutorialItem) it.GenColor();
            yield return WaitForEndOfFrame.Instance;
        }
        foreach (var it in GetItems(false, null, true)) it.Hide(false);
        do yield return null;
        while (AnyItemFalling());
        if (LevelManager.THIS is { } lm) lm.gameStatus = GameState.WaitForPopup;
    }

    private bool AnyItemFalling()
    {
        foreach (var it in GetItems())
            if (it.falling || it.needFall) return true;
        return false;
    }

    /// <summary>Collects the candies standing in a row or column of three or more of one colour; returns how many.</summary>
    private int FindStraightLines(List<Item> into)
    {
        into.Clear();
        foreach (var s in squaresArray)
        {
            CollectLine(s, static q => q.GetNeighborRight(), into);
            CollectLine(s, static q => q.GetNeighborBottom(), into);
        }
        return into.Count;
    }

    private static void CollectLine(Square start, Func<Square, Square?> next, List<Item> into)
    {
        if (start.Item is not { Combinable: true } first) return;
        var length = 1;
        for (var q = next(start); q?.Item is { Combinable: true } it && it.color == first.color; q = next(q)) length++;
        if (length < 3) return;
        var cell = start;
        for (var i = 0; i < length && cell is not null; i++, cell = next(cell))
            if (cell.Item is { } it && !into.Contains(it)) into.Add(it);
    }
}
