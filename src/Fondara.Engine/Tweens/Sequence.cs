namespace Fondara.Engine;

/// <summary>
/// Handle of a sequence: tweens, pauses and callbacks laid out on one timeline and played as one tween.
/// Append puts a part at the current end, Join at the start of the part added last, Insert at a given time.
/// The parts belong to the sequence from then on (their own delays and finite loops count; endless loops run once).
/// Like <see cref="Tween"/>, a stale handle does nothing.
/// </summary>
public readonly struct Sequence
{
    internal readonly TweenCore? core;
    internal readonly int version;

    internal Sequence(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    private TweenCore? Live => core != null && core.Matches(version) ? core : null;

    public bool IsActive => Live != null;

    /// <summary>Seconds from the start of the first part to the end of the last one, without the sequence's own delay.</summary>
    public float Duration => Live?.duration ?? 0f;

    public static implicit operator Tween(Sequence s) => s.core is { } c && c.Matches(s.version) ? new Tween(c) : default;

    public Sequence Append(Tween tween) => Add(tween, Live?.duration ?? 0f);

    public Sequence Join(Tween tween) => Add(tween, Live?.lastInsertAt ?? 0f);

    public Sequence Insert(float atPosition, Tween tween) => Add(tween, MathF.Max(0f, atPosition));

    public Sequence AppendInterval(float seconds)
    {
        if (Live is { } c)
        {
            c.lastInsertAt = c.duration;
            c.duration += MathF.Max(0f, seconds);
        }
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Live?.duration ?? 0f, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (Live is { } c)
        {
            var call = Tweens.Create(TweenKind.Callback, null, 0f);
            call.onComplete = callback;
            Place(c, call, MathF.Max(0f, atPosition));
        }
        return this;
    }

    private Sequence Add(Tween tween, float at)
    {
        if (Live is not { } c) return this;
        var part = tween.core;
        if (part == null || !part.Matches(tween.version) || part.parent != null || part.started || part == c || Contains(part, c))
        {
            Log.Warning("Sequence.Add() :: only a fresh tween that is in no sequence yet can be added");
            return this;
        }
        if (part.loops < 0) part.loops = 1;
        Place(c, part, at);
        return this;
    }

    private static void Place(TweenCore sequence, TweenCore part, float at)
    {
        sequence.AddChild(part, at);
        sequence.lastInsertAt = at;
    }

    private static bool Contains(TweenCore outer, TweenCore inner)
    {
        for (var i = 0; i < outer.childCount; i++)
            if (outer.children[i] == inner || Contains(outer.children[i], inner)) return true;
        return false;
    }

    public Sequence SetDelay(float seconds) { ((Tween)this).SetDelay(seconds); return this; }
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) { ((Tween)this).SetLoops(loops, loopType); return this; }
    public Sequence SetUpdate(bool realtime) { ((Tween)this).SetUpdate(realtime); return this; }
    public Sequence SetTarget(object target) { ((Tween)this).SetTarget(target); return this; }
    public Sequence SetLink(GameObject gameObject) { ((Tween)this).SetLink(gameObject); return this; }
    public Sequence OnComplete(Action callback) { ((Tween)this).OnComplete(callback); return this; }
    public Sequence OnUpdate(Action callback) { ((Tween)this).OnUpdate(callback); return this; }
    public Sequence Pause() { ((Tween)this).Pause(); return this; }
    public Sequence Play() { ((Tween)this).Play(); return this; }
    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);
}
