/*
 * Checks AnimationCurve: cubic evaluation between keys, values held outside them, stepped
 * tangents, the ready-made curves and the editing of keys. ThreeKeys supplies the curve for both
 * the worked values and the allocation check. Keys stay sorted by time with no two at the same
 * time, and the editing test follows the returned indices through a sequence of calls, so each of
 * its steps depends on the ones before.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

[Collection(AllocationCollection.Name)]
public class CurveTests
{
    /// <summary>
    /// Arguments are time, value, in tangent and out tangent. The segments have different lengths,
    /// 2 and 1, so a tangent not multiplied by the segment length would show up in the first one.
    /// </summary>
    private static AnimationCurve ThreeKeys() => new(
        new Keyframe(0f, 0f, 0f, 2f),
        new Keyframe(2f, 1f, -1f, 0f),
        new Keyframe(3f, 3f, 0f, 0f));

    [Theory]
    // Worked by hand: h00 = 2s³−3s²+1, h10 = s³−2s²+s, h01 = −2s³+3s², h11 = s³−s², tangents times the segment length.
    [InlineData(0.5f, 0.8125f)]   // s = 1/4 of [0,2]: 0.140625·2·2 + 0.15625·1 + (−0.046875)·2·(−1)
    [InlineData(1f, 1.25f)]       // s = 1/2: 0.125·4 + 0.5 + (−0.125)·(−2)
    [InlineData(2.5f, 2f)]        // flat tangents on [2,3]: halfway between 1 and 3
    [InlineData(2f, 1f)]          // on a key: its value
    [InlineData(0f, 0f)]
    [InlineData(-4f, 0f)]         // held before the first key
    [InlineData(9f, 3f)]          // and after the last
    public void Evaluates_cubic_Hermite_segments_between_keys(float time, float expected)
    {
        Assert.Equal(expected, ThreeKeys().Evaluate(time), 5);
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        // The infinite out tangent holds the value 1 up to the next key, where the curve jumps to
        // 5 without blending.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void Ready_made_curves()
    {
        var line = AnimationCurve.Linear(0f, 1f, 2f, 5f);
        Assert.Equal(2f, line.Evaluate(0.5f), 5);
        Assert.Equal(4f, line.Evaluate(1.5f), 5);

        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 10f);
        // With flat ends the curve is 10·(3s² − 2s³); at s = 0.25 that is 10·(0.1875 − 0.03125) =
        // 1.5625.
        Assert.Equal(1.5625f, ease.Evaluate(0.25f), 5);
        Assert.Equal(5f, ease.Evaluate(0.5f), 5);

        var flat = AnimationCurve.Constant(0f, 1f, 7f);
        Assert.Equal(7f, flat.Evaluate(0.3f));
        Assert.Equal(2, flat.length);

        // Both ends fall on time 1, so just one key remains.
        Assert.Equal(1, AnimationCurve.Linear(1f, 2f, 1f, 3f).length);
        // A curve without keys evaluates to 0, and one with a single key gives that key's value at
        // any time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(-3f));
    }

    [Fact]
    public void Keys_stay_sorted_and_added_keys_follow_their_neighbours()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index at which the key landed, or -1 when that time is taken, leaving
        // the existing key as it was.
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(1, curve.AddKey(2f, 2f));
        Assert.Equal(1, curve.AddKey(1f, 0f));
        Assert.Equal(-1, curve.AddKey(1f, 9f));
        Assert.Equal(-1, curve.AddKey(new Keyframe(2f, 5f)));

        var keys = curve.keys;
        Assert.Equal(new[] { 0f, 1f, 2f }, keys.Select(k => k.time));
        Assert.Equal(0f, keys[0].outTangent);   // alone when added
        // Tangents are set when a key is added and not revised later: this one stays 1, though the
        // slope to the key since added at time 1 is 2.
        Assert.Equal(1f, keys[2].inTangent);    // the slope to its one neighbour
        Assert.Equal(1f, keys[1].outTangent);   // the mean of the slopes 0 and 2
        keys[0].value = 100f;
        Assert.Equal(0f, curve[0].value);       // keys hands out a copy

        curve.RemoveKey(1);
        Assert.Equal(2, curve.length);
        // Moving the key to time -1 puts it ahead of the key at 0, so its new index is 0 and its
        // value 3 now holds for earlier times.
        Assert.Equal(0, curve.MoveKey(1, new Keyframe(-1f, 3f)));
        Assert.Equal(3f, curve.Evaluate(-5f));

        // Assigning keys out of order sorts them.
        curve.keys = new[] { new Keyframe(5f, 1f), new Keyframe(4f, 0f) };
        Assert.Equal(4f, curve[0].time);
    }

    [Fact]
    public void Evaluate_allocates_nothing()
    {
        var curve = ThreeKeys();
        // The first call gets one-time costs out of the way before the baseline is read.
        var sum = curve.Evaluate(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Times run from 0 to 3.996, across both segments and past the last key at 3.
        for (var i = 0; i < 1000; i++) sum += curve.Evaluate(i * 0.004f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 0f);
    }
}
