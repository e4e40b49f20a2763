using System.Numerics;

namespace Fondara.Engine;

/// <summary>
/// The tween engine: tweens of transforms, colours and plain values, delayed calls and sequences, all advanced
/// once a frame after the routines. Game time by default (<see cref="Tween.SetUpdate(bool)"/> for real time).
/// A tween starts advancing on the frame after it was made, reads its start value when its delay is over, and
/// stops quietly once the object it belongs to is destroyed. Tween objects come from a pool made at start-up
/// (<see cref="SetCapacity"/>): starting one and running any number allocate nothing.
/// Callbacks that throw are logged; the tween carries on (or, when its target's setter throws, stops).
/// Transform tweens and the <c>DO…</c> extensions are in <see cref="TransformTweens"/>.
/// </summary>
public static class Tweens
{
    public const int DefaultCapacity = 512;

    /// <summary>The tween pool and the running tweens of one game.</summary>
    internal sealed class State
    {
        internal TweenCore[] free = Array.Empty<TweenCore>();
        internal int freeCount;
        internal TweenCore[] active = Array.Empty<TweenCore>();
        internal int activeCount;
        internal Ease defaultEase = Ease.OutQuad;
        internal int capacity;
        internal int running;

        internal void SetCapacity(int wanted)
        {
            if (wanted <= capacity) return;
            var extra = wanted - capacity;
            if (free.Length < wanted) Array.Resize(ref free, wanted);
            if (active.Length < wanted) Array.Resize(ref active, wanted);
            for (var i = 0; i < extra; i++) free[freeCount++] = new TweenCore();
            capacity = wanted;
        }
    }

    private static State S => HostContext.Current.tweens;

    /// <summary>Ease of new tweens until they set their own.</summary>
    public static Ease DefaultEase { get => S.defaultEase; set => S.defaultEase = value; }

    /// <summary>Tween objects made so far (in use or free). Grows, with a warning, when more tweens run at once.</summary>
    public static int Capacity => S.capacity;

    /// <summary>Tweens, delayed calls, sequences and sequence parts that are running now.</summary>
    public static int ActiveCount => S.running;

    /// <summary>Makes room for <paramref name="capacity"/> tweens at once; call at start-up. Never shrinks.</summary>
    public static void SetCapacity(int capacity) => S.SetCapacity(capacity);

    // ---- value tweens -------------------------------------------------------------------------------

    /// <summary>Tweens a float read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Value(TweenKind.Float, null, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Tweens a vector read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Value(TweenKind.Vector2, null, getter, setter, new Vector4(to.X, to.Y, 0f, 0f), duration);

    /// <summary>Tweens a colour (all four channels) read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Value(TweenKind.Color, null, getter, setter, new Vector4(to.r, to.g, to.b, to.a), duration);

    /// <summary>Tweens only the alpha of a colour; the other channels are read fresh on every update.</summary>
    public static Tween ToAlpha(Func<Color> getter, Action<Color> setter, float to, float duration) =>
        Value(TweenKind.Alpha, null, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>
    /// Tweens the colour of <paramref name="target"/> through accessors that take the target, so static lambdas
    /// allocate nothing: <c>Tweens.ToColor(r, static o => ((SpriteRenderer)o).color, static (o, c) => ((SpriteRenderer)o).color = c, to, 0.3f)</c>.
    /// The tween belongs to the target (<see cref="Kill(object, bool)"/>) and stops with the target's object.
    /// </summary>
    public static Tween ToColor(object target, Func<object, Color> getter, Action<object, Color> setter, Color to, float duration) =>
        Value(TweenKind.TargetColor, target, getter, setter, new Vector4(to.r, to.g, to.b, to.a), duration);

    /// <summary>Fades the alpha of <paramref name="target"/>'s colour; see <see cref="ToColor"/>.</summary>
    public static Tween ToAlpha(object target, Func<object, Color> getter, Action<object, Color> setter, float to, float duration) =>
        Value(TweenKind.TargetAlpha, target, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Runs a float from <paramref name="from"/> to <paramref name="to"/> and hands every value to <paramref name="onValue"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        var core = Value(TweenKind.FloatFrom, null, null, onValue, new Vector4(to, 0f, 0f, 0f), duration).core!;
        core.from = new Vector4(from, 0f, 0f, 0f);
        core.fromKnown = true;
        return new Tween(core);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> of game time (or real time).</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool realtime = false)
    {
        var core = Create(TweenKind.Callback, null, MathF.Max(0f, seconds));
        core.onComplete = callback;
        core.realtime = realtime;
        return new Tween(core);
    }

    /// <summary>An empty sequence: add parts with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static Sequence Sequence() => new(Create(TweenKind.Sequence, null, 0f));

    // ---- control -----------------------------------------------------------------------------------

    /// <summary>
    /// Stops every tween whose target is <paramref name="target"/> (the transform for transform tweens), inside
    /// sequences too; with <paramref name="complete"/> each first jumps to its end and runs its completion.
    /// Returns how many were stopped.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var s = S;
        var count = s.activeCount;
        for (var i = 0; i < count; i++)
        {
            var c = s.active[i];
            if (c.alive && c.parent == null) killed += KillMatching(c, target, complete);
        }
        return killed;
    }

