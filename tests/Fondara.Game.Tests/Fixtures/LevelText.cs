using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Content;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>
/// The one way tests make a game: a fresh host (a clean game, random seeded, templates and scenes
/// registered), levels written as text in the cell codes of the level files (content/README.md: "o" plain,
/// "." hole, "*" entry, "v ^ &lt; &gt;" fall direction, "@c,r" teleport exit, "#k" preset colour k), loaded and
/// played until the board is still.
/// <code>
/// var game = LevelText.Game(new[] { "o*#0 o*#1", "o#1  o#0" }, limit: 3);   // playing, board still
/// var host = LevelText.Start();
/// var board = LevelText.Build(host, "o* o*", "o  o");                        // built, not yet playing
/// </code>
/// </summary>
public static class LevelText
{
    public const string CollectTarget = "\"target\": \"CollectItems\", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 5 } ]";
    public const string StarsTarget = "\"target\": \"Stars\", \"counters\": [ { \"count\": 3 } ]";
    /// <summary>A third star no test's play reaches: with <see cref="StarsTarget"/> the level never ends by its score.</summary>
    public const int UnreachedStar = 100_000_000;
    /// <summary>Red candies far beyond any test's play: every red destroyed is collected and the level never ends by it.</summary>
    public const string EndlessCollectTarget = "\"target\": \"CollectItems\", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 100000 } ]";

    /// <summary>
    /// A fresh game, not yet loaded. Every test host is made here. <paramref name="reshuffle"/> lets the hint
    /// search run: it shows tips and reshuffles a board that has no move (off by default); <paramref name="tutorial"/>
    /// lets the first levels show their guided step (off by default: most test boards are level 1).
    /// </summary>
    public static HeadlessHost Start(int seed = 7, int width = 1280, int height = 720, bool reshuffle = false, bool tutorial = false)
    {
        GameTest.Collect();
        var host = new HeadlessHost(width, height);
        GameTest.HostStarted();
        Rng.Seed(seed);
        GameTemplates.Register();
        GameScenes.Register(new LaunchOptions());
        // Many test boards are made to hold no move: the hint search (and its reshuffles) only where a test asks.
        SessionLinks.Hints = reshuffle ? null : new NoHints();
        SessionLinks.Tutorial = tutorial ? null : new NoTutorialStep();
        return host;
    }

    /// <summary>Rows of a board of plain cells the fill colours at random, entry cells along the top.</summary>
    public static string[] Plain(int cols, int rows)
    {
        var result = new string[rows];
        for (var r = 0; r < rows; r++) result[r] = string.Join(" ", Enumerable.Repeat(r == 0 ? "o*" : "o", cols));
        return result;
    }

    /// <summary>One board as the level file writes it, from rows of cell codes; <paramref name="extra"/> adds board fields.</summary>
    public static string Field(string[] rows, string extra = "") =>
        "{ \"cells\": [ " + string.Join(", ", rows.Select(r => "\"" + r + "\"")) + " ]" + extra + " }";

    /// <summary>One level as the level list file writes it. <paramref name="extra"/> adds level fields (", \"limitType\": \"TIME\"").</summary>
    public static string Level(int number, IEnumerable<string> fields, int limit = 20, int colors = 5, string target = CollectTarget, string extra = "", int star3 = 300, int star1 = 100) =>
        $$"""
        { "levelNum": {{number}}, "limit": {{limit}}, "colorLimit": {{colors}}, "star1": {{star1}}, "star2": {{Math.Max(star1, 200)}}, "star3": {{Math.Max(star3, star1)}},
          {{target}}{{extra}},
          "fields": [ {{string.Join(", ", fields)}} ] }
        """;

    /// <summary>One level of the given boards, each written as rows; <paramref name="extra"/> adds level fields.</summary>
    public static string Level(int number, string extra, params string[][] boards) => Level(number, boards.Select(b => Field(b)), extra: extra);

    /// <summary>A small valid CollectItems level of four colours; <paramref name="cells"/> (JSON strings) replaces its board rows.</summary>
    public static string SmallLevel(int number, string? cells = null, string extra = "") =>
        Level(number, new[] { "{ \"cells\": [ " + (cells ?? "\"o* o* o*\", \"o o o\", \"o o o\"") + " ] }" }, colors: 4, extra: extra);

    /// <summary>A level list file holding the given level objects.</summary>
    public static string ListOf(params string[] levels) => "{ \"levels\": [" + string.Join(",", levels) + "] }";

    public static TargetEditorScriptable Catalogue => LevelContent.LoadTargetCatalogue();

    /// <summary>Reads a level list file written as text.</summary>
    public static LevelFile Read(string json) => LevelFileReader.ReadText("test.json", json, Catalogue);

