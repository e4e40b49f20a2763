using BenchmarkDotNet.Attributes;
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Benchmarks;

/// <summary>Frames of a 9×9 board while two swapped multicolors sweep it column by column.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SweepFrameBenchmarks
{
    private BoardBench board = null!;

    [GlobalSetup]
    public void Setup()
    {
        board = BoardBench.Start();
        // Pools, routine objects and reused lists grow to what a sweep needs before anything is measured, up to the
        // most packages and specials that go off at once.
        for (var i = 0; i < 10; i++)
        {
            StartBoardSweep(board);
            board.Host.Step(2);
            board.RunUntilStill();
        }
        StartBoardSweep(board);
    }

    /// <summary>One frame of a board always being swept: when it rests, two new multicolors are swapped.</summary>
    [Benchmark(Description = "Frame: 9x9 board, double-multicolor sweep")]
    public void BoardSweepFrame()
    {
        if (board.IsStill) StartBoardSweep(board);
        board.Host.Step();
    }

    /// <summary>Puts two multicolors side by side in the middle row and drags one onto the other.</summary>
    private static void StartBoardSweep(BoardBench bench)
    {
        for (var col = 3; col <= 4; col++)
        {
            var cell = bench.Board.GetSquare(col, 4)!;
            if (cell.Item is { } old)
            {
                old.square = null;
                cell.Item = null;
                ObjectPooler.Instance!.PutBack(old.gameObject);
            }
            // As a special made in play: the new item is its cell's item (GenItem leaves that to its caller while
            // anything above is still falling).
            cell.Item = cell.GenItem(false, ItemsTypes.MULTICOLOR, 0);
        }
        Vector2 from = bench.Board.GetSquare(3, 4)!.transform.position;
        Vector2 to = bench.Board.GetSquare(4, 4)!.transform.position;
        bench.Host.Drag(from, to, 4);
    }
}
