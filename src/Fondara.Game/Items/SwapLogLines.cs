using System.Collections.Concurrent;
using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>The log line of an accepted swap, written once for each pair of cells and reused on every later swap.</summary>
internal static class SwapLogLines
{
    private static readonly ConcurrentDictionary<(int, int, int, int), string> lines = new();

    public static string For(Square from, Square to) =>
        lines.GetOrAdd((from.col, from.row, to.col, to.row),
            static k => $"Item.Switching() :: swapped ({k.Item1},{k.Item2}) with ({k.Item3},{k.Item4})");
}
