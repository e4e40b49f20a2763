namespace Fondara.Engine;

/// <summary>
/// A curve of keys joined by cubic Hermite segments. Between two keys k0 and k1 with d = k1.time − k0.time and
/// s = (time − k0.time) / d the value is
/// h00(s)·k0.value + h10(s)·d·k0.outTangent + h01(s)·k1.value + h11(s)·d·k1.inTangent;
/// when either of those tangents is infinite the segment holds k0.value (a step).
/// Before the first key the curve holds the first value, after the last key the last value.
/// Keys stay sorted by time; two keys never share a time.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] items;
    private int count;

    public AnimationCurve() => items = Array.Empty<Keyframe>();

    public AnimationCurve(params Keyframe[] keys)
    {
        items = Array.Empty<Keyframe>();
        this.keys = keys;
    }

    /// <summary>A copy of the keys in time order. Setting replaces them all (sorted; a later key wins a shared time).</summary>
    public Keyframe[] keys
    {
        get
        {
            var copy = new Keyframe[count];
            Array.Copy(items, copy, count);
            return copy;
        }
        set
        {
            items = new Keyframe[Math.Max(value.Length, 2)];
            count = 0;
            foreach (var k in value) Put(k, replace: true);
        }
    }

    public int length => count;

    public Keyframe this[int index] => (uint)index < (uint)count ? items[index] : throw new IndexOutOfRangeException($"Key {index} of {count}");

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd); one key when both times are equal.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>From (timeStart, valueStart) to (timeEnd, valueEnd) with flat tangents: slow at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>The value <paramref name="value"/> from timeStart to timeEnd.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) => Linear(timeStart, value, timeEnd, value);

    /// <summary>
    /// Adds a key whose tangents follow its neighbours (the mean of the slopes to them; the slope to the one
    /// neighbour at either end; flat when alone). Returns its index, or −1 when a key already has that time.
    /// </summary>
    public int AddKey(float time, float value)
    {
        var index = Put(new Keyframe(time, value), replace: false);
        if (index >= 0) SmoothTangents(index);
        return index;
    }

    /// <summary>Adds a key as given. Returns its index, or −1 when a key already has that time.</summary>
    public int AddKey(Keyframe key) => Put(key, replace: false);

    /// <summary>Replaces the key at <paramref name="index"/>; returns its new index, or the old index when another key has that time.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        if ((uint)index >= (uint)count) return -1;
        var clash = Find(key.time);
        if (clash >= 0 && clash != index) return index;
        RemoveKey(index);
        return Put(key, replace: true);
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)count) return;
        Array.Copy(items, index + 1, items, index, count - index - 1);
        count--;
    }

    public float Evaluate(float time)
    {
        if (count == 0) return 0f;
        if (time <= items[0].time) return items[0].value;
        var last = count - 1;
        if (time >= items[last].time) return items[last].value;
        // Largest i with items[i].time <= time (i < last here).
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (items[mid].time <= time) lo = mid;
            else hi = mid;
        }
        return Segment(items[lo], items[lo + 1], time);
    }

    private static float Segment(in Keyframe k0, in Keyframe k1, float time)
    {
        if (float.IsInfinity(k0.outTangent) || float.IsInfinity(k1.inTangent)) return k0.value;
        var d = k1.time - k0.time;
        var s = (time - k0.time) / d;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * k0.value + h10 * d * k0.outTangent + h01 * k1.value + h11 * d * k1.inTangent;
    }

    private int Find(float time)
    {
        for (var i = 0; i < count; i++)
            if (items[i].time == time) return i;
        return -1;
    }

    private int Put(Keyframe key, bool replace)
    {
        var existing = Find(key.time);
        if (existing >= 0)
        {
            if (!replace) return -1;
            items[existing] = key;
            return existing;
        }
        if (count == items.Length) Array.Resize(ref items, Math.Max(4, count * 2));
        var at = count;
        while (at > 0 && items[at - 1].time > key.time) at--;
        Array.Copy(items, at, items, at + 1, count - at);
        items[at] = key;
        count++;
        return at;
    }

    private void SmoothTangents(int index)
    {
        var k = items[index];
        float slope;
        if (count == 1) slope = 0f;
        else if (index == 0) slope = Slope(k, items[1]);
        else if (index == count - 1) slope = Slope(items[index - 1], k);
        else slope = 0.5f * (Slope(items[index - 1], k) + Slope(k, items[index + 1]));
        k.inTangent = k.outTangent = slope;
        items[index] = k;
    }

    private static float Slope(in Keyframe a, in Keyframe b) => (b.value - a.value) / (b.time - a.time);
}
