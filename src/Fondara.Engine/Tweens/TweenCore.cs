/*
 * Works out what a tween, delayed call or sequence does at a given time. Tweens.Tick adds to
 * elapsed and passes it to GoTo, which captures the start value once, finds the loop and the
 * progress in it, then writes an eased value through Apply or drives the parts through
 * RunSequence. Parts are cores too, but their parent runs them, not Tick. Cores are reused:
 * Tweens.Create calls Clear before filling one, and Tweens.Release ends it.
 */
using System.Numerics;

namespace Fondara.Engine;

/// <summary>
/// The pooled state of one tween, delayed call or sequence. Handles (<see cref="Tween"/>, <see cref="Sequence"/>)
/// carry the <see cref="version"/> they were made for; it changes when the tween ends, so a stale handle does nothing.
/// </summary>
internal sealed class TweenCore
{
    /// <summary>
    /// Clear leaves this alone, so a handle from an earlier use of the pooled core cannot match a
    /// later one.
    /// </summary>
    internal int version;
    internal bool alive;
    /// <summary>
    /// True while the core sits in the frame list. A listed part is not pooled along with its
    /// parent, or it would enter the pool twice.
    /// </summary>
    internal bool listed;
    internal TweenCore? parent;
    internal int createdFrame;
    internal bool paused;

    internal TweenKind kind;
    internal object? target;
    internal GameObject? link;
    internal Transform? transform;
    /// <summary>
    /// Kept untyped; kind decides the delegate type that Capture and Apply cast to, so kind and
    /// accessors must be set to match.
    /// </summary>
    internal Delegate? getter;
    internal Delegate? setter;
    internal Vector4 from;
    internal Vector4 to;
    /// <summary>
    /// Set beforehand by Tweens.Float, whose tweens have no getter to capture from.
    /// </summary>
    internal bool fromKnown;

    internal float delay;
    internal float duration;
    internal float elapsed;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool realtime;
    internal Ease ease;
    internal AnimationCurve? curve;
    internal bool started;
    /// <summary>
    /// On a part this means finished in the current round: RunParts skips it until RunSequence
    /// resets the flag.
    /// </summary>
    internal bool completed;

    internal Action? onComplete;
    internal Action? onUpdate;

    // Sequence parts: children in the order added, each with its start time in the sequence.
    internal TweenCore[] children = Array.Empty<TweenCore>();
    internal float[] childStart = Array.Empty<float>();
    internal int childCount;
    internal float lastInsertAt;
    /// <summary>
    /// Round the sequence was in at its last update; the gap to the present round tells RunSequence
    /// what to catch up on.
    /// </summary>
    internal int lastLoop;

    /// <summary>Time from the start (delay included) to the end of the last loop; infinite loops count once.</summary>
    internal float Span => delay + duration * (loops < 0 ? 1 : loops);

    internal bool Matches(int handleVersion) => alive && version == handleVersion;

    internal void Clear()
    {
        parent = null;
        paused = false;
        target = null;
        link = null;
        transform = null;
        getter = setter = null;
        from = to = default;
        fromKnown = false;
        delay = duration = elapsed = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        realtime = false;
        ease = Tweens.DefaultEase;
        curve = null;
        started = completed = false;
        onComplete = onUpdate = null;
        // Must come before childCount is zeroed, since it covers just the used slots. The arrays
        // keep their size for the next use.
        Array.Clear(children, 0, childCount);
        childCount = 0;
        lastInsertAt = 0f;
        lastLoop = 0;
    }

