/*
 * Smoke-tests the component lifecycle, coroutines and the cloning of templates on a HeadlessHost.
 * Creating a host makes its world current, so it has to come before any GameObject. Probe logs its
 * lifecycle calls and a coroutine logs times, and the first test compares both logs after stepping
 * and destroying the object. Holder keeps a reference, a list and a flag, from which the second
 * test tells what a copy shares with its template.
 */
using System.Collections;
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class CoreSmokeTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> calls = new();
        public int ticks;
        protected internal override void Awake() => calls.Add("Awake");
        protected internal override void OnEnable() => calls.Add("OnEnable");
        protected internal override void Start() => calls.Add("Start");
        /// <summary>
        /// Logged on the first tick only; 60 steps would otherwise put 60 entries into the expected
        /// sequence.
        /// </summary>
        protected internal override void Update() { if (ticks++ == 0) calls.Add("Update"); }
        protected internal override void OnDisable() => calls.Add("OnDisable");
        protected internal override void OnDestroy() => calls.Add("OnDestroy");

        /// <summary>
        /// Adds five entries in a fixed order: the start time, the time after one frame, the time
        /// after the half-second wait, the -1 from Inner, and the time once Inner has finished.
        /// Yielding Inner makes this routine wait for it, so -1 sits at index 3, before the last
        /// time.
        /// </summary>
        public IEnumerator Counter(List<float> at)
        {
            at.Add(Time.time);
            yield return null;
            at.Add(Time.time);
            yield return new WaitForSeconds(0.5f);
            at.Add(Time.time);
            yield return Inner(at);
            at.Add(Time.time);
        }

        private IEnumerator Inner(List<float> at)
        {
            yield return null;
            at.Add(-1);
        }
    }

    [Fact]
    public void Lifecycle_and_routines_run_in_order()
    {
        var host = new HeadlessHost();
        var go = new GameObject("probe");
        var p = go.AddComponent<Probe>();
        var at = new List<float>();
        p.StartCoroutine(p.Counter(at));
        // Sixty steps are about one second of game time, enough for the 0.5 s wait and the few
        // single-frame waits around it.
        host.Step(60);
        Destroy(go);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy" }, p.calls);
        Assert.Equal(5, at.Count);
        // The wait ends on a frame boundary, so it may overshoot 0.5 s by about one frame.
        Assert.InRange(at[2] - at[1], 0.49f, 0.52f);
        Assert.Equal(0f, at[0]);
        Assert.Equal(-1f, at[3]);
    }

    private static void Destroy(GameObject go)
    {
        Component.Destroy(go);
        // Flushing the current world runs the end-of-frame teardown at once, so OnDisable and
        // OnDestroy are logged without another Step.
        new HeadlessHostStepper().Flush();
    }

    private sealed class HeadlessHostStepper { public void Flush() => World.Current.FlushEndOfFrame(); }

    [Fact]
    public void Instantiate_remaps_references_inside_the_copy()
    {
        _ = new HeadlessHost();
        var template = GameObject.CreateTemplate("tpl");
        var child = new GameObject("child");
        World.Current.objects.Remove(child);
        var holder = template.AddComponent<Holder>();
        holder.target = template.transform;
        var copy = Component.Instantiate(template);
        var h2 = copy.GetComponent<Holder>()!;
        // The template's holder points at the template's own transform; in the copy, that
        // reference must lead to the copy's transform.
        Assert.Same(copy.transform, h2.target);
        Assert.NotSame(holder.list, h2.list);
        // Awake runs on the copy but not on the template, although the template's component was
        // added first.
        Assert.True(h2.awoke);
        Assert.False(holder.awoke);
    }

    private sealed class Holder : Component
    {
        public Transform? target;
        public readonly List<int> list = new();
        public bool awoke;
        protected internal override void Awake() => awoke = true;
    }
}
