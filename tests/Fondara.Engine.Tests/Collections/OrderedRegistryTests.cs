/*
 * Checks that OrderedRegistry lists entries by a supplied comparison, with the registration stamp
 * settling ties, while entries come and go. Entry carries the sort key and the slot that holds its
 * stamp and index. Order is checked through Names, which calls Sorted, compares each entry's index
 * with its place in the list and joins the names. The last test reads the thread's allocation
 * counter as well, which is why the class belongs to the allocation collection.
 */
namespace Fondara.Engine.Tests.Collections;

[Collection(AllocationCollection.Name)]
public class OrderedRegistryTests
{
    private sealed class Entry : IRegistered
    {
        public readonly string name;
        public int order;
        private RegistrySlot slot;

        public Entry(string name, int order = 0)
        {
            this.name = name;
            this.order = order;
        }

        /// <summary>
        /// Returned by ref so that the stamp and index land in this entry's own field, which Index
        /// then reads back.
        /// </summary>
        public ref RegistrySlot Slot => ref slot;
        public int Index => slot.index;
    }

    private static int ByOrderThenStamp(Entry a, Entry b)
    {
        // Equal keys fall back to the stamp: a and c both have order 1 and list as "a c", until a
        // is removed and added again with a later stamp.
        var c = a.order.CompareTo(b.order);
        return c != 0 ? c : a.Slot.stamp.CompareTo(b.Slot.stamp);
    }

    private static string Names(OrderedRegistry<Entry> registry)
    {
        var list = registry.Sorted();
        for (var i = 0; i < list.Count; i++) Assert.Equal(i, ((Entry)list[i]).Index);
        return string.Join(" ", list.Select(e => e.name));
    }

    [Fact]
    public void Keeps_order_by_key_then_registration_through_removals_and_returns()
    {
        var registry = new OrderedRegistry<Entry>(ByOrderThenStamp);
        var a = new Entry("a", 1);
        var b = new Entry("b");
        var c = new Entry("c", 1);
        var d = new Entry("d");
        foreach (var e in new[] { a, b, c, d }) registry.Add(e);
        // Adding a listed entry again must change nothing, so a keeps its stamp and stays ahead of
        // c.
        registry.Add(a);
        Assert.Equal("b d a c", Names(registry));

        registry.Remove(d);
        registry.Remove(d);
        registry.Remove(a);
        Assert.Equal(2, registry.Count);
        Assert.Equal("b c", Names(registry));

        // Back again: the latest one registered comes after its equals.
        registry.Add(a);
        registry.Add(d);
        Assert.Equal("b d c a", Names(registry));

        // The key is a plain field, so the registry gets no notice of this change; the next
        // listing must still put c first.
        c.order = -1;
        registry.Remove(b);
        Assert.Equal("c d a", Names(registry));
    }

    [Fact]
    public void An_entry_removed_and_added_again_before_the_next_sort_is_listed_once_at_the_end()
    {
        var registry = new OrderedRegistry<Entry>(ByOrderThenStamp);
        var entries = Enumerable.Range(0, 6).Select(i => new Entry(i.ToString())).ToArray();
        foreach (var e in entries) registry.Add(e);
        Assert.Equal("0 1 2 3 4 5", Names(registry));
        registry.Remove(entries[1]);
        registry.Remove(entries[4]);
        // Entry 1 returns with a newer stamp before any sort has run, so its old place must not
        // show up as a duplicate: 6 - 2 + 1 = 5.
        registry.Add(entries[1]);
        Assert.Equal(5, registry.Count);
        Assert.Equal("0 2 3 5 1", Names(registry));
    }

    [Fact]
    public void Entries_coming_and_going_without_a_sort_do_not_grow_the_list()
    {
        var registry = new OrderedRegistry<Entry>(ByOrderThenStamp);
        var entries = Enumerable.Range(0, 64).Select(i => new Entry(i.ToString())).ToArray();
        foreach (var e in entries) registry.Add(e);
        // Sorting once before the baseline keeps the first growth of the list out of the count.
        registry.Sorted();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 1000; round++)
        {
            var e = entries[round % entries.Length];
            registry.Remove(e);
            registry.Add(e);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(64, registry.Count);
        Assert.Equal(64, registry.Sorted().Count);
    }
}
