namespace Fondara.Engine;

/// <summary>Process-wide numbers of the slot types: each type gets its index once, on first use.</summary>
internal static class SlotIndex
{
    private static int next = -1;

    internal static int Take() => Interlocked.Increment(ref next);
}

internal static class SlotIndex<T>
{
    internal static readonly int Value = SlotIndex.Take();
}
