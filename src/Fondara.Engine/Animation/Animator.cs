namespace Fondara.Engine;

/// <summary>
/// A state machine of clips built in code. Each frame it checks transitions (from any state first, then from
/// the current one), then moves the playhead by game time (or real time with <see cref="useUnscaledTime"/>),
/// fires the clip events passed on the way, once per pass, and samples the clip. The first state added is
/// the default one, entered on the first update.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxPassesPerFrame = 64;

    private List<AnimatorState> states = new();
    private List<AnimatorTransition> fromAny = new();
    private Dictionary<string, bool> bools = new();
    private Dictionary<string, int> integers = new();
    private Dictionary<string, float> floats = new();
    private HashSet<string> triggers = new();

    private AnimatorState? current;
    private AnimatorState? defaultState;
    private float passTime;
    private int passes;
    private bool freshPass;
    private int entries;

    public float speed = 1f;
    public bool useUnscaledTime;

    /// <summary>Name of the state playing, or "" before any.</summary>
    public string currentState => current?.name ?? "";

    /// <summary>Time in the current state as a fraction of its clip; beyond 1 after passes of a looping clip.</summary>
    public float normalizedTime
    {
        get
        {
            var length = current?.clip?.length ?? 0f;
            return length > 0f ? passes + passTime / length : 1f;
        }
    }

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var existing = FindState(name);
        if (existing is not null)
        {
            Log.Warning($"Animator.AddState: state \"{name}\" already exists on \"{gameObject.name}\"");
            return existing;
        }
        var state = new AnimatorState(name, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public void SetDefaultState(string name)
    {
        var state = FindState(name);
        if (state is null) Log.Error($"Animator.SetDefaultState: no state \"{name}\" on \"{gameObject.name}\"");
        else defaultState = state;
    }

    public AnimatorTransition? AddTransition(string from, string to)
    {
        var a = FindState(from);
        var b = FindState(to);
        if (a is null || b is null)
        {
            Log.Error($"Animator.AddTransition: no state \"{(a is null ? from : to)}\" on \"{gameObject.name}\"");
            return null;
        }
        var t = new AnimatorTransition(a, b);
        a.transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whichever state plays. Without a trigger it never re-enters its own target.</summary>
    public AnimatorTransition? AddAnyStateTransition(string to)
    {
        var b = FindState(to);
        if (b is null)
        {
            Log.Error($"Animator.AddAnyStateTransition: no state \"{to}\" on \"{gameObject.name}\"");
            return null;
        }
        var t = new AnimatorTransition(null, b);
        fromAny.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].name == name) return states[i];
        return null;
    }

    public bool HasState(string name) => FindState(name) is not null;

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) => integers[name] = value;
    public int GetInteger(string name) => integers.TryGetValue(name, out var v) ? v : 0;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Jumps to a state, its playhead at <paramref name="normalizedTime"/> of the clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state is null)
        {
            Log.Error($"Animator.Play: no state \"{stateName}\" on \"{gameObject.name}\"");
            return;
        }
        Enter(state, normalizedTime);
    }

    /// <summary>Back to the default state at its start, with no trigger pending; bools and numbers stay.</summary>
    public void Rebind()
    {
        triggers.Clear();
        current = null;
        if (defaultState is not null) Enter(defaultState, 0f);
    }

    /// <summary>Moves the animation on by <paramref name="seconds"/> at once (as frames would).</summary>
    public void Advance(float seconds)
    {
        if (current is null)
        {
            if (defaultState is null) return;
            Enter(defaultState, 0f);
        }
        TakeTransition();
        MovePlayhead(seconds * speed * current!.speed);
    }

    protected internal override void Update() => Advance(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected internal override void OnCloned()
    {
        // Definitions are shared; parameters and playback belong to the copy.
        states = new List<AnimatorState>(states);
        fromAny = new List<AnimatorTransition>(fromAny);
        bools = new Dictionary<string, bool>(bools);
        integers = new Dictionary<string, int>(integers);
        floats = new Dictionary<string, float>(floats);
        triggers = new HashSet<string>(triggers);
    }

    private void Enter(AnimatorState state, float normalized)
    {
        current = state;
        entries++;
        var length = state.clip?.length ?? 0f;
        passes = 0;
        passTime = length > 0f ? Mathf.Clamp01(normalized) * length : 0f;
        freshPass = true;
    }

    private void TakeTransition()
    {
        for (var i = 0; i < fromAny.Count; i++)
        {
            var t = fromAny[i];
            if (t.to == current && t.trigger is null) continue;
            if (TryFire(t)) return;
        }
        var own = current!.transitions;
        for (var i = 0; i < own.Count; i++)
            if (TryFire(own[i])) return;
    }

    private bool TryFire(AnimatorTransition t)
    {
        if (t.trigger is not null && !triggers.Contains(t.trigger)) return false;
        if (t.boolName is not null && GetBool(t.boolName) != t.boolValue) return false;
        if (t.integerName is not null && GetInteger(t.integerName) != t.integerValue) return false;
        var exit = t.exitTime ?? (t.HasCondition ? (float?)null : 1f);
        if (exit is float e && normalizedTime < e) return false;
        if (t.trigger is not null) triggers.Remove(t.trigger);
        Enter(t.to, 0f);
        return true;
    }

    private void MovePlayhead(float dt)
    {
        var state = current!;
        var clip = state.clip;
        var entry = entries;
        if (clip is null) return;
        var length = clip.length;
        if (length <= 0f)
        {
            if (freshPass) { freshPass = false; FireEvents(clip, -1f, float.MaxValue, entry); }
            if (entry == entries) Sample(clip, 1f);
            return;
        }
        if (dt < 0f) dt = 0f;
        var to = passTime + dt;
        for (var pass = 0; pass < MaxPassesPerFrame; pass++)
        {
            var end = MathF.Min(to, length);
            var from = freshPass ? passTime - 1e-6f : passTime;
            freshPass = false;
            if (!FireEvents(clip, from, end, entry)) return;
            passTime = end;
            if (!clip.loop || to < length) break;
            // Wrap into the next pass of the loop.
            to -= length;
            passTime = 0f;
            passes++;
            freshPass = true;
            if (to <= 0f) { to = 0f; break; }
        }
        var t = clip.loop ? passTime / length : Mathf.Clamp01(passTime / length);
        Sample(clip, t);
    }

    /// <summary>Fires events with from &lt; time ≤ to. False when an event moved the animator to another state.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int entry)
    {
        for (var i = 0; i < clip.EventCount; i++)
        {
            var e = clip.EventAt(i);
            if (e.time <= from) continue;
            if (e.time > to) break;
            try { e.Fire(gameObject); }
            catch (Exception ex) { Log.Exception(ex, $"Animator.FireEvents: event at {e.time} s of \"{clip.name}\" on \"{gameObject.name}\""); }
            if (entry != entries) return false;
        }
        return true;
    }

    private void Sample(AnimationClip clip, float t)
    {
        if (clip.sampler is null) return;
        try { clip.sampler(gameObject, t); }
        catch (Exception ex) { Log.Exception(ex, $"Animator.Sample: clip \"{clip.name}\" on \"{gameObject.name}\""); }
    }
}
