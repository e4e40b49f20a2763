using BenchmarkDotNet.Attributes;
using Fondara.Game.Hints;

namespace Fondara.Benchmarks;

/// <summary>
/// The hint search on a full 9×9 board at rest, beside a plain C# search over the same colours (the baseline the
/// ratio column compares with): the hint of a board with moves, the same search on a board with none (every
/// cell tested), and the listing of every move the bot picks from. Goal: the hint within 5 µs, 0 bytes.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MoveSearchBenchmarks
{
    private BoardBench game = null!;
    private BoardBench stuck = null!;
    private PlainMoveSearch plain = null!;
    private readonly List<HintSearch.Move> moves = new();

    [GlobalSetup]
    public void Setup()
    {
        game = BoardBench.Start();
        plain = PlainMoveSearch.Of(game.Board);
        var ours = HintSearch.FindMoves(game.Board, null);
        if (ours != plain.Count()) throw new InvalidOperationException($"the searches disagree: {ours} and {plain.Count()} moves");
        stuck = BoardBench.Start();
        // Colours shifted by two from row to row: no swap lines up three.
        foreach (var s in stuck.Board.squaresArray) s.Item!.color = (s.col + 2 * s.row) % 5;
        if (HintSearch.HasMove(stuck.Board) || PlainMoveSearch.Of(stuck.Board).Count() != 0) throw new InvalidOperationException("the stuck board has a move");
    }

    [Benchmark(Baseline = true, Description = "Plain C# move search, full 9x9 board")]
    public int Plain() => plain.Count();

    [Benchmark(Description = "Hint search, full 9x9 board")]
    public bool Hint() => HintSearch.FindHint(HintSearch.ReadBoard(game.Board), 0, out _);

    [Benchmark(Description = "Hint search, full 9x9 board without a move")]
    public bool HintNoMove() => HintSearch.FindHint(HintSearch.ReadBoard(stuck.Board), 0, out _);

    [Benchmark(Description = "HintSearch.FindMoves, full 9x9 board")]
    public int FindMoves() => HintSearch.FindMoves(game.Board, moves);
}
