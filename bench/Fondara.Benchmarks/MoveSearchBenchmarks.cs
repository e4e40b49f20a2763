using BenchmarkDotNet.Attributes;
using Fondara.Game.Matching;

namespace Fondara.Benchmarks;

/// <summary>
/// The move search on a full 9×9 board at rest, beside a plain C# search over the same colours (the baseline the
/// ratio column compares with).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MoveSearchBenchmarks
{
    private BoardBench game = null!;
    private PlainMoveSearch plain = null!;
    private readonly List<MoveFinder.Move> moves = new();

    [GlobalSetup]
    public void Setup()
    {
        game = BoardBench.Start();
        plain = PlainMoveSearch.Of(game.Board);
        var ours = MoveFinder.FindMoves(game.Board, null);
        if (ours != plain.Count()) throw new InvalidOperationException($"the searches disagree: {ours} and {plain.Count()} moves");
    }

    [Benchmark(Baseline = true, Description = "Plain C# move search, full 9x9 board")]
    public int Plain() => plain.Count();

    [Benchmark(Description = "MoveFinder.FindMoves, full 9x9 board")]
    public int FindMoves() => MoveFinder.FindMoves(game.Board, moves);

    [Benchmark(Description = "MoveFinder.HasMove, full 9x9 board")]
    public bool HasMove() => MoveFinder.HasMove(game.Board);
}
