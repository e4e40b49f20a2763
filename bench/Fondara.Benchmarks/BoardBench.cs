using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Content;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Hints;
using Fondara.Game.Session;

namespace Fondara.Benchmarks;

/// <summary>A 9×9 level being played headless, as the benchmarks of the board use it.</summary>
internal sealed class BoardBench
{
    public readonly HeadlessHost Host;
    private readonly List<HintSearch.Move> moves = new();
    private int nextMove;

    private readonly Func<bool> isStill;

    private BoardBench(HeadlessHost host)
    {
        Host = host;
        isStill = () => IsStill;
    }

    public static LevelManager Lm => LevelManager.THIS;
    public FieldBoard Board => Lm.field;

    public static BoardBench Start(int seed = 5)
    {
        var host = new HeadlessHost(1280, 720);
        Rng.Seed(seed);
        GameTemplates.Register();
        var rows = new string[9];
        for (var r = 0; r < 9; r++) rows[r] = string.Join(" ", Enumerable.Repeat(r == 0 ? "o*" : "o", 9));
        var json = "{ \"levels\": [ { \"levelNum\": 1, \"limit\": 1000000, \"colorLimit\": 5, \"star1\": 100, \"star2\": 200, \"star3\": 300, " +
                   "\"target\": \"Stars\", \"counters\": [ { \"count\": 3 } ], \"fields\": [ { \"cells\": [ " +
                   string.Join(", ", rows.Select(r => "\"" + r + "\"")) + " ] } ] } ] }";
        var read = LevelFileReader.ReadText("bench.json", json, LevelContent.LoadTargetCatalogue());
        if (read.Problems.Count > 0) throw new InvalidOperationException(string.Join("\n", read.Problems));
        PreloaderLevel.levelScriptable = read.List;
        SceneManager.RegisterScene(GameScene.Name, GameScene.Build);
        SceneManager.LoadSceneNow(GameScene.Name);
        host.Step(2);
        LevelStarter.Play(1);
        var bench = new BoardBench(host);
        host.RunUntil(() => Lm.gameStatus == GameState.Playing, 30f, "play");
        bench.RunUntilStill();
        return bench;
    }

    public bool IsStill => AutoPlayer.BoardIsStill(Lm);

    public void RunUntilStill() => Host.RunUntil(isStill, 60f, "a still board");

    /// <summary>Plays turns before measuring, so that pools, routine objects and reused lists have grown to steady play.</summary>
    public BoardBench AfterTurns(int turns)
    {
        for (var i = 0; i < turns; i++) PlayTurn();
        return this;
    }

    /// <summary>Runs whole cascades before measuring, for the same reason; the board is cascading when it returns.</summary>
    public BoardBench AfterCascades(int cascades)
    {
        for (var i = 0; i < cascades; i++)
        {
            StartCascade();
            Host.Step();
            RunUntilStill();
        }
        StartCascade();
        return this;
    }

    /// <summary>Empties the bottom row at once: everything above falls and the entries refill, a cascade.</summary>
    public void StartCascade()
    {
        for (var col = 0; col < 9; col++) Board.GetSquare(col, 8)?.Item?.DestroyItem();
    }

    /// <summary>Puts a package in the middle of the board and sets it off: the 3 × 3 blast, the ripple, the held falls.</summary>
    public void StartPackageExplosion()
    {
        var centre = Board.GetSquare(4, 4)!;
        if (centre.Item is { } old)
        {
            old.square = null;
            centre.Item = null;
            ObjectPooler.Instance!.PutBack(old.gameObject);
        }
        centre.GenItem(false, ItemsTypes.PACKAGE, 0)?.DestroyItem(true);
    }

    /// <summary>Runs whole package explosions before measuring; one is under way when it returns.</summary>
    public BoardBench AfterPackageExplosions(int explosions)
    {
        for (var i = 0; i < explosions; i++)
        {
            StartPackageExplosion();
            Host.Step();
            RunUntilStill();
        }
        StartPackageExplosion();
        return this;
    }

    /// <summary>Plays one legal move through the pointer and returns once the board is still.</summary>
    public void PlayTurn()
    {
        if (HintSearch.FindMoves(Board, moves) == 0)
        {
            Lm.NoMatches();
            RunUntilStill();
            return;
        }
        var move = moves[nextMove++ % moves.Count];
        Host.Drag(move.from.transform.position, move.to.transform.position, 4);
        Host.Step(2);
        RunUntilStill();
    }
}
