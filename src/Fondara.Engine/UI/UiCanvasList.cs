namespace Fondara.Engine;

/// <summary>Every active, enabled canvas in drawing order: sorting order, then the order they were enabled.
/// The same list is handed out on every call; read it with an index loop.</summary>
public static class UiCanvasList
{
    public static IReadOnlyList<Canvas> Sorted() => HostContext.Current.canvases.Sorted();

    internal static void Register(Canvas c) => HostContext.Current.canvases.Add(c);

    internal static void Unregister(Canvas c) => HostContext.Current.canvases.Remove(c);

    internal static int Compare(Canvas a, Canvas b)
    {
        var c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrySlot.stamp.CompareTo(b.registrySlot.stamp);
    }
}
