/*
 * Times GetCombines on one board that Setup starts and brings to rest beforehand; no frames are
 * stepped between calls, so only the search is measured.
 */
using BenchmarkDotNet.Attributes;
using Fondara.Game.Matching;

namespace Fondara.Benchmarks;

/// <summary>The board-wide combine search on a full 9×9 board.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CombineBenchmarks
{
    private BoardBench game = null!;

    [GlobalSetup]
    public void Setup() => game = BoardBench.Start();

    [Benchmark(Description = "CombineManager.GetCombines, full 9x9 board")]
    public List<Combine> GetCombines() => BoardBench.Lm.CombineManager.GetCombines(game.Board);
}
