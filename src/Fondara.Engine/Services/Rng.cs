namespace Fondara.Engine;

/// <summary>
/// The game's shared random generator: a PCG32 stream, so one seed always gives the same numbers on every
/// machine. A fresh game starts from <see cref="DefaultSeed"/>; the host may seed it from the command line or the clock.
/// </summary>
public static class Rng
{
    public const int DefaultSeed = 12345;

    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    /// <summary>Restarts the sequence; the same seed gives the same numbers.</summary>
    public static void Seed(int seed) => HostContext.Current.rngState = StateOf(seed);

    /// <summary>The generator state a seed starts from.</summary>
    internal static ulong StateOf(int seed)
    {
        ulong state = 0;
        Step(ref state);
        state += Mix((ulong)(uint)seed);
        Step(ref state);
        return state;
    }

    /// <summary>Uniform 32-bit value.</summary>
    public static uint Next() => Step(ref HostContext.Current.rngState);

    private static uint Step(ref ulong state)
    {
        var old = state;
        state = old * Multiplier + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return (int)(min + (long)Below((uint)((long)max - min)));
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        var t = value;
        return min * (1f - t) + max * t;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float value => (Next() >> 8) * (1f / 16777215f);

    /// <summary>A point inside the circle of radius 1 around the origin, uniform over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * (2f * MathF.PI);
            var radius = MathF.Sqrt(value);
            var (s, c) = MathF.SinCos(angle);
            return new Vector2(c * radius, s * radius);
        }
    }

    /// <summary>Puts the items in a uniformly random order (Fisher–Yates).</summary>
    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    // Unbiased integer in [0, s) for s ≥ 1 (Lemire's multiply-and-reject).
    private static uint Below(uint s)
    {
        var m = (ulong)Next() * s;
        var low = (uint)m;
        if (low < s)
        {
            var threshold = (0u - s) % s;
            while (low < threshold)
            {
                m = (ulong)Next() * s;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    // SplitMix64 finaliser: nearby seeds start far apart.
    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
