using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>The items on the active board's cells, gathered into a list the caller keeps.</summary>
internal static class BoardSnapshot
{
    internal static void Fill(List<Item> into)
    {
        into.Clear();
        var squares = LevelManager.THIS?.field?.squaresArray;
        if (squares is null) return;
        for (var i = 0; i < squares.Length; i++)
            if (squares[i]?.Item is { } item && !into.Contains(item)) into.Add(item);
    }
}