    /// <summary>Makes the given levels the level list of the game; fails when the text has a problem.</summary>
    public static LevelScriptable UseLevels(params string[] levels)
    {
        var read = Read(ListOf(levels));
        Assert.True(read.Problems.Count == 0, string.Join("\n", read.Problems));
        PreloaderLevel.levelScriptable = read.List;
        return read.List;
    }

    /// <summary>Loads the game scene and runs its first frame: the session is on the map.</summary>
    public static LevelManager LoadScene(HeadlessHost host)
    {
        SceneManager.LoadSceneNow(GameScene.Name);
        host.Step();
        return LevelManager.THIS;
    }

    /// <summary>Uses the given levels, loads the scene and starts a level (boards built, not yet playing).</summary>
    public static LevelManager Play(HeadlessHost host, params string[] levels) => PlayLevel(host, 1, levels);

    /// <summary>Uses the given levels (none: the list in use), loads the scene and starts the numbered level.</summary>
    public static LevelManager PlayLevel(HeadlessHost host, int level, params string[] levels)
    {
        if (levels.Length > 0) UseLevels(levels);
        var lm = LoadScene(host);
        Assert.True(LevelStarter.Play(level), $"level {level} did not start:\n" + RecentLog());
        return lm;
    }

    /// <summary>Level 1 made of one board written as rows; the level is started and its board built.</summary>
    public static FieldBoard Build(HeadlessHost host, params string[] rows) => Play(host, Level(1, "", rows)).field;

    /// <summary>A fresh game playing one level of one board, run until the board is still.</summary>
    public static PlayGame Game(string[] rows, int limit = 20, int colorLimit = 5, bool time = false, int seed = 7, string board = "", bool reshuffle = false, string target = StarsTarget, int star3 = 300) =>
        GameWith(seed, 1, reshuffle, new[] { Level(1, new[] { Field(rows, board) }, limit, colorLimit, target, time ? ", \"limitType\": \"TIME\"" : "", star3) });

    /// <summary>A fresh game playing a level of the given level list, run until the board is still.</summary>
    public static PlayGame GameOf(int seed, int level, params string[] levels) => GameWith(seed, level, false, levels);

    private static PlayGame GameWith(int seed, int level, bool reshuffle, string[] levels)
    {
        var host = Start(seed, reshuffle: reshuffle);
        PlayLevel(host, level, levels);
        UntilPlaying(host);
        return new PlayGame(host);
    }

    /// <summary>An authored level of the game's own level list with its hint search, played until the board is still.</summary>
    public static PlayGame Authored(int level, int seed) => GameWith(seed, level, true, Array.Empty<string>());

    /// <summary>
    /// Steps frames until the session plays (camera pan and target banner done) and the board rests: no turn
    /// running, input open, every item at its full size for a few frames (a reshuffle lets items grow back in).
    /// </summary>
    public static void UntilPlaying(HeadlessHost host)
    {
        try
        {
            host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Playing, 30f, "the level to start");
            var still = 0;
            host.RunUntil(() => (still = Resting() ? still + 1 : 0) >= 5, 30f, "the board to rest");
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + "\n" + RecentLog());
        }
    }

    private static bool Resting()
    {
        var lm = LevelManager.THIS;
        if (!AutoPlayer.BoardIsStill(lm)) return false;
        foreach (var it in lm.field.GetItems())
            if (it.transform.localScale.X < Square.ItemScale * 0.999f) return false;
        return true;
    }

    public static string RecentLog() => string.Join("\n", Log.Recent().Select(e => e.Level + " " + e.Text).TakeLast(30));

    /// <summary>Takes the item off a cell at once and gives it back to the pool (an entry cell then refills).</summary>
    public static void TakeItem(Square square)
    {
        var item = square.Item;
        if (item is null) return;
        item.square = null;
        square.Item = null;
        ObjectPooler.Instance!.PutBack(item.gameObject);
    }

    /// <summary>Adds a preset colour to every cell whose place in <paramref name="colors"/> holds a digit ("." leaves it to the fill).</summary>
    public static string[] WithColors(string[] rows, params string[] colors)
    {
        var result = new string[rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var marks = r < colors.Length ? colors[r].Split(' ', StringSplitOptions.RemoveEmptyEntries) : Array.Empty<string>();
            for (var c = 0; c < cells.Length && c < marks.Length; c++)
                if (marks[c] != "." && !cells[c].Contains('#')) cells[c] += "#" + marks[c];
            result[r] = string.Join(" ", cells);
        }
        return result;
    }

    /// <summary>The cell at (col, row) of a board; fails when there is none.</summary>
    public static Square At(this FieldBoard board, int col, int row) =>
        board.GetSquare(col, row) ?? throw new Xunit.Sdk.XunitException($"no cell ({col},{row})");
}
