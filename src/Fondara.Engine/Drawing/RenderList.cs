namespace Fondara.Engine;

/// <summary>
/// Every active, enabled world renderer, in drawing order: sorting layer, then sorting order, then the order
/// in which they were enabled. The same list is handed out on every call; read it with an index loop.
/// </summary>
public static class RenderList
{
    private static readonly List<Renderer> renderers = new();
    private static readonly Comparison<Renderer> byDrawingOrder = Compare;
    private static long nextRegistration;

    public static int Count => renderers.Count;

    /// <summary>The renderers in drawing order. Sorting happens only when an order changed since the last call.</summary>
    public static IReadOnlyList<Renderer> Sorted()
    {
        var list = renderers;
        for (var i = 1; i < list.Count; i++)
        {
            if (Compare(list[i - 1], list[i]) <= 0) continue;
            list.Sort(byDrawingOrder);
            break;
        }
        return list;
    }

    internal static void Register(Renderer r)
    {
        if (r.registered) return;
        r.registered = true;
        r.registration = nextRegistration++;
        renderers.Add(r);
    }

    internal static void Unregister(Renderer r)
    {
        if (!r.registered) return;
        r.registered = false;
        renderers.Remove(r);
    }

    private static int Compare(Renderer a, Renderer b)
    {
        var c = a.sortingLayerIndex.CompareTo(b.sortingLayerIndex);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registration.CompareTo(b.registration);
    }

    internal static void Reset()
    {
        foreach (var r in renderers) r.registered = false;
        renderers.Clear();
        nextRegistration = 0;
    }
}
