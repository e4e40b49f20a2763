using BenchmarkDotNet.Attributes;

namespace Fondara.Benchmarks;

/// <summary>Frames of a 9×9 board being played: at rest, and while a cascade falls and refills.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BoardFrameBenchmarks
{
    private BoardBench idle = null!;

    [GlobalSetup(Target = nameof(StillFrame))]
    public void SetupStill()
    {
        idle = BoardBench.Start();
        idle.Host.Step(300);
    }

    [Benchmark(Description = "Frame: 9x9 board at rest")]
    public void StillFrame() => idle.Host.Step();

    [GlobalSetup(Target = nameof(CascadeFrame))]
    public void SetupCascade()
    {
        idle = BoardBench.Start().AfterCascades(20);
    }

    /// <summary>One frame of a board that is always cascading: when it comes to rest the bottom row is emptied again.</summary>
    [Benchmark(Description = "Frame: 9x9 board cascading")]
    public void CascadeFrame()
    {
        if (idle.IsStill) idle.StartCascade();
        idle.Host.Step();
    }
}
