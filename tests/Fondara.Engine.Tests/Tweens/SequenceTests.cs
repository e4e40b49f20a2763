/*
 * Plays sequences of tweens on a headless host and checks where the target stands, which callbacks
 * have run and what is still active at chosen moments. Tests that need exact times advance through
 * Frames in steps of 0.125 s, which a float holds without rounding, so values can be compared with
 * little or no tolerance. The others use the host's own steps and check only end states, kill
 * counts and the log.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class SequenceTests
{
    /// <summary>Runs whole frames of <paramref name="seconds"/> each, so times land exactly.</summary>
    private static void Frames(HeadlessHost host, float seconds, int count = 1)
    {
        for (var i = 0; i < count; i++) host.Host.Frame(seconds, default);
    }

    [Fact]
    public void Parts_play_on_one_timeline_and_each_reads_its_start_when_it_begins()
    {
        var host = new HeadlessHost();
        var t = new GameObject("flight").transform;
        var log = new List<string>();
        // The timeline in seconds: first move 0 to 0.5, joined scale 0 to 0.25, interval to 0.75,
        // callback at 0.75, second move 0.75 to 1.25, inserted rotation 0.5 to 1. The duration is
        // the latest end, 1.25; the insert does not lengthen it.
        var seq = Tweens.Sequence()
            .Append(t.DOMove(new Vector2(4f, 0f), 0.5f).SetEase(Ease.Linear))
            .Join(t.DOScale(2f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"callback at {t.position.X}"))
            .Append(t.DOMove(new Vector2(4f, 4f), 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("second move done")))
            .Insert(0.5f, t.DORotateZ(90f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("sequence done"));
        Assert.Equal(1.25f, seq.Duration);

        Frames(host, 0.125f, 2);
        Assert.Equal(new Vector2(2f, 0f), t.position);
        Assert.Equal(new Vector2(2f, 2f), t.localScale);   // the joined part ran alongside and ended early
        // At 0.25 s the rotation has not begun, as it was inserted at 0.5.
        Assert.Equal(0f, t.eulerZ);
        Frames(host, 0.125f, 4);                            // 0.75 s: the interval is over
        Assert.Equal(new[] { "callback at 4" }, log);
        // The rotation is 0.25 s into its 0.5 s, hence half of 90.
        Assert.Equal(45f, t.eulerZ, 3);
        Frames(host, 0.125f, 2);                            // 1.0 s
        Assert.Equal(new Vector2(4f, 2f), t.position);      // the second move began from where the first ended
        Assert.True(Tweens.IsTweening(t));
        Frames(host, 0.125f, 2);                            // 1.25 s
        Assert.Equal(new Vector2(4f, 4f), t.position);
        // The order matters: the last part reports its completion before the sequence that holds
        // it.
        Assert.Equal(new[] { "callback at 4", "second move done", "sequence done" }, log);
        Assert.False(seq.IsActive);
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_looping_sequence_rewinds_its_parts_and_runs_its_callbacks_each_round()
    {
        var host = new HeadlessHost();
        var t = new GameObject().transform;
        var calls = 0;
        var done = false;
        Tweens.Sequence()
            .Append(t.DOLocalMove(new Vector2(1f, 0f), 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnComplete(() => done = true);
        // 0.375 s is one round of 0.25 s plus half of the next. X is 0.5 only if the part starts
        // again from 0; starting from where round one ended, it would stay at 1.
        Frames(host, 0.125f, 3);                            // into the second round
        Assert.Equal(0.5f, t.localPosition.X, 4);
        Assert.Equal(1, calls);
        // 0.75 s ends the third round. The callback sits at the very end of a round, so the last
        // one must still run it before completion.
        Frames(host, 0.125f, 3);
        Assert.True(done);
        Assert.Equal(3, calls);
        Assert.Equal(1f, t.localPosition.X);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts_and_killing_a_part_leaves_the_rest()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var seq = Tweens.Sequence()
            .Append(a.DOMove(Vector2.One, 0.5f))
            .Join(b.DOMove(Vector2.One, 0.5f));
        var ended = 0;
        seq.OnComplete(() => ended++);
        host.Step();
        // The count is 1 because only the part that targets a is killed, not the sequence or its
        // other part.
        Assert.Equal(1, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        var aAt = a.position;
        host.RunSeconds(0.6f);
        Assert.Equal(aAt, a.position);
        Assert.Equal(Vector2.One, b.position);
        // The sequence still completes, once, though one of its parts was killed.
        Assert.Equal(1, ended);

        var part = a.DOScale(3f, 1f);
        var second = Tweens.Sequence().Append(part).AppendCallback(() => ended++);
        host.Step();
        // Completing early puts the part on its end value and runs the callback the timeline had
        // not reached yet, which raises the count from 1 to 2.
        second.Kill(complete: true);
        Assert.Equal(new Vector2(3f, 3f), a.localScale);
        Assert.Equal(2, ended);
        Assert.False(part.IsActive);
        host.Step();
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_already_running_or_already_in_a_sequence_is_refused()
    {
        var host = new HeadlessHost();
        var t = new GameObject().transform;
        var running = t.DOMove(Vector2.One, 1f);
        // Two frames make the tween a running one, which a sequence may no longer take in.
        host.Step(2);
        var seq = Tweens.Sequence().Append(running);
        // A refused tween adds no time to the sequence.
        Assert.Equal(0f, seq.Duration);
        var part = t.DOScale(2f, 1f);
        seq.Append(part);
        // The part already belongs to seq, so this second sequence must refuse it and seq keeps
        // its 1 s.
        Tweens.Sequence().Append(part);
        Assert.Equal(1f, seq.Duration);
        Assert.True(Log.Contains("Sequence.Add() :: only a fresh tween that is in no sequence yet can be added", LogLevel.Warning));
    }

    [Fact]
    public void Sequences_nest_and_delays_inside_count()
    {
        var host = new HeadlessHost();
        var t = new GameObject().transform;
        var inner = Tweens.Sequence()
            .Append(t.DOLocalMove(new Vector2(1f, 0f), 0.25f).SetEase(Ease.Linear))
            .Append(t.DOLocalMove(new Vector2(1f, 1f), 0.25f).SetDelay(0.25f).SetEase(Ease.Linear));
        var outer = Tweens.Sequence().AppendInterval(0.25f).Append(inner);
        // A part's delay takes up time on the timeline: 0.25 + 0.25 delay + 0.25 = 0.75, and the
        // outer interval brings the total to 1.
        Assert.Equal(0.75f, inner.Duration);
        Assert.Equal(1f, outer.Duration);
        Frames(host, 0.125f, 4);                            // 0.5 s: inner at 0.25, between its parts
        Assert.Equal(new Vector2(1f, 0f), t.localPosition);
        Frames(host, 0.125f, 3);                            // 0.875 s: second part halfway
        // Outer 0.875 s is inner 0.625 s, and the second part moves from 0.5 to 0.75, so Y is
        // halfway.
        Assert.Equal(new Vector2(1f, 0.5f), t.localPosition);
        Frames(host, 0.125f);
        Assert.False(outer.IsActive);
        Assert.Equal(Vector2.One, t.localPosition);
    }
}
