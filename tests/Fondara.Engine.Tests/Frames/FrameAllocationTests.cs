using Fondara.Benchmarks;
using Fondara.Engine;

namespace Fondara.Engine.Tests;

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

        var drifter = objects[40].GetComponent<Drifter>()!;
        var beats = drifter.beats;
        var scale = objects[40].transform.localScale;
        var position = objects[40].transform.position;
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
        Assert.Equal(AnimatedScene.Count, Tweens.ActiveCount);
        Assert.Equal(AnimatedScene.Count, Routines.RunningCount);
        Assert.True(Component.FindObjectOfType<Prober>()!.found > 0);
    }
}
