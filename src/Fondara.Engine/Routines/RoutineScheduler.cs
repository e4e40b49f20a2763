using System.Collections;

namespace Fondara.Engine;

/// <summary>
/// Runs resumable routines. A routine runs at once up to its first yield, then resumes in the phase its
/// yield asks for: the routine phase of a later frame (null, seconds, custom waits, other routines), right after a
/// physics step, or at the end of the frame. Nested iterators run inline.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>Routines running at once that the list holds without growing: a whole board falling, splashing and scoring.</summary>
    internal const int Room = 512;

    // Made with room for a busy board: the busiest cascade yet must not grow it in play.
    private readonly List<Coroutine> running = new(Room);
    private bool anyDone;

    internal int Count => running.Count;

    /// <summary>Starts a routine; <paramref name="reuse"/> is a finished handle no longer in the running list, taken instead of a new one.</summary>
    internal Coroutine Start(Component? owner, IEnumerator routine, Coroutine? reuse = null)
    {
        var co = reuse ?? new Coroutine();
        co.owner = owner;
        co.startedFrame = Time.frameCount;
        co.isDone = false;
        co.wait = Coroutine.Wait.Frame;
        co.waitingFor = null;
        co.Push(routine);
        if (owner != null && !owner.isActiveAndEnabled && !(owner.IsAlive && owner.gameObject.activeInHierarchy))
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            co.isDone = true;
            return co;
        }
        running.Add(co);
        co.listed = true;
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.isDone) return;
        Finish(co);
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.owner == (object)owner && !co.isDone) Finish(co);
    }

    /// <summary>Stops routines that belong to no component (they would outlive the scene otherwise).</summary>
    internal void StopOrphans()
    {
        foreach (var co in running) if (!co.isDone && co.owner is null) Finish(co);
    }

    internal void StopEverything()
    {
        foreach (var co in running)
        {
            if (!co.isDone) Finish(co);
            co.listed = false;
        }
        running.Clear();
    }

    private void Finish(Coroutine co)
    {
        // A routine that ends normally has stopped waiting (Advance clears the wait before stepping it).
        var abandoned = co.wait == Coroutine.Wait.Custom ? co.waitingFor as CustomYieldInstruction : null;
        co.waitingFor = null;
        co.isDone = true;
        co.wait = Coroutine.Wait.None;
        co.Clear();
        anyDone = true;
        if (abandoned is null) return;
        try { abandoned.Abandoned(); }
        catch (Exception e) { Log.Exception(e, $"Routine of '{co.owner?.name ?? "(none)"}': abandoning its wait failed"); }
    }

    /// <summary>The routine phase, once a frame after Update.</summary>
    internal void RunFramePhase()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.isDone || co.startedFrame == Time.frameCount && co.wait == Coroutine.Wait.Frame) continue;
            if (co.owner is { } o && !o.IsAlive) { Finish(co); continue; }
            var ready = co.wait switch
            {
                Coroutine.Wait.Frame => true,
                Coroutine.Wait.Seconds => Time.time >= co.resumeAt,
                Coroutine.Wait.Realtime => Time.realtimeSinceStartup >= co.resumeAt,
                Coroutine.Wait.Custom => !((CustomYieldInstruction)co.waitingFor!).keepWaiting,
                Coroutine.Wait.Routine => ((Coroutine)co.waitingFor!).isDone,
                _ => false,
            };
            if (ready) Advance(co);
        }
        Sweep();
    }

    internal void RunFixedPhase() => RunWaiting(Coroutine.Wait.FixedUpdate);

    internal void RunEndOfFramePhase() => RunWaiting(Coroutine.Wait.EndOfFrame);

    private void RunWaiting(Coroutine.Wait kind)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.isDone || co.wait != kind) continue;
            if (co.owner is { } o && !o.IsAlive) { Finish(co); continue; }
            Advance(co);
        }
        Sweep();
    }

    private void Sweep()
    {
        if (!anyDone) return;
        anyDone = false;
        running.RemoveAll(static c =>
        {
            if (!c.isDone) return false;
            c.listed = false;
            return true;
        });
    }

    private void Advance(Coroutine co)
    {
        co.wait = Coroutine.Wait.None;
        co.waitingFor = null;
        while (!co.isDone)
        {
            var top = co.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of '{co.owner?.name ?? "(none)"}' failed");
                Finish(co);
                return;
            }
            if (co.isDone) return; // stopped from inside
            if (!moved)
            {
                co.Pop();
                if (co.depth == 0) { Finish(co); return; }
                continue;
            }
            if (Schedule(co, top.Current)) return;
        }
    }

    /// <summary>Sets what the routine waits for; false when it should go on at once (a nested iterator).</summary>
    private static bool Schedule(Coroutine co, object? value)
    {
        co.waitingFor = null;
        switch (value)
        {
            case null:
                co.wait = Coroutine.Wait.Frame;
                co.startedFrame = Time.frameCount;
                return true;
            case IEnumerator nested:
                co.Push(nested);
                return false;
            case WaitForSeconds s:
                co.wait = Coroutine.Wait.Seconds;
                co.resumeAt = Time.time + s.seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.wait = Coroutine.Wait.Realtime;
                co.resumeAt = Time.realtimeSinceStartup + r.waitTime;
                return true;
            case WaitForFixedUpdate:
                co.wait = Coroutine.Wait.FixedUpdate;
                return true;
            case WaitForEndOfFrame:
                co.wait = Coroutine.Wait.EndOfFrame;
                return true;
            case CustomYieldInstruction c:
                co.wait = Coroutine.Wait.Custom;
                co.waitingFor = c;
                return true;
            case Coroutine other:
                co.wait = Coroutine.Wait.Routine;
                co.waitingFor = other;
                return true;
            default:
                // Any other value (a number, a string) waits one frame.
                co.wait = Coroutine.Wait.Frame;
                co.startedFrame = Time.frameCount;
                return true;
        }
    }
}
