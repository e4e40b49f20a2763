using BenchmarkDotNet.Attributes;

namespace Fondara.Benchmarks;

/// <summary>Frames of a 9×9 board being played: at rest, while a cascade falls and refills, and while a package explodes.</summary>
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

    [GlobalSetup(Target = nameof(PackageFrame))]
    public void SetupPackage()
    {
        idle = BoardBench.Start().AfterPackageExplosions(10);
    }

    /// <summary>One frame of a board where a package is always going off: when the board rests the next one is set off.</summary>
    [Benchmark(Description = "Frame: 9x9 board, package exploding")]
    public void PackageFrame()
    {
        if (idle.IsStill) idle.StartPackageExplosion();
        idle.Host.Step();
    }
}
