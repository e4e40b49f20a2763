using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// Combines and a result list lent to one search and taken back as a whole when the next search of the same
/// kind begins: a caller keeps what a search returned only until then.
/// </summary>
internal sealed class CombinePool
{
    private readonly List<Combine> combines = new();
    private int used;
    // Combines are made with room for this many members, so that their lists rarely grow during play.
    private int itemCapacity = 16;

    public readonly List<Combine> Result = new();

    public void TakeBackAll()
    {
        used = 0;
        Result.Clear();
    }

    /// <summary>Makes sure <paramref name="count"/> combines with room for <paramref name="items"/> members each are ready.</summary>
    public void Reserve(int count, int items)
    {
        itemCapacity = Math.Max(itemCapacity, items);
        while (combines.Count < count) combines.Add(NewCombine());
    }

    /// <summary>A new, empty combine.</summary>
    public Combine Next()
    {
        if (used == combines.Count) combines.Add(NewCombine());
        var c = combines[used++];
        c.Reset();
        return c;
    }

    private Combine NewCombine() => new() { items = new List<Item>(itemCapacity), bonusItems = new List<Item>(itemCapacity) };
}
