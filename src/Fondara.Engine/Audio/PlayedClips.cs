using System.Collections;

namespace Fondara.Engine;

/// <summary>The last <see cref="Capacity"/> clips played, oldest first; recording never allocates.</summary>
public sealed class PlayedClips : IReadOnlyList<PlayedClip>
{
    public const int Capacity = 256;

    private readonly PlayedClip[] ring = new PlayedClip[Capacity];
    private int start;

    public int Count { get; private set; }

    /// <summary>Every clip recorded since the start or the last <see cref="Clear"/>, including those that dropped out.</summary>
    public long Total { get; private set; }

    public PlayedClip this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ring[(start + index) % Capacity];
        }
    }

    /// <summary>How many of the kept clips have this name.</summary>
    public int CountOf(string clip)
    {
        var n = 0;
        for (var i = 0; i < Count; i++)
            if (this[i].clip == clip) n++;
        return n;
    }

    internal void Add(in PlayedClip entry)
    {
        Total++;
        if (Count < Capacity)
        {
            ring[(start + Count) % Capacity] = entry;
            Count++;
            return;
        }
        ring[start] = entry;
        start = (start + 1) % Capacity;
    }

    public void Clear()
    {
        Array.Clear(ring);
        start = Count = 0;
        Total = 0;
    }

    public IEnumerator<PlayedClip> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
