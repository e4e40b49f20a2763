namespace Fondara.Engine;

/// <summary>
/// Handle of a running tween or delayed call. Settings return the handle, so they chain:
/// <c>transform.DOMove(to, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Land)</c>.
/// A handle whose tween has ended (completed, killed, or its object destroyed) does nothing; the default handle too.
/// Set options before adding a tween to a sequence: the sequence reads its length when it is added.
/// </summary>
public readonly struct Tween
{
    internal readonly TweenCore? core;
    internal readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    private TweenCore? Live => core != null && core.Matches(version) ? core : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => Live is { paused: false };

    /// <summary>Seconds of one loop (a sequence: all its parts), without the delay.</summary>
    public float Duration => Live?.duration ?? 0f;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => Live?.elapsed ?? 0f;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) { c.ease = ease; c.curve = null; }
        return this;
    }

    /// <summary>Eases by a curve read over its own time span (0 to its last key); its values are the progress.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (Live is { } c) c.curve = curve;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (−1: for ever); a yoyo round plays backwards.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.loopType = loopType;
        }
        return this;
    }

    /// <summary>With <paramref name="realtime"/>, runs in real time, unaffected by <see cref="Time.timeScale"/>.</summary>
    public Tween SetUpdate(bool realtime)
    {
        if (Live is { } c) c.realtime = realtime;
        return this;
    }

    /// <summary>Makes <paramref name="target"/> the owner for <see cref="Tweens.Kill(object, bool)"/> and
    /// <see cref="Tweens.IsTweening"/>; a scene object, transform or component as target also links the tween to its object.</summary>
    public Tween SetTarget(object target)
    {
        if (Live is { } c)
        {
            c.target = target;
            c.link ??= Tweens.LinkOf(target);
        }
        return this;
    }

    /// <summary>Stops the tween quietly once <paramref name="gameObject"/> is destroyed.</summary>
    public Tween SetLink(GameObject gameObject)
    {
        if (Live is { } c) c.link = gameObject;
        return this;
    }

    /// <summary>Called once at the end (not when killed without completing). Replaces an earlier one.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } c) c.onComplete = callback;
        return this;
    }

    /// <summary>Called after every update of the value, once the delay is over. Replaces an earlier one.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c) c.onUpdate = callback;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { } c) c.paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Live is { } c) c.paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c) Tweens.Stop(c, complete);
    }

    /// <summary>Jumps to the end, runs the completion and stops.</summary>
    public void Complete() => Kill(true);
}
