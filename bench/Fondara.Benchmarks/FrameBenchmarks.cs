using BenchmarkDotNet.Attributes;
using Fondara.Engine;

namespace Fondara.Benchmarks;

/// <summary>One headless frame of <see cref="AnimatedScene"/>, after a warm-up, with a draw pass that walks the render list.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;
    private int drawn;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        AnimatedScene.Build();
        host.Host.Draw = () =>
        {
            var list = RenderList.Sorted();
            for (var i = 0; i < list.Count; i++) drawn += list[i].sortingOrder;
        };
        host.Step(120);
    }

    [Benchmark(Description = "Frame: 81 objects moving, routines, looping tweens, sprites, queries")]
    public void Frame() => host.Step();
}
