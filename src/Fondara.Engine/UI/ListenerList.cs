namespace Fondara.Engine;

/// <summary>
/// Listeners of an interface event. Adding or removing makes a new array, so raising the event walks a fixed
/// set without allocating, even when a listener changes the set.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private T[] items = Array.Empty<T>();

    internal T[] Current => items;
    internal int Count => items.Length;

    internal void Add(T? listener)
    {
        if (listener is null) return;
        var next = new T[items.Length + 1];
        items.CopyTo(next, 0);
        next[^1] = listener;
        items = next;
    }

    internal void Remove(T? listener)
    {
        if (listener is null) return;
        var i = Array.LastIndexOf(items, listener);
        if (i < 0) return;
        var next = new T[items.Length - 1];
        Array.Copy(items, 0, next, 0, i);
        Array.Copy(items, i + 1, next, i, items.Length - i - 1);
        items = next;
    }

    internal void Clear() => items = Array.Empty<T>();

    internal ListenerList<T> Copy() => new() { items = items };
}
