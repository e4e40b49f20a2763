using Fondara.Game.Items;

namespace Fondara.Game.Effects;

/// <summary>Items queued for destruction together, with their waits and what to do when they are done.</summary>
public class DestroyBunch
{
    public List<Item> items;
    public Action? callback;
    public Delays delays;

    public DestroyBunch(List<Item> items, Delays delays, Action? callback)
    {
        this.items = items;
        this.delays = delays;
        this.callback = callback;
    }

    /// <summary>Takes a copy of <paramref name="source"/> (none: empty) into the bunch's own list, for the bunch to be used again.</summary>
    internal void Refill(List<Item>? source, Delays delays, Action? callback)
    {
        items.Clear();
        if (source is not null) items.AddRange(source);
        this.delays = delays;
        this.callback = callback;
    }
}
