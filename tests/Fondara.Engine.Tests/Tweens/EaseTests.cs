/*
 * Checks the easing functions by value and then through a running tween. The Halfway table feeds
 * the theory that samples each ease at 0, 0.5 and 1, and also the test that compares its distinct
 * eases with the Ease enum, so a new enum value needs a row here.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class EaseTests
{
    /// <summary>
    /// An Out value is one minus its In value: InBack gives 2.70158 · 0.125 − 1.70158 · 0.25 =
    /// −0.0876975, so OutBack gives 1.0876975.
    /// </summary>
    public static TheoryData<Ease, float> Halfway => new()
    {
        // Values at t = 0.5, worked out by hand from Penner's equations.
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InElastic, -0.015625f },
        { Ease.InOutElastic, 0.5f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InBounce, 0.234375f },
        { Ease.InOutBounce, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Halfway))]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_halfway_value(Ease ease, float half)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void Every_ease_is_listed_above()
    {
        // A set, so that a repeated row cannot make up for a missing ease.
        var listed = new HashSet<Ease>();
        foreach (var row in Halfway) listed.Add((Ease)row[0]);
        Assert.Equal(Enum.GetValues<Ease>().Length, listed.Count);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)]
    public void A_tween_lands_exactly_on_its_end_value_whatever_the_ease(Ease ease)
    {
        var host = new HeadlessHost();
        var t = new GameObject().transform;
        var done = false;
        // 0.37 s is no whole number of frames, so the last frame overshoots; the tween must still
        // end exactly on its target.
        t.DOMove(new Vector2(3f, -2f), 0.37f).SetEase(ease).OnComplete(() => done = true);
        host.RunUntil(() => done, 1f);
        Assert.Equal(new Vector2(3f, -2f), t.position);
    }
}
