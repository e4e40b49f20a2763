using Fondara.Game.Items;

namespace Fondara.Game.Effects;

/// <summary>Items queued for destruction together, with their waits and what to do when they are done.</summary>
public class DestroyBunch
{
    public List<Item> items;
    public Action? callback;
    public Delays delays;

    /// <summary>The loan of each item when it was queued: an item that went back to the pool and came out again since is another candy.</summary>
    internal readonly List<int> stamps = new();

    public DestroyBunch(List<Item> items, Delays delays, Action? callback)
    {
        this.items = items;
        this.delays = delays;
        this.callback = callback;
        Stamp();
    }

    /// <summary>Takes a copy of <paramref name="source"/> (none: empty) into the bunch's own list, for the bunch to be used again.</summary>
    internal void Refill(List<Item>? source, Delays delays, Action? callback)
    {
        items.Clear();
        if (source is not null) items.AddRange(source);
        this.delays = delays;
        this.callback = callback;
        Stamp();
    }

    private void Stamp()
    {
        stamps.Clear();
        for (var i = 0; i < items.Count; i++) stamps.Add(items[i] ? items[i].LoanStamp : 0);
    }

    /// <summary>Whether item <paramref name="i"/> is still the candy that was queued.</summary>
    internal bool StillQueued(int i) => items[i] is { } it && it && it.LoanStamp == stamps[i];
}
