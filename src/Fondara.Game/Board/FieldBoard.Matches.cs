using System.Collections;
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

/// <summary>Board-wide match listing and the removal of accidental matches after the first fill.</summary>
public partial class FieldBoard
{
    /// <summary>A filled board that keeps matching after this many re-colourings is left as it is.</summary>
    internal const int MaxDeleteMatchesPasses = 200;

    /// <summary>Items already explored by the current match listing.</summary>
    public HashSet<Item> countedSquares = new();

    /// <summary>Every same-colour region of at least <paramref name="matches"/> items, each once, in column order of its first cell.</summary>
    public List<List<Item>> GetMatches(int matches)
    {
        countedSquares.Clear();
        var result = new List<List<Item>>();
        for (var col = 0; col < fieldData.maxCols; col++)
            for (var row = 0; row < fieldData.maxRows; row++)
            {
                var square = GetSquare(col, row, false);
                if (square is null) continue;
                if (square.Item is { } item && countedSquares.Contains(item)) continue;
                var region = square.FindMatchesAround(matches);
                if (region.Count >= matches) result.Add(region);
            }
        return result;
    }

    /// <summary>Re-colours every combine until the board holds no match, then reveals the items and hands over to the session.</summary>
    private IEnumerator DeleteMatches()
    {
        Log.Info("delete matches");
        var manager = LevelManager.THIS.CombineManager;
        var passes = 0;
        bool matchesLeft;
        do
        {
            var combines = manager.GetCombines(this, out var allFoundCombines);
            ChangeFoundCombines(combines);
            ChangeFoundCombines(allFoundCombines);
            combines = manager.GetCombines(this, out allFoundCombines);
            // Decided before the wait: the manager's lists belong to whichever scan runs next.
            matchesLeft = combines.Count > 0 || AnyItems(allFoundCombines);
            yield return WaitForEndOfFrame.Instance;
            if (matchesLeft && ++passes >= MaxDeleteMatchesPasses)
            {
                Log.Warning($"FieldBoard.DeleteMatches() :: matches still on board {num} after {passes} passes; left as they are");
                break;
            }
        } while (matchesLeft);

        var items = GetItems();
        for (var i = 0; i < items.Count; i++)
            if (!items[i].destroying) items[i].Hide(false);
        yield return new WaitWhileFall();
        LevelManager.THIS.gameStatus = GameState.WaitForPopup;
    }

    private static bool AnyItems(List<Combine> combines)
    {
        for (var i = 0; i < combines.Count; i++)
            if (combines[i].items.Count > 0) return true;
        return false;
    }

    /// <summary>Gives every item of the combines a new colour, except preset tutorial items.</summary>
    private static void ChangeFoundCombines(List<Combine> allFoundCombines)
    {
        for (var i = 0; i < allFoundCombines.Count; i++)
        {
            var items = allFoundCombines[i].items;
            for (var k = 0; k < items.Count; k++)
                if (!items[k].tutorialItem) items[k].colorableComponent?.RandomizeColor();
        }
    }
}
