namespace Fondara.Engine;

/// <summary>Every active, enabled canvas in drawing order: sorting order, then the order they were enabled.
/// The same list is handed out on every call; read it with an index loop.</summary>
public static class UiCanvasList
{
    private static readonly List<Canvas> canvases = new();
    private static long nextRegistration;

    public static IReadOnlyList<Canvas> Sorted()
    {
        // Few canvases, nearly always in order: an insertion sort is cheap and allocates nothing.
        var list = canvases;
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(list[j], c) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
        return list;
    }

    internal static void Register(Canvas c)
    {
        if (c.registered) return;
        c.registered = true;
        c.registration = nextRegistration++;
        canvases.Add(c);
    }

    internal static void Unregister(Canvas c)
    {
        if (!c.registered) return;
        c.registered = false;
        canvases.Remove(c);
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registration.CompareTo(b.registration);
    }

    internal static void Reset()
    {
        foreach (var c in canvases) c.registered = false;
        canvases.Clear();
        nextRegistration = 0;
    }
}