    /// <summary>
    /// Puts the tween in its state at <paramref name="time"/> seconds after it began (delay included).
    /// Start values are read from the target the first time the delay is over. True once past the last loop.
    /// </summary>
    internal bool GoTo(float time)
    {
        var p = time - delay;
        if (p < 0f) return false;
        if (!started)
        {
            started = true;
            if (!fromKnown) Capture();
        }
        bool done;
        int loop;
        float t;
        // Avoids dividing by zero. A finite tween goes straight to its last loop and is done; an
        // endless one stays on loop 0 and keeps running.
        if (duration <= 0f)
        {
            done = loops >= 0;
            loop = Math.Max(loops, 1) - 1;
            t = 1f;
        }
        else
        {
            // With duration 2 and 3 loops, p = 5 gives 2.5: loop 2, t = 0.5. At p = 6 the tween is
            // done, held at t = 1 of loop 2 however far the frame overshot.
            var whole = p / duration;
            if (loops >= 0 && whole >= loops)
            {
                done = true;
                loop = loops - 1;
                t = 1f;
            }
            else
            {
                done = false;
                loop = (int)whole;
                t = whole - loop;
            }
        }
        // Odd rounds run in reverse, so a yoyo of 2 loops finishes in loop 1 with t = 1 turned
        // into 0, back at its start.
        var backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        if (kind == TweenKind.Sequence) RunSequence(loop, (backwards ? 1f - t : t) * duration, backwards);
        else if (kind != TweenKind.Callback) Apply(backwards ? 1f - t : t);
        return done;
    }

    /// <summary>Jumps to the end and runs the completion callback (the tween's own and, in a sequence, its parts').</summary>
    internal void FinishNow()
    {
        // An endless tween has no last loop to jump to, so it is cut to one.
        if (loops < 0) loops = 1;
        GoTo(Span);
        completed = true;
        Invoke(onComplete);
    }

    private void Capture()
    {
        fromKnown = true;
        switch (kind)
        {
            case TweenKind.Position: from = Pack(transform!.position); break;
            case TweenKind.LocalPosition: from = Pack(transform!.localPosition); break;
            case TweenKind.Scale: from = Pack(transform!.localScale); break;
            case TweenKind.RotationZ: from = new Vector4(transform!.eulerZ, 0f, 0f, 0f); break;
            case TweenKind.LocalRotationZ: from = new Vector4(transform!.localEulerZ, 0f, 0f, 0f); break;
            case TweenKind.Float: from = new Vector4(((Func<float>)getter!)(), 0f, 0f, 0f); break;
            case TweenKind.Vector2: from = Pack(((Func<Vector2>)getter!)()); break;
            case TweenKind.Color: from = Pack(((Func<Color>)getter!)()); break;
            case TweenKind.Alpha: from = new Vector4(((Func<Color>)getter!)().a, 0f, 0f, 0f); break;
            case TweenKind.TargetColor: from = Pack(((Func<object, Color>)getter!)(target!)); break;
            case TweenKind.TargetAlpha: from = new Vector4(((Func<object, Color>)getter!)(target!).a, 0f, 0f, 0f); break;
        }
    }

