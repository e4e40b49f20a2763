namespace Fondara.Engine;

/// <summary>
/// Every active, enabled world renderer, in drawing order: sorting layer, then sorting order, then the order
/// in which they were enabled. The same list is handed out on every call; read it with an index loop.
/// </summary>
public static class RenderList
{
    public static int Count => HostContext.Current.renderers.Count;

    /// <summary>The renderers in drawing order. Sorting happens only when an order changed since the last call.</summary>
    public static IReadOnlyList<Renderer> Sorted() => HostContext.Current.renderers.Sorted();

    internal static void Register(Renderer r) => HostContext.Current.renderers.Add(r);

    internal static void Unregister(Renderer r) => HostContext.Current.renderers.Remove(r);

    internal static int Compare(Renderer a, Renderer b)
    {
        var c = a.sortingLayerIndex.CompareTo(b.sortingLayerIndex);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrySlot.stamp.CompareTo(b.registrySlot.stamp);
    }
}
