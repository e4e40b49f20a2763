/*
 * Checks that Rng is repeatable from a seed, keeps to its ranges and spreads values evenly. A new
 * host seeds it with Rng.DefaultSeed, so the statistical tests draw the same numbers on each run
 * and cannot fail by chance.
 */
namespace Fondara.Engine.Tests.Services;

public class RngTests
{
    public RngTests() => _ = new HeadlessHost();

    /// <summary>
    /// Reseeds before drawing, so the result depends only on the arguments and not on earlier
    /// draws.
    /// </summary>
    private static int[] Draw(int seed, int count)
    {
        Rng.Seed(seed);
        var values = new int[count];
        for (var i = 0; i < count; i++) values[i] = Rng.Range(0, 1000);
        return values;
    }

    [Fact]
    public void A_seed_fixes_the_sequence_on_every_machine()
    {
        Assert.Equal(Draw(7, 50), Draw(7, 50));
        Assert.NotEqual(Draw(7, 50), Draw(8, 50));
        // Pinned values: a replay recorded with a seed must replay the same game after any change here.
        Rng.Seed(1);
        Assert.Equal(new uint[] { 0xae073f5c, 0x039e3aa6 }, new[] { Rng.Next(), Rng.Next() });

        var first = Draw(Rng.DefaultSeed, 5);
        // Moves the generator off the default seed, so the match below can only come from the new
        // host reseeding it.
        Rng.Seed(99);
        _ = new HeadlessHost();
        Assert.Equal(first, new[] { Rng.Range(0, 1000), Rng.Range(0, 1000), Rng.Range(0, 1000), Rng.Range(0, 1000), Rng.Range(0, 1000) });
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 2)]
    [InlineData(0, 2)]
    public void Integer_ranges_exclude_the_maximum_and_hit_every_value_evenly(int min, int max)
    {
        var counts = new int[max - min];
        const int draws = 60000;
        for (var i = 0; i < draws; i++)
        {
            var v = Rng.Range(min, max);
            Assert.InRange(v, min, max - 1);
            counts[v - min]++;
        }
        // For 0 to 6 this is 60000 / 6 = 10000 draws per value, with 9500 to 10500 accepted.
        var expected = draws / (double)counts.Length;
        foreach (var c in counts) Assert.InRange(c, expected * 0.95, expected * 1.05);
    }

    [Fact]
    public void Empty_and_extreme_integer_ranges()
    {
        Assert.Equal(0, Rng.Range(0, 0));
        // An empty or reversed integer range returns the minimum.
        Assert.Equal(5, Rng.Range(5, 2));
        Assert.Equal(4, Rng.Range(4, 5));
        var sawNegative = false;
        var sawPositive = false;
        for (var i = 0; i < 200; i++)
        {
            // The width of this range, 2^32 - 1, does not fit in an int, so a signed subtraction
            // would overflow. Seeing both signs shows that the whole range is in use.
            var v = Rng.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            sawNegative |= v < 0;
            sawPositive |= v > 0;
        }
        Assert.True(sawNegative && sawPositive);
    }

    [Fact]
    public void Float_values_stay_within_both_bounds_and_reach_them()
    {
        float low = 1f, high = 0f;
        for (var i = 0; i < 100000; i++)
        {
            var v = Rng.value;
            Assert.InRange(v, 0f, 1f);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
            Assert.InRange(Rng.Range(-2.5f, 2.5f), -2.5f, 2.5f);
        }
        Assert.True(low < 0.001f && high > 0.999f);
        Assert.Equal(3f, Rng.Range(3f, 3f));
        // Reversed float bounds still give a value between the two, unlike the integer form, which
        // returns its first argument.
        Assert.InRange(Rng.Range(5f, 1f), 1f, 5f);
        // The small excess over 1 allows for float rounding in the length.
        for (var i = 0; i < 1000; i++) Assert.True(Rng.insideUnitCircle.Length() <= 1.0001f);
    }

    [Fact]
    public void Shuffle_is_a_deterministic_permutation()
    {
        var items = Enumerable.Range(0, 20).ToList();
        Rng.Seed(3);
        Rng.Shuffle(items);
        // Sorting gives back 0 to 19, so no item was lost or repeated.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), items);

        // An array with the same seed must end up in the same order as the list.
        var again = Enumerable.Range(0, 20).ToArray();
        Rng.Seed(3);
        Rng.Shuffle(again);
        Assert.Equal(items, again);
    }
}