    /// <summary>Stops every running tween, delayed call and sequence.</summary>
    public static void KillAll(bool complete = false)
    {
        var s = S;
        var count = s.activeCount;
        for (var i = 0; i < count; i++)
        {
            var c = s.active[i];
            if (c.alive && c.parent == null) Stop(c, complete);
        }
    }

    /// <summary>True while a tween of <paramref name="target"/> runs or waits for its delay.</summary>
    public static bool IsTweening(object target)
    {
        var s = S;
        for (var i = 0; i < s.activeCount; i++)
        {
            var c = s.active[i];
            if (c.alive && c.parent == null && Runs(c, target)) return true;
        }
        return false;
    }

    private static bool Runs(TweenCore c, object target)
    {
        if (!c.alive || c.completed) return false;
        if (ReferenceEquals(c.target, target)) return true;
        for (var i = 0; i < c.childCount; i++)
            if (Runs(c.children[i], target)) return true;
        return false;
    }

    private static int KillMatching(TweenCore c, object target, bool complete)
    {
        if (ReferenceEquals(c.target, target))
        {
            Stop(c, complete);
            return 1;
        }
        var killed = 0;
        for (var i = 0; i < c.childCount; i++)
        {
            var child = c.children[i];
            if (child.alive && !child.completed) killed += KillMatching(child, target, complete);
        }
        return killed;
    }

    // ---- engine side -------------------------------------------------------------------------------

    internal static Tween Value(TweenKind kind, object? target, Delegate? getter, Delegate setter, Vector4 to, float duration)
    {
        var core = Create(kind, target, duration);
        core.getter = getter;
        core.setter = setter;
        core.to = to;
        return new Tween(core);
    }

    internal static Tween OfTransform(TweenKind kind, Transform transform, Vector4 to, float duration)
    {
        var core = Create(kind, transform, duration);
        core.transform = transform;
        core.to = to;
        return new Tween(core);
    }

    internal static TweenCore Create(TweenKind kind, object? target, float duration)
    {
        var s = S;
        if (s.freeCount == 0) Grow(s);
        var core = s.free[--s.freeCount];
        s.free[s.freeCount] = null!;
        core.Clear();
        core.alive = true;
        core.kind = kind;
        core.target = target;
        core.link = LinkOf(target);
        core.duration = MathF.Max(0f, duration);
        core.createdFrame = Time.frameCount;
        s.running++;
        if (s.activeCount == s.active.Length) Array.Resize(ref s.active, Math.Max(16, s.active.Length * 2));
        s.active[s.activeCount++] = core;
        core.listed = true;
        return core;
    }

    internal static GameObject? LinkOf(object? target) => target switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        Transform t => t.gameObject,
        _ => null,
    };

    private static void Grow(State s)
    {
        var before = s.capacity;
        s.SetCapacity(Math.Max(DefaultCapacity, s.capacity * 2));
        Log.Warning($"Tweens.Create() :: more than {before} tweens at once; capacity raised to {s.capacity}");
    }

    /// <summary>Ends a tween: its handles go stale; it returns to the pool on the next update.</summary>
    internal static void Stop(TweenCore c, bool complete)
    {
        if (!c.alive) return;
        if (complete) c.FinishNow();
        Release(c);
    }

    internal static void Release(TweenCore c)
    {
        if (!c.alive) return;
        c.alive = false;
        c.version++;
        S.running--;
        for (var i = 0; i < c.childCount; i++) Release(c.children[i]);
    }

    /// <summary>Once a frame, after the routines.</summary>
    internal static void Tick()
    {
        var s = S;
        var frame = Time.frameCount;
        var write = 0;
        // Callbacks may add tweens while we walk; they land past the end (the array may grow) and are kept.
        for (var read = 0; read < s.activeCount; read++)
        {
            var c = s.active[read];
            if (c.alive && c.parent == null && c.createdFrame != frame) Advance(c);
            if (c.alive && c.parent == null)
            {
                s.active[write++] = c;
                continue;
            }
            c.listed = false;
            if (c.parent == null) ReturnToPool(s, c);
        }
        Array.Clear(s.active, write, s.activeCount - write);
        s.activeCount = write;
    }

    private static void Advance(TweenCore c)
    {
        if (c.link is not null && c.link.destroyed)
        {
            Release(c);
            return;
        }
        if (c.paused) return;
        try
        {
            c.elapsed += c.realtime ? Time.unscaledDeltaTime : Time.deltaTime;
            var done = c.GoTo(c.elapsed);
            if (c.started) TweenCore.Invoke(c.onUpdate);
            if (!done || !c.alive) return;
            var callback = c.onComplete;
            c.completed = true;
            Release(c);
            TweenCore.Invoke(callback);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tweens.Tick() :: tween stopped after its target failed");
            Release(c);
        }
    }

    private static void ReturnToPool(State s, TweenCore c)
    {
        for (var i = 0; i < c.childCount; i++)
        {
            var child = c.children[i];
            child.parent = null;
            // A part still in the frame list is pooled when the list drops it.
            if (!child.listed) ReturnToPool(s, child);
        }
        c.Clear();
        if (s.freeCount == s.free.Length) Array.Resize(ref s.free, s.free.Length * 2 + 1);
        s.free[s.freeCount++] = c;
    }
}
