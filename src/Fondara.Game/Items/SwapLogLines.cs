using System.Collections.Concurrent;
using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>
/// The log line of an accepted swap, reused on every later swap of the same cells. The first swap writes the lines
/// of every pair of neighbouring cells of a board at least <see cref="GridRoom"/> cells on a side at once, so that no
/// later move of a game allocates one.
/// </summary>
internal static class SwapLogLines
{
    private const int GridRoom = 10;

    private static readonly ConcurrentDictionary<(int, int, int, int), string> lines = new();

    public static string For(Square from, Square to)
    {
        var key = (from.col, from.row, to.col, to.row);
        if (lines.TryGetValue(key, out var line)) return line;
        WriteGrid(Math.Max(GridRoom, Math.Max(Math.Max(from.col, to.col), Math.Max(from.row, to.row)) + 1));
        return lines.GetOrAdd(key, static k => Text(k));
    }

    private static void WriteGrid(int side)
    {
        for (var col = 0; col < side; col++)
            for (var row = 0; row < side; row++)
            {
                Add((col, row, col + 1, row));
                Add((col + 1, row, col, row));
                Add((col, row, col, row + 1));
                Add((col, row + 1, col, row));
            }
    }

    private static void Add((int, int, int, int) key) => lines.GetOrAdd(key, static k => Text(k));

    private static string Text((int, int, int, int) k) => $"Item.Switching() :: swapped ({k.Item1},{k.Item2}) with ({k.Item3},{k.Item4})";
}
