/*
 * Checks the coroutine scheduler by running iterators on components and stepping a HeadlessHost
 * frame by frame. StartCoroutine runs a routine at once up to its first yield, while the frame
 * count is still 0; later steps resume it when its wait is over. The tests record frame numbers,
 * times or counters inside the routines and compare them after stepping. They cover the kinds of
 * wait, nesting, stopping, failure, allocation and reusable routines. Each test makes its host
 * before any owner.
 */
using System.Collections;
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// The counter lets a routine tell whether FixedUpdate has already run in the current physics
    /// step.
    /// </summary>
    private sealed class Owner : Component
    {
        public int fixedSteps;
        protected internal override void FixedUpdate() => fixedSteps++;
    }

    private static Owner NewOwner(string name = "owner") => new GameObject(name).AddComponent<Owner>();

    /// <summary>
    /// Yields before counting, so the start itself adds nothing and each later frame adds one:
    /// three steps give 3. Routines sharing an array need different slots.
    /// </summary>
    private static IEnumerator CountFrames(int[] counter, int slot)
    {
        while (true)
        {
            yield return null;
            counter[slot]++;
        }
    }

    [Fact]
    public void Waits_count_game_time_or_real_time_from_the_yield()
    {
        var host = new HeadlessHost();
        // At half speed one game second takes two real seconds, which separates the two kinds of
        // wait.
        Time.timeScale = 0.5f;
        var owner = NewOwner();
        // A negative value means not resumed yet; the condition passed to RunUntil relies on it.
        float gameResume = -1, gameResumeReal = -1, realResume = -1;
        owner.StartCoroutine(Wait());
        owner.StartCoroutine(WaitReal());
        host.RunUntil(() => gameResume >= 0 && realResume >= 0, 3f, "both waits");

        const float frame = HeadlessHost.FrameSeconds;
        // A wait ends on the first frame at or after its time, so it may be up to one frame late
        // but never early in game time. The real-time ranges below leave one frame before and two
        // after.
        Assert.InRange(gameResume, 1f, 1f + frame);
        Assert.InRange(gameResumeReal, 2f - frame, 2f + 2 * frame);
        Assert.InRange(realResume, 1f - frame, 1f + 2 * frame);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            gameResume = Time.time;
            gameResumeReal = Time.realtimeSinceStartup;
        }

        IEnumerator WaitReal()
        {
            yield return new WaitForSecondsRealtime(1f);
            realResume = Time.realtimeSinceStartup;
        }
    }

    [Fact]
    public void Fixed_and_end_of_frame_waits_resume_in_their_phase()
    {
        var host = new HeadlessHost();
        var owner = NewOwner();
        var drawnFrame = 0;
        // Records the frame last drawn, so the end-of-frame routine can show that it resumes after
        // drawing.
        host.Host.Draw = () => drawnFrame = Time.frameCount;
        var seen = new List<string>();
        owner.StartCoroutine(Fixed());
        owner.StartCoroutine(EndOfFrame());
        host.Step(3);

        // The fixed wait was started first but resumes second: frame 1 ends before the physics
        // step that releases it in frame 2. There deltaTime reads as the fixed step of 0.02.
        Assert.Equal(new[]
        {
            "end of frame 1 after drawing it: True",
            "physics step of frame 2, after FixedUpdate: True, in step: True, dt 0.02",
        }, seen);

        IEnumerator Fixed()
        {
            yield return WaitForFixedUpdate.Instance;
            seen.Add($"physics step of frame {Time.frameCount}, after FixedUpdate: {owner.fixedSteps == 1}, in step: {Time.inFixedTimeStep}, dt {Time.deltaTime:0.00}");
        }

        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            seen.Add($"end of frame {Time.frameCount} after drawing it: {drawnFrame == Time.frameCount}");
        }
    }

    /// <summary>
    /// A wait under the test's control. Reading keepWaiting has a side effect, as it counts the
    /// poll, so a test must not read it itself.
    /// </summary>
    private sealed class Gate : CustomYieldInstruction
    {
        public int polls;
        public bool open;
        public int abandoned;
        protected internal override void Abandoned() => abandoned++;
        public override bool keepWaiting
        {
            get
            {
                polls++;
                return !open;
            }
        }
    }

    [Fact]
    public void A_custom_wait_is_polled_once_per_frame_until_it_lets_go()
    {
        var host = new HeadlessHost();
        var gate = new Gate();
        var passedAt = -1;
        NewOwner().StartCoroutine(Wait());
        host.Step(10);
        Assert.Equal(10, gate.polls);
        gate.open = true;
        host.Step(5);
        // The poll in frame 11 finds the gate open and the routine goes on in that same frame; the
        // four frames left poll no more.
        Assert.Equal(11, gate.polls);
        Assert.Equal(11, passedAt);

        IEnumerator Wait()
        {
            yield return gate;
            passedAt = Time.frameCount;
        }
    }

    [Fact]
    public void A_custom_wait_hears_when_its_routine_is_stopped_or_its_owner_destroyed_but_not_when_it_let_go()
    {
        var host = new HeadlessHost();
        // One gate for each way a wait can end: its routine is stopped, its owner is destroyed, or
        // it opens.
        var gates = new[] { new Gate(), new Gate(), new Gate() };
        var stopped = NewOwner().StartCoroutine(Wait(gates[0]));
        var doomed = NewOwner("doomed");
        doomed.StartCoroutine(Wait(gates[1]));
        NewOwner().StartCoroutine(Wait(gates[2]));
        host.Step();
        Routines.Stop(stopped);
        Component.Destroy(doomed.gameObject);
        gates[2].open = true;
        // Several frames are run so that a repeated notification would show up as a count above 1.
        host.Step(3);
        Assert.Equal(new[] { 1, 1, 0 }, gates.Select(g => g.abandoned));

        static IEnumerator Wait(Gate gate)
        {
            yield return gate;
        }
    }

    [Fact]
    public void Nested_iterators_run_inline_and_awaited_routines_run_to_their_end_first()
    {
        var host = new HeadlessHost();
        var owner = NewOwner();
        var log = new List<string>();
        var outer = owner.StartCoroutine(Outer());
        host.RunUntil(() => outer.isDone, 2f, "the outer routine");

        // Inner resumes in frame 1 and Outer goes on in that same frame, so returning from a
        // nested iterator costs no extra frame. "outer ends" comes last because the awaited
        // routine has to finish first.
        Assert.Equal(new[] { "outer starts at 0", "inner at 1", "outer goes on at 1", "awaited at 0.1", "outer ends" }, log);

        IEnumerator Outer()
        {
            log.Add($"outer starts at {Time.frameCount}");
            yield return Inner();
            log.Add($"outer goes on at {Time.frameCount}");
            yield return owner.StartCoroutine(Awaited());
            log.Add("outer ends");
        }

        IEnumerator Inner()
        {
            yield return null;
            log.Add($"inner at {Time.frameCount}");
        }

        IEnumerator Awaited()
        {
            var start = Time.time;
            yield return new WaitForSeconds(0.1f);
            // Rounding to one decimal hides the part of a frame by which the wait overshoots.
            log.Add($"awaited at {MathF.Round(Time.time - start, 1)}");
        }
    }

    [Fact]
    public void Iterators_nested_deeper_than_the_first_stack_unwind_in_order()
    {
        var host = new HeadlessHost();
        var owner = NewOwner();
        var log = new List<int>();
        var routine = owner.StartCoroutine(Level(1));
        host.RunUntil(() => routine.isDone, 2f, "the nested routine");

        // Positive numbers are logged on the way in, all during the start. On the way out each
        // level yields once after its inner one has ended, so -7 comes in frame 1 and -1 in frame
        // 7.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, -7, -6, -5, -4, -3, -2, -1 }, log);

        IEnumerator Level(int n)
        {
            log.Add(n);
            if (n < 7) yield return Level(n + 1);
            yield return null;
            log.Add(-n);
        }
    }

    [Fact]
    public void A_routine_that_never_nests_costs_only_its_handle()
    {
        var host = new HeadlessHost();
        var owner = NewOwner();
        var iterators = new IEnumerator[4];
        // Made ahead of time, so the iterators' own memory stays out of the measurement.
        for (var i = 0; i < iterators.Length; i++) iterators[i] = YieldOnce();
        // The running list grows first, so that only the routines are counted.
        for (var i = 0; i < iterators.Length; i++) owner.StartCoroutine(YieldOnce());
        // Lets the warm-up routines finish, so that only the measured ones are counted as running
        // at the end.
        host.Step(2);
        // The size of one handle is measured instead of written as a number, since it depends on
        // the runtime.
        var handleBefore = GC.GetAllocatedBytesForCurrentThread();
        _ = new Coroutine();
        var handleBytes = GC.GetAllocatedBytesForCurrentThread() - handleBefore;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < iterators.Length; i++) owner.StartCoroutine(iterators[i]);
        // Four starts may allocate exactly four handles; a list or stack made for each routine
        // would break the equality.
        Assert.Equal(iterators.Length * handleBytes, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(iterators.Length, Routines.RunningCount);

        static IEnumerator YieldOnce()
        {
            yield return null;
        }
    }

    /// <summary>
    /// Step returns true to go on and false to end. With a target of 3 the count goes 1, 2, 3, and
    /// the third step returns false without reaching Yield.
    /// </summary>
    private sealed class CountTo : ReusableRoutine
    {
        public int target, count;
        protected override bool Step() => ++count < target && Yield(null);
    }

    [Fact]
    public void A_reusable_routine_is_free_once_its_run_ended_or_was_stopped_and_runs_again_from_its_new_state()
    {
        var host = new HeadlessHost();
        var owner = NewOwner();
        var routine = new CountTo { target = 3 };
        Assert.True(routine.IsFree);

        var first = routine.Run(owner);
        Assert.False(routine.IsFree);
        host.RunUntil(() => first.isDone, 1f, "the first run");
        Assert.Equal(3, routine.count);
        Assert.True(routine.IsFree);

        // The fields are set before Run because Run already takes the first step.
        routine.count = 0;
        routine.target = 100;
        var second = routine.Run(owner);
        host.Step(2);
        Assert.False(routine.IsFree);
        owner.StopCoroutine(second);
        // Stopping frees the routine at once, with no further frame needed.
        Assert.True(routine.IsFree);
        // One step from Run and one from each of the two frames.
        Assert.Equal(3, routine.count);
    }

    [Fact]
    public void Stopping_one_routine_or_all_of_an_owner()
    {
        var host = new HeadlessHost();
        var owner = NewOwner();
        var other = NewOwner("other");
        var counts = new int[3];
        var first = owner.StartCoroutine(CountFrames(counts, 0));
        var second = owner.StartCoroutine(CountFrames(counts, 1));
        other.StartCoroutine(CountFrames(counts, 2));
        host.Step(3);
        owner.StopCoroutine(first);
        host.Step(2);
        owner.StopAllCoroutines();
        host.Step(2);

        // The first routine is stopped after 3 frames and the second after 5, while the other
        // owner's runs for all 7.
        Assert.Equal(new[] { 3, 5, 7 }, counts);
        Assert.True(first.isDone && second.isDone);
        Assert.Equal(1, Routines.RunningCount);
    }

    [Fact]
    public void Routines_stop_with_a_deactivated_or_destroyed_owner()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = NewOwner("child");
        child.transform.SetParent(parent.transform);
        var doomed = NewOwner("doomed");
        var counts = new int[2];
        child.StartCoroutine(CountFrames(counts, 0));
        doomed.StartCoroutine(CountFrames(counts, 1));
        host.Step(2);

        // Deactivating the parent is enough to stop the child's routine, although the child was
        // not switched off itself.
        parent.SetActive(false);
        Component.Destroy(doomed.gameObject);
        host.Step(3);
        parent.SetActive(true);
        host.Step(3);

        // Deactivation takes effect at once, so the child stays at 2 and does not resume when the
        // parent is active again. The destroyed owner still gets one more frame, which makes 3.
        Assert.Equal(new[] { 2, 3 }, counts);
        Assert.Equal(0, Routines.RunningCount);

        parent.SetActive(false);
        // A refused start still returns a handle, one that is already done, so code waiting for
        // isDone does not hang.
        var refused = child.StartCoroutine(CountFrames(counts, 0));
        Assert.True(refused.isDone);
        Assert.True(Log.Contains("Coroutine couldn't be started because the game object 'child' is inactive!", LogLevel.Warning));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped()
    {
        var host = new HeadlessHost();
        var owner = NewOwner("fragile");
        var co = owner.StartCoroutine(Fails());
        // The exception is raised in the first of these frames and must not escape from Step.
        host.Step(2);
        Assert.True(co.isDone);
        Assert.True(Log.Contains("Routine of 'fragile' failed", LogLevel.Error));

        static IEnumerator Fails()
        {
            // Yielding first puts the failure in a later frame instead of inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