    private void Apply(float t)
    {
        // A curve takes precedence over the ease. With its last key at 2, t = 0.25 reads it at
        // 0.5; an empty curve leaves t as it is.
        var e = curve != null ? EvaluateCurve(curve, t) : Easing.Evaluate(ease, t);
        // Progress may leave 0 to 1: from 10 to 20, e = 1.1 gives 21.
        var v = from + (to - from) * e;
        switch (kind)
        {
            case TweenKind.Position: transform!.position = new Vector2(v.X, v.Y); break;
            case TweenKind.LocalPosition: transform!.localPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.Scale: transform!.localScale = new Vector2(v.X, v.Y); break;
            case TweenKind.RotationZ: transform!.eulerZ = v.X; break;
            case TweenKind.LocalRotationZ: transform!.localEulerZ = v.X; break;
            case TweenKind.Float:
            case TweenKind.FloatFrom: ((Action<float>)setter!)(v.X); break;
            case TweenKind.Vector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.Color: ((Action<Color>)setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.Alpha:
            {
                // Builds on the present colour, so changes made elsewhere to the other channels
                // during the tween survive.
                var c = ((Func<Color>)getter!)();
                c.a = v.X;
                ((Action<Color>)setter!)(c);
                break;
            }
            case TweenKind.TargetColor: ((Action<object, Color>)setter!)(target!, new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.TargetAlpha:
            {
                var c = ((Func<object, Color>)getter!)(target!);
                c.a = v.X;
                ((Action<object, Color>)setter!)(target!, c);
                break;
            }
        }
    }

    /// <summary>A curve used as an ease is read over its own time span, from 0 to its last key.</summary>
    private static float EvaluateCurve(AnimationCurve c, float t) =>
        c.length == 0 ? t : c.Evaluate(t * c[c.length - 1].time);

    private void RunSequence(int loop, float at, bool backwards)
    {
        // Rounds passed since the last update: finish each, then rewind for the next one.
        var guard = 0;
        // Catches up at most 64 rounds in one call; after a longer jump the rest are skipped by
        // setting lastLoop below.
        while (lastLoop < loop && guard++ < 64)
        {
            var wasBackwards = loopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            // A backward round ends at time 0, a forward one at duration.
            RunParts(wasBackwards ? 0f : duration, wasBackwards);
            if (loopType == LoopType.Restart) RewindParts();
            for (var i = 0; i < childCount; i++) children[i].completed = false;
            lastLoop++;
        }
        lastLoop = loop;
        RunParts(at, backwards);
    }

    private void RunParts(float at, bool backwards)
    {
        // Going backwards runs no part callbacks and leaves completed as it is. Parts not yet
        // started are skipped, having no captured start value.
        if (backwards)
        {
            for (var i = childCount - 1; i >= 0; i--)
            {
                var c = children[i];
                if (!c.alive || !c.started || c.kind == TweenKind.Callback || LinkLost(c)) continue;
                // Before its own start a part is held at its delay, because GoTo writes nothing
                // for earlier times.
                c.GoTo(MathF.Max(at - childStart[i], c.delay));
            }
            return;
        }
        for (var i = 0; i < childCount; i++)
        {
            var c = children[i];
            if (!c.alive || c.completed || LinkLost(c)) continue;
            var local = at - childStart[i];
            if (local < c.delay) continue;
            var done = c.GoTo(local);
            Invoke(c.onUpdate);
            // The update callback may have killed the part, in which case its completion must not
            // run.
            if (!done || !c.alive) continue;
            c.completed = true;
            Invoke(c.onComplete);
        }
    }

    private void RewindParts()
    {
        // Last to first, so the earliest part has the final say on a shared value: after moves 0
        // to 5 and 5 to 9, this leaves 0.
        for (var i = childCount - 1; i >= 0; i--)
        {
            var c = children[i];
            if (c.alive && c.started && c.kind != TweenKind.Callback && !LinkLost(c)) c.GoTo(c.delay);
        }
    }

    /// <summary>
    /// Also releases the part when its object is gone; the rest of the sequence plays on.
    /// </summary>
    private static bool LinkLost(TweenCore c)
    {
        if (c.link is null || !c.link.destroyed) return false;
        Tweens.Release(c);
        return true;
    }

    internal void AddChild(TweenCore child, float at)
    {
        if (childCount == children.Length)
        {
            var size = Math.Max(4, childCount * 2);
            Array.Resize(ref children, size);
            Array.Resize(ref childStart, size);
        }
        children[childCount] = child;
        childStart[childCount] = at;
        childCount++;
        // From here Tick drops the child from its list, and Tweens.Kill reaches it through the
        // parent.
        child.parent = this;
        // A child at 1 with delay 0.5, duration 2 and 2 loops ends at 5.5; the sequence grows to
        // that unless already longer.
        duration = MathF.Max(duration, at + child.Span);
    }

    /// <summary>
    /// Catches here so that one failing callback does not keep later parts from running.
    /// </summary>
    internal static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tweens.Tick() :: tween callback failed");
        }
    }

    private static Vector4 Pack(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    private static Vector4 Pack(Color c) => new(c.r, c.g, c.b, c.a);
}
