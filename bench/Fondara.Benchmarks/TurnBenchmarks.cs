using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Fondara.Benchmarks;

/// <summary>A whole turn of steady play (thirty turns played first): a legal swap dragged with the pointer, then frames until the board is still.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 10, invocationCount: 20)]
public class TurnBenchmarks
{
    private BoardBench game = null!;

    [GlobalSetup]
    public void Setup() => game = BoardBench.Start().AfterTurns(30);

    [Benchmark(Description = "Turn: swap to still board, 9x9")]
    public void Turn() => game.PlayTurn();
}
