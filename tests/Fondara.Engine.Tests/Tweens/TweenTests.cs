/*
 * Exercises tweens through a headless host: timing, delays, loops, killing, accessors, failures
 * and the pool. A test makes its host, starts tweens on fresh objects, advances frames, then
 * compares the values with what the elapsed time should give. Tweens is static, so ActiveCount
 * covers every tween alive and a result of 0 shows that finished, killed and failed ones were all
 * given up. Tests that run by frames allow for a frame or two of drift, while end values are
 * compared exactly.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

/// <summary>
/// xUnit does not run classes of the same collection alongside each other. Two tests here count
/// allocated bytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public class TweenTests
{
    /// <summary>
    /// The length of one host step, used to set tolerances in frames.
    /// </summary>
    private const float Frame = HeadlessHost.FrameSeconds;

    private static Transform NewTransform(string name = "piece") => new GameObject(name).transform;

    [Fact]
    public void A_tween_runs_in_game_time_and_completes_once_with_its_end_value()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        t.position = new Vector2(1f, 1f);
        var completions = 0;
        var updates = 0;
        var tween = t.DOMove(new Vector2(3f, 1f), 1f).SetEase(Ease.Linear)
            .OnUpdate(() => updates++)
            .OnComplete(() => completions++);

        host.Step(30);
        // 30 of the 60 frames in a second bring X halfway from 1 to 3.
        Assert.Equal(2f, t.position.X, 2); // made before the first frame: it has run for 30 frames
        Assert.True(Tweens.IsTweening(t));
        Assert.True(tween.IsActive);

        host.RunUntil(() => completions > 0, 1f);
        // Ten frames more would show a second completion, if there were one.
        host.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector2(3f, 1f), t.position);
        // Added frame lengths can fall just short of 1 s at frame 60, and then the tween needs one
        // more.
        Assert.InRange(updates, 60, 61);
        // At most 30 + 31 + 10 = 71 frames have passed, which is within 1 s plus 12 frames.
        Assert.InRange(Time.time, 1f, 1f + 12 * Frame);
        Assert.False(tween.IsActive);
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale_and_real_time_ones_do_not()
    {
        var host = new HeadlessHost();
        Time.timeScale = 0.5f;
        // −1 means not called yet, so the wait below can test for a value above zero.
        float game = -1, real = -1, gameCall = -1, realCall = -1;
        NewTransform().DOScale(2f, 1f).OnComplete(() => game = Time.realtimeSinceStartup);
        NewTransform().DOScale(2f, 1f).SetUpdate(true).OnComplete(() => real = Time.realtimeSinceStartup);
        Tweens.DelayedCall(1f, () => gameCall = Time.realtimeSinceStartup);
        Tweens.DelayedCall(1f, () => realCall = Time.realtimeSinceStartup, realtime: true);
        host.RunUntil(() => game > 0 && gameCall > 0, 1.5f);

        // At half speed, 1 s of game time takes 2 s of real time; the real-time pair below still
        // ends after 1 s.
        Assert.InRange(game, 2f, 2f + 2 * Frame);
        Assert.InRange(gameCall, 2f, 2f + 2 * Frame);
        Assert.InRange(real, 1f, 1f + 2 * Frame);
        Assert.InRange(realCall, 1f, 1f + 2 * Frame);

        // Frozen game time freezes game-time tweens only.
        Time.timeScale = 0f;
        var frozen = NewTransform();
        frozen.DOMove(Vector2.One, 0.1f);
        var ticking = NewTransform();
        ticking.DOMove(Vector2.One, 0.1f).SetUpdate(true);
        // 20 frames are about 0.33 s of real time, well over the 0.1 s that the ticking tween
        // needs.
        host.Step(20);
        Assert.Equal(Vector2.Zero, frozen.position);
        Assert.Equal(Vector2.One, ticking.position);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_its_start_value_is_read_when_the_delay_ends()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var updates = 0;
        t.DOLocalMove(new Vector2(10f, 0f), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnUpdate(() => updates++);
        host.RunSeconds(0.25f);
        Assert.Equal(Vector2.Zero, t.localPosition);
        // OnUpdate stays silent during the delay, too.
        Assert.Equal(0, updates);
        t.localPosition = new Vector2(6f, 0f);
        // 0.75 s in all is 0.25 s past the delay, half of the tween: 6 + (10 − 6) / 2 = 8. The
        // tolerance of 0.2 covers one frame of movement, about 0.13.
        host.RunSeconds(0.5f);
        Assert.Equal(8f, t.localPosition.X, 0.2f); // halfway from 6, not from 0
    }

    [Fact]
    public void Loops_restart_or_go_back_and_forth()
    {
        var host = new HeadlessHost();
        var yoyo = NewTransform();
        var restart = NewTransform();
        var endless = NewTransform();
        var yoyoDone = false;
        yoyo.DOLocalRotateZ(90f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => yoyoDone = true);
        restart.DOLocalMove(new Vector2(4f, 0f), 0.5f).SetEase(Ease.Linear).SetLoops(3);
        var forever = endless.DOScale(3f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // 0.75 s is halfway through the second 0.5 s round of all three. Each tolerance is just
        // over one frame of movement: 90 / 30 = 3 degrees, 4 / 30 = 0.133 and 2 / 30 = 0.067.
        host.RunSeconds(0.75f);
        // Give or take the frame that may pass 0.75 s.
        Assert.Equal(45f, yoyo.localEulerZ, 3.1f);          // on the way back
        Assert.Equal(2f, restart.localPosition.X, 0.14f);   // second round, halfway
        Assert.Equal(2f, endless.localScale.X, 0.07f);

        host.RunUntil(() => yoyoDone, 0.5f);
        Assert.Equal(0f, yoyo.localEulerZ);                 // an even number of yoyo rounds ends at the start
        // Three restart rounds last 1.5 s, so this goes past their end, and the tween rests on its
        // end value.
        host.RunSeconds(1f);
        Assert.Equal(4f, restart.localPosition.X);
        Assert.True(forever.IsActive);

        // An endless tween has no last round to work out, and completing it gives the end value 3,
        // even with Yoyo.
        forever.Kill(complete: true);
        Assert.Equal(new Vector2(3f, 3f), endless.localScale);
        Assert.False(forever.IsActive);
    }

    [Fact]
    public void Kill_stops_quietly_or_completes_and_a_stale_handle_does_nothing()
    {
        var host = new HeadlessHost();
        var a = NewTransform("a");
        var calls = new List<string>();
        var quiet = a.DOMove(new Vector2(5f, 0f), 1f).OnComplete(() => calls.Add("quiet"));
        host.Step(5);
        // Without complete, the target stays where it is and OnComplete is not called.
        quiet.Kill();
        var at = a.position;
        host.Step(5);
        Assert.Equal(at, a.position);

        var loud = a.DOMove(new Vector2(5f, 0f), 1f).OnComplete(() => calls.Add($"loud at {a.position.X}"));
        // Completion happens inside the call, with no frame in between, and the end value is set
        // before the callback runs, which is why it reads 5.
        loud.Kill(complete: true);
        Assert.Equal(new[] { "loud at 5" }, calls);

        // The pool hands the same tween object out again; the old handles must not touch it.
        var fresh = a.DOScale(2f, 1f);
        quiet.Kill();
        loud.Kill(complete: true);
        // Were this to reach the new tween, the 9 s delay would keep it from ending within the 1.5
        // s below, and the callback would add a second entry to calls.
        quiet.SetDelay(9f).OnComplete(() => calls.Add("stale"));
        Assert.True(fresh.IsActive);
        host.RunUntil(() => !fresh.IsActive, 1.5f);
        Assert.Equal(new Vector2(2f, 2f), a.localScale);
        Assert.Single(calls);
        // A default handle refers to no tween; killing it must do nothing and not throw.
        default(Tween).Kill();
    }

    [Fact]
    public void Killing_by_target_stops_all_its_tweens_and_only_those()
    {
        var host = new HeadlessHost();
        var a = NewTransform("a");
        var b = NewTransform("b");
        a.DOMove(Vector2.One, 1f);
        a.DOScale(2f, 1f).SetDelay(0.5f);
        b.DOMove(Vector2.One, 1f);
        // A target can be any object, not only a component.
        var label = new object();
        Tweens.DelayedCall(1f, () => { }).SetTarget(label);
        host.Step();

        Assert.True(Tweens.IsTweening(a) && Tweens.IsTweening(b) && Tweens.IsTweening(label));
        // The scale tween is still in its delay and yet counts: two tweens are killed.
        Assert.Equal(2, a.DOKill());
        Assert.Equal(1, Tweens.Kill(label));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        host.RunSeconds(1.1f);
        Assert.Equal(Vector2.One, b.position);
        // The scale is untouched because its tween was killed before its delay ended.
        Assert.Equal(Vector2.One, a.localScale);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        var completed = false;
        t.DOMove(Vector2.One, 0.5f).OnComplete(() => completed = true);
        var linked = 0;
        // A delayed call moves no object of its own, so SetLink ties its life to this one.
        Tweens.DelayedCall(0.3f, () => linked++).SetLink(t.gameObject);
        // Three frames are 0.05 s, so both are still pending when the object goes.
        host.Step(3);
        Component.Destroy(t.gameObject);
        host.RunSeconds(1f);
        Assert.False(completed);
        Assert.Equal(0, linked);
        Assert.Equal(0, Tweens.ActiveCount);
        // A destroyed target is a normal end and must not be reported as a failure.
        Assert.False(Log.Contains("Tweens", LogLevel.Error));
    }

    /// <summary>
    /// A component that has no tween methods of its own. Its accessors are static and get the
    /// target as an argument, so they capture nothing; they cast it, so the object passed must be a
    /// Tinted.
    /// </summary>
    private sealed class Tinted : Component
    {
        public Color color = Color.white;
        public static Color Get(object o) => ((Tinted)o).color;
        public static void Set(object o, Color c) => ((Tinted)o).color = c;
    }

    [Fact]
    public void Colour_and_alpha_tweens_through_accessors()
    {
        var host = new HeadlessHost();
        var swatch = Color.white;
        Tweens.To(() => swatch, c => swatch = c, new Color(1f, 0f, 0f, 0.5f), 0.5f).SetEase(Ease.Linear);
        var fading = new Color(0f, 0f, 1f, 1f);
        Tweens.ToAlpha(() => fading, c => fading = c, 0f, 0.5f).SetEase(Ease.Linear);
        var sprite = new GameObject("sprite").AddComponent<Tinted>();
        Tweens.ToAlpha(sprite, Tinted.Get, Tinted.Set, 0f, 0.5f);

        host.RunSeconds(0.25f);
        // Halfway, green has gone from 1 to 0.5 and alpha from 1 to 0.75, halfway to its target of
        // 0.5.
        Assert.Equal(0.5f, swatch.g, 1);
        Assert.Equal(0.75f, swatch.a, 1);
        fading.r = 1f; // an alpha tween keeps the other channels as they are now
        host.RunSeconds(0.3f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), swatch);
        // Red stays 1 although the tween began with 0: the colour is read afresh for each write,
        // and only alpha is replaced.
        Assert.Equal(new Color(1f, 0f, 1f, 0f), fading);
        Assert.Equal(0f, sprite.color.a);

        Tweens.ToColor(sprite, Tinted.Get, Tinted.Set, Color.black, 1f);
        host.Step();
        Assert.True(Tweens.IsTweening(sprite));
        // The component passed to ToColor is also the tween's target, so DOKill finds it. The
        // earlier alpha tween is over and does not count.
        Assert.Equal(1, sprite.DOKill());
    }

    [Fact]
    public void Renderers_and_graphics_fade_and_change_colour()
    {
        var host = new HeadlessHost();
        var sprite = new GameObject("candy").AddComponent<SpriteRenderer>();
        var image = new GameObject("panel").AddComponent<Image>();
        sprite.DOFade(0f, 0.2f);
        image.DOColor(new Color(0f, 0f, 0f, 0.5f), 0.2f);
        host.RunSeconds(0.3f);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), sprite.color);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), image.color);

        // Only starting the tweens is measured. The counter is per thread, so work on other
        // threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sprite.DOColor(Color.red, 0.2f);
        image.DOFade(1f, 0.2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Tweens.IsTweening(sprite) && Tweens.IsTweening(image));
        // Destroying one target in mid-tween must free its tween and leave the other to finish.
        Component.Destroy(image.gameObject);
        host.RunSeconds(0.3f);
        Assert.Equal(Color.red, sprite.color);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Plain_values_and_vectors()
    {
        var host = new HeadlessHost();
        var seen = new List<float>();
        Tweens.Float(10f, 20f, 0.1f, seen.Add).SetEase(Ease.Linear);
        var v = new Vector2(1f, 1f);
        Tweens.To(() => v, x => v = x, new Vector2(-1f, 3f), 0.1f);
        var f = 0f;
        Tweens.To(() => f, x => f = x, 4f, 0.1f);
        host.RunSeconds(0.2f);

        Assert.Equal(20f, seen[^1]);
        // The setter is first called after one frame has passed, not with the start value: 10 + 10
        // · (1/60) / 0.1 ≈ 11.67.
        Assert.Equal(10f + 10f * Frame / 0.1f, seen[0], 3);
        Assert.Equal(new Vector2(-1f, 3f), v);
        Assert.Equal(4f, f);
    }

    [Fact]
    public void An_animation_curve_can_be_the_ease()
    {
        var host = new HeadlessHost();
        var t = NewTransform();
        // Keys over 0..2: the tween reads the curve at twice its progress.
        t.DOLocalMove(new Vector2(8f, 0f), 1f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 2f, 1f));
        // One frame of 0.25 s is a quarter of the tween, which reads the curve at 0.5 of 2. That
        // gives 0.1875 − 0.03125 = 0.15625, so X is 1.25.
        host.Host.Frame(0.25f, default);
        Assert.Equal(8f * 0.15625f, t.localPosition.X, 4); // 3s² − 2s³ at s = 0.25
    }

    [Fact]
    public void Callbacks_that_throw_are_logged_and_other_tweens_go_on()
    {
        var host = new HeadlessHost();
        var other = NewTransform();
        // Two kinds of failure with separate log messages: a callback that throws, and a setter
        // that throws, which stops its tween.
        Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("boom"));
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 0.5f);
        other.DOMove(Vector2.One, 0.3f);
        host.RunSeconds(0.5f);
        Assert.True(Log.Contains("Tweens.Tick() :: tween callback failed", LogLevel.Error));
        Assert.True(Log.Contains("Tweens.Tick() :: tween stopped after its target failed", LogLevel.Error));
        Assert.Equal(Vector2.One, other.position);
        // The failed tweens are gone as well, so the setter does not throw again on each frame.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_pool_is_made_at_start_up_grows_with_a_warning_and_starting_from_it_allocates_nothing()
    {
        var host = new HeadlessHost();
        Assert.Equal(Tweens.DefaultCapacity, Tweens.Capacity);
        Tweens.SetCapacity(800);
        Assert.Equal(800, Tweens.Capacity);

        // 800 targets fill the pool and the last 100 go beyond it. They are made here so that
        // their allocations stay out of the measurement.
        var targets = new Transform[900];
        for (var i = 0; i < targets.Length; i++) targets[i] = NewTransform();
        Action done = () => { };
        // Runs the same chain once before measuring, so that anything allocated on first use is
        // already there. Its 0.01 + 2 · 0.1 s end within the 0.3 s below, which gives its place
        // back to the pool.
        targets[0].DOMove(Vector2.One, 0.1f).SetEase(Ease.OutBack).SetDelay(0.01f).SetLoops(2).OnComplete(done);
        host.RunSeconds(0.3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 800; i++)
            targets[i].DOMove(Vector2.One, 0.1f).SetEase(Ease.OutBack).SetDelay(0.01f).SetLoops(2).OnComplete(done);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(800, Tweens.ActiveCount);

        // The first of these finds the pool full, which doubles it to 1600 with a warning; none is
        // refused.
        for (var i = 800; i < 900; i++) targets[i].DOMove(Vector2.One, 0.1f);
        Assert.Equal(900, Tweens.ActiveCount);
        Assert.True(Tweens.Capacity >= 900);
        Assert.True(Log.Contains("Tweens.Create() :: more than 800 tweens at once; capacity raised to 1600", LogLevel.Warning));

        host.RunSeconds(0.5f);
        Assert.Equal(0, Tweens.ActiveCount);
        // The last target was started after the pool grew, so this shows that tweens in the added
        // room run too.
        Assert.Equal(Vector2.One, targets[899].position);
    }
}
