/*
 * Holds frame stepping and object activation to zero allocated bytes once warmed up. The first
 * test runs the benchmark's animated scene, then compares one object's state and the engine's
 * counters to show that the scene was really moving. The second switches a pooled hierarchy off
 * and on, where Toggler's OnEnable activates another object in the middle of the first activation.
 * Both do the same work before the baseline as after it, so list growth and compilation stay out
 * of the count.
 */
using Fondara.Benchmarks;
using Fondara.Engine;

namespace Fondara.Engine.Tests;

[Collection(AllocationCollection.Name)]
public class FrameAllocationTests
{
    [Fact]
    public void Steady_frames_of_the_animated_scene_allocate_nothing()
    {
        var host = new HeadlessHost();
        var objects = AnimatedScene.Build();
        var drawn = 0;
        host.Host.Draw = () =>
        {
            var list = RenderList.Sorted();
            for (var i = 0; i < list.Count; i++) drawn += list[i].isVisible ? 1 : 0;
        };
        host.Step(120); // warm up: lists grown, paths compiled

        // Object 40 serves as the sample: its beats, scale and position are noted now and must all
        // have changed after the measured frames.
        var drifter = objects[40].GetComponent<Drifter>()!;
        var beats = drifter.beats;
        var scale = objects[40].transform.localScale;
        var position = objects[40].transform.position;
        // Warm-up frames were counted too; starting from zero makes the expected total Count
        // objects times 100 frames.
        drawn = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // ...while everything kept moving.
        Assert.True(drifter.beats > beats);
        Assert.NotEqual(scale, objects[40].transform.localScale);
        Assert.NotEqual(position, objects[40].transform.position);
        Assert.Equal(AnimatedScene.Count * 100, drawn);
        // Tweens and routines must neither run out nor pile up, so their totals still equal the
        // number of objects.
        Assert.Equal(AnimatedScene.Count, Tweens.ActiveCount);
        Assert.Equal(AnimatedScene.Count, Routines.RunningCount);
        Assert.True(Component.FindObjectOfType<Prober>()!.found > 0);
    }

    private sealed class Toggler : Component
    {
        public GameObject? alsoActivate;
        public int enables;

        protected internal override void OnEnable()
        {
            enables++;
            // Activates the other object while this one's activation is still under way, the
            // nested case the test is after.
            alsoActivate?.SetActive(true);
        }
    }

    [Fact]
    public void Activating_a_pooled_hierarchy_allocates_nothing_even_when_a_hook_activates_another()
    {
        _ = new HeadlessHost();
        var root = new GameObject("pooled");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var other = new GameObject("other");
        var otherToggler = other.AddComponent<Toggler>();
        var toggler = child.AddComponent<Toggler>();
        // Set after the component's first OnEnable, which therefore activated nothing else.
        toggler.alsoActivate = other;
        root.AddComponent<Toggler>();
        // Three full rounds let the activation paths reach their working size. The other object
        // must be switched off by hand, since it is not a child of root.
        for (var i = 0; i < 3; i++) { root.SetActive(false); other.SetActive(false); root.SetActive(true); }

        var enables = toggler.enables;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            root.SetActive(false);
            other.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(enables + 10, toggler.enables);
        Assert.True(other.activeSelf);
        // One enable when the component was added, three in the warm-up and ten while measuring
        // make 14.
        Assert.Equal(13 + 1, otherToggler.enables);
    }
}
