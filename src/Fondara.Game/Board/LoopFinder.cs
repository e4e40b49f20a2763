namespace Fondara.Game.Board;

/// <summary>Finds the loops of a graph in which every node links to at most one other (−1: no link).</summary>
public static class LoopFinder
{
    /// <summary>Every loop once, in link order, starting at its lowest node.</summary>
    public static List<int[]> FindLoops(int count, Func<int, int> next)
    {
        var loops = new List<int[]>();
        var state = new byte[count]; // 0 unseen, 1 on the walk, 2 done
        var path = new List<int>();
        for (var start = 0; start < count; start++)
        {
            if (state[start] != 0) continue;
            path.Clear();
            var node = start;
            while (node >= 0 && node < count && state[node] == 0)
            {
                state[node] = 1;
                path.Add(node);
                node = next(node);
            }
            if (node >= 0 && node < count && state[node] == 1) loops.Add(FromLowest(path, path.IndexOf(node)));
            foreach (var p in path) state[p] = 2;
        }
        return loops;
    }

    private static int[] FromLowest(List<int> path, int from)
    {
        var loop = path.GetRange(from, path.Count - from);
        var lowest = loop.IndexOf(loop.Min());
        var result = new int[loop.Count];
        for (var i = 0; i < loop.Count; i++) result[i] = loop[(lowest + i) % loop.Count];
        return result;
    }

    /// <summary>"(1,2) → (2,2) → (1,2)": the cells of a loop on a board <paramref name="cols"/> wide, back to the first.</summary>
    public static string Describe(int[] loop, int cols)
    {
        var parts = new string[loop.Length + 1];
        for (var i = 0; i <= loop.Length; i++)
        {
            var n = loop[i % loop.Length];
            parts[i] = $"({n % cols},{n / cols})";
        }
        return string.Join(" → ", parts);
    }
}
