using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Content;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>
/// Boards and levels written as text for tests, in the cell codes of the level files (content/README.md):
/// "o" plain, "." hole, "*" entry, "v ^ &lt; &gt;" fall direction, "@c,r" teleport exit, "#k" preset colour k.
/// <code>
/// var host = BoardText.Start();
/// var board = BoardText.Build(host, "o* o* o*",
///                                   "o  o  o ",
///                                   "o  o  o ");
/// </code>
/// Colours can be laid over the cells as a second grid (<see cref="WithColors"/>): a digit presets that colour,
/// "." leaves the cell to the random fill.
/// </summary>
public static class BoardText
{
    /// <summary>A fresh game (a new host, seeded random, the game scene registered), not yet loaded.</summary>
    public static HeadlessHost Start(int width = 1280, int height = 720, int seed = 7)
    {
        var host = new HeadlessHost(width, height);
        Rng.Seed(seed);
        GameTemplates.Register();
        GameScenes.Register(new LaunchOptions());
        return host;
    }

    /// <summary>One level as the level list file writes it; <paramref name="extra"/> adds fields (", \"limit\": 3").</summary>
    public static string Level(int number, string extra, params string[][] boards)
    {
        var fields = string.Join(", ", boards.Select(rows => "{ \"cells\": [ " + string.Join(", ", rows.Select(r => "\"" + r + "\"")) + " ] }"));
        return $$"""
            { "levelNum": {{number}}, "limit": 20, "colorLimit": 5, "star1": 100, "star2": 200, "star3": 300,
              "target": "CollectItems", "counters": [ { "picture": "candy_0", "count": 5 } ]{{extra}},
              "fields": [ {{fields}} ] }
            """;
    }

    /// <summary>Makes the given levels the level list of the game; fails when the text has a problem.</summary>
    public static LevelScriptable UseLevels(params string[] levels)
    {
        var read = LevelFileReader.ReadText("test.json", "{ \"levels\": [" + string.Join(",", levels) + "] }", LevelContent.LoadTargetCatalogue());
        Assert.True(read.Problems.Count == 0, string.Join("\n", read.Problems));
        PreloaderLevel.levelScriptable = read.List;
        return read.List;
    }

    /// <summary>Loads the game scene and runs its first frame: the session is on the map.</summary>
    public static LevelManager LoadScene(HeadlessHost host)
    {
        SceneManager.LoadSceneNow(GameScene.Name);
        // The pool makes its copies on the first frame, from the settings the scene has just loaded.
        var settings = Resources.Load<PoolerScriptable>(ObjectPooler.SettingsResource)!;
        foreach (var kind in HostContext.Current.Slot<ExtraKinds>()) settings.itemsToPool.Add(new ObjectPoolItem { objectToPool = KindTemplate(kind), poolName = "Items", amountToPool = 5, shouldExpand = true });
        host.Step();
        return LevelManager.THIS;
    }

    /// <summary>Level 1 made of one board written as rows; the scene is loaded and the level started, the board built.</summary>
    public static FieldBoard Build(HeadlessHost host, params string[] rows) => Play(host, Level(1, "", rows)).field;

    /// <summary>Uses the given levels, loads the scene and starts level 1 (boards built, not yet playing).</summary>
    public static LevelManager Play(HeadlessHost host, params string[] levels)
    {
        UseLevels(levels);
        var lm = LoadScene(host);
        Assert.True(LevelStarter.Play(1), "level 1 did not start");
        return lm;
    }

    /// <summary>
    /// Steps frames until the session plays (camera pan and target banner done) and the board rests: no turn
    /// running, input open, every item at its full size for a few frames (a reshuffle lets items grow back in).
    /// </summary>
    public static void UntilPlaying(HeadlessHost host)
    {
        host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Playing, 10f, "the level to start");
        var still = 0;
        host.RunUntil(() => (still = Resting() ? still + 1 : 0) >= 5, 10f, "the board to rest");
    }

    private static bool Resting()
    {
        var lm = LevelManager.THIS;
        if (lm.GameStatus != GameState.Playing || lm.dragBlocked || lm.findMatchesStarted) return false;
        foreach (var it in lm.field.GetItems())
            if (it.falling || it.needFall || it.destroying || it.transform.localScale.X < Square.ItemScale * 0.999f) return false;
        return true;
    }

    /// <summary>Takes the item off a cell at once and gives it back to the pool (an entry cell then refills).</summary>
    public static void TakeItem(Square square)
    {
        var item = square.Item;
        if (item is null) return;
        item.square = null;
        square.Item = null;
        ObjectPooler.Instance!.PutBack(item.gameObject);
    }

    /// <summary>Special kinds the running game's pool gets a candy of.</summary>
    private sealed class ExtraKinds : List<ItemsTypes>;

    /// <summary>Puts into the pool of the scene loaded next a candy of a special kind, named after it, for changes of kind to take.</summary>
    public static void PoolKind(ItemsTypes kind) => HostContext.Current.Slot<ExtraKinds>().Add(kind);

    private static GameObject KindTemplate(ItemsTypes kind)
    {
        var root = GameObject.CreateTemplate(kind.ToString());
        root.layer = LayerMask.NameToLayer(LevelManager.ItemLayer);
        var sprite = GameObject.CreateTemplate("Sprite");
        sprite.transform.SetParent(root.transform, false);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.sprite = "candy_0";
        var colors = root.AddComponent<IColorableComponent>();
        colors.Sprites = new[] { "candy_0", "candy_1", "candy_2", "candy_3", "candy_4", "candy_5" };
        colors.directSpriteRenderer = sr;
        root.AddComponent<CircleCollider2D>().radius = 0.5f / Square.ItemScale;
        root.AddComponent<Item>().currentType = kind;
        return root;
    }

    /// <summary>Adds a preset colour to every cell whose place in <paramref name="colors"/> holds a digit.</summary>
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
