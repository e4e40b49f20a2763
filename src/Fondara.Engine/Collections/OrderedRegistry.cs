namespace Fondara.Engine;

/// <summary>Where an object sits in an <see cref="OrderedRegistry{T}"/>; a clone starts unlisted (<c>default</c>).</summary>
internal struct RegistrySlot
{
    internal bool listed;
    internal int index;
    internal long stamp;
}

/// <summary>An object listed in an <see cref="OrderedRegistry{T}"/>.</summary>
internal interface IRegistered
{
    ref RegistrySlot Slot { get; }
}

/// <summary>
/// Objects in drawing order: by a comparison that ends on the registration stamp, so the order is total.
/// Adding and removing are O(1): each object keeps its index, removal leaves a hole that the next
/// <see cref="Sorted"/> (or an add that finds the list full) closes in one pass, keeping the order. Sorting
/// happens only when an order changed.
/// </summary>
internal sealed class OrderedRegistry<T> where T : class, IRegistered
{
    private readonly List<T> items = new();
    private readonly Comparison<T> order;
    private long nextStamp;
    private int holes;

    internal OrderedRegistry(Comparison<T> order) => this.order = order;

    internal int Count => items.Count - holes;

    internal void Add(T item)
    {
        ref var slot = ref item.Slot;
        if (slot.listed) return;
        // A full list with holes is closed up rather than grown: a host that never sorts (headless) stays bounded.
        if (holes > 0 && items.Count == items.Capacity) CloseHoles();
        slot.listed = true;
        slot.stamp = nextStamp++;
        slot.index = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        ref var slot = ref item.Slot;
        if (!slot.listed) return;
        slot.listed = false;
        items[slot.index] = null!;
        holes++;
    }

    /// <summary>The listed objects in order, without holes. The same list every call; read it with an index loop.</summary>
    internal IReadOnlyList<T> Sorted()
    {
        if (holes > 0) CloseHoles();
        for (var i = 1; i < items.Count; i++)
        {
            if (order(items[i - 1], items[i]) <= 0) continue;
            items.Sort(order);
            Renumber();
            break;
        }
        return items;
    }

    private void CloseHoles()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null) continue;
            items[write] = item;
            item.Slot.index = write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }

    private void Renumber()
    {
        for (var i = 0; i < items.Count; i++) items[i].Slot.index = i;
    }
}
