/*
 * Checks that the board and the level's interface divide the window between them, by starting a
 * real level on a headless host and measuring pixel rectangles. Both theories go through Start,
 * which sets the window size and waits for play, and then CheckLayout, which measures whichever
 * board is current at that moment. One theory covers fixed windows and the pan to a second board;
 * the other changes the window under a running level. CheckLayout must run only once the camera is
 * at rest, so each theory steps the host first after changing anything.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

/// <summary>The board and the level's interface share the window without overlapping, in every shape and after a resize.</summary>
public class WindowLayoutTests : GameTest
{
    private static readonly string[] Square7 = LevelText.Plain(7, 7);
    private static readonly string[] Wide9 = LevelText.Plain(9, 6);
    private static readonly string[] Tall = LevelText.Plain(6, 9);

    /// <summary>
    /// Pairs 9 window sizes with 4 level names, 36 cases; the names are turned into boards by
    /// Start.
    /// </summary>
    public static TheoryData<int, int, string> Windows()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (720, 1280), (1920, 1080), (800, 600), (900, 1000), (1000, 900), (1920, 720), (600, 1200), (1280, 500) })
            foreach (var level in new[] { "square", "wide", "tall", "two boards" })
                data.Add(w, h, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_board_fills_its_part_of_the_window_clear_of_the_interface(int width, int height, string level)
    {
        var host = Start(width, height, level);
        CheckLayout(width, height);
        if (level != "two boards") return;

        // The camera pans to the second board, fitted to it in turn.
        PlayGame.Lm.gameStatus = GameState.ChangeSubLevel;
        // Waits for the pan to end as well as for the new board: measured mid-animation, the
        // camera would give rectangles of a layout still in motion.
        host.RunUntil(() => PlayGame.Lm.CurrentSubLevel == 2 && PlayGame.Lm.GameStatus == GameState.Playing && !PlayGame.Lm.animStarted, 30f, "the second board");
        CheckLayout(width, height);
    }

    /// <summary>
    /// The PreFailed and Win rows require the refit outside normal play too, so the state is set
    /// before the size changes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 720, 1280, GameState.Playing)]
    [InlineData(720, 1280, 1920, 1080, GameState.Playing)]
    [InlineData(1920, 1080, 800, 600, GameState.PreFailed)]
    [InlineData(800, 600, 1000, 900, GameState.Win)]
    public void A_resized_window_refits_the_board_and_the_interface(int width, int height, int newWidth, int newHeight, GameState state)
    {
        var host = Start(width, height, "two boards");
        if (state != GameState.Playing) PlayGame.Lm.gameStatus = state;
        Screen.width = newWidth;
        Screen.height = newHeight;
        host.Step(2);
        CheckLayout(newWidth, newHeight);
    }

    private static HeadlessHost Start(int width, int height, string level)
    {
        var host = LevelText.Start(width: width, height: height);
        // The last arm serves "two boards", but a misspelt name would land there as well.
        var boards = level switch
        {
            "square" => new[] { Square7 },
            "wide" => new[] { Wide9 },
            "tall" => new[] { Tall },
            _ => new[] { Square7, Wide9 },
        };
        LevelText.PlayLevel(host, 1, LevelText.Level(1, boards.Select(b => LevelText.Field(b)), target: LevelText.StarsTarget, star3: LevelText.UnreachedStar));
        LevelText.UntilPlaying(host);
        return host;
    }

    private static void CheckLayout(int width, int height)
    {
        var lm = LevelManager.THIS;
        var camera = lm.GameCamera!;
        var window = new Rect(0, 0, width, height);
        var board = ScreenRect(camera, lm.field);
        Assert.True(Inside(board, window), $"board {board} leaves the {width}x{height} window");

        // Targets lies under Hud in the hierarchy, yet the pair check below needs their rectangles
        // to be apart, like those of unrelated elements.
        var hud = new List<(string name, Rect rect)>
        {
            ("panel", Ui("Level/Hud")),
            ("targets", Ui("Level/Hud/Targets")),
        };
        // A missing pause button is skipped, whereas a missing panel, target display or booster
        // row breaks the test.
        if (GameObject.Find("Level/Pause") is { } pause) hud.Add(("pause button", pause.GetComponent<UIRect>()!.ScreenRect()));
        var boosters = GameObject.Find("Level/Boosters")!.transform;
        for (var i = 0; i < boosters.childCount; i++)
            hud.Add((boosters.GetChild(i).gameObject.name, boosters.GetChild(i).gameObject.GetComponent<UIRect>()!.ScreenRect()));
        for (var i = 0; i < hud.Count; i++)
        {
            var (name, rect) = hud[i];
            Assert.True(Inside(rect, window), $"{name} {rect} leaves the {width}x{height} window");
            Assert.False(Overlap(rect, board), $"{name} {rect} overlaps the board {board} in a {width}x{height} window");
            // Comparing only with earlier entries tests each pair once, as Overlap is symmetric.
            for (var j = 0; j < i; j++)
                Assert.False(Overlap(rect, hud[j].rect), $"{name} {rect} overlaps the {hud[j].name} {hud[j].rect} in a {width}x{height} window");
        }

        // As large as fits: the board reaches across its part of the window one way or the other.
        var band = HudLayout.BandPixels;
        // The interface band takes width in landscape and height in portrait. At 1280x720 the free
        // height stays 720, so a board 576 high passes whatever its width; one direction is enough
        // because a board's shape rarely matches the free area.
        var (freeWidth, freeHeight) = Screen.isLandscape ? (width - band, (float)height) : ((float)width, height - band);
        Assert.True(board.width >= freeWidth * 0.8f || board.height >= freeHeight * 0.8f,
            $"board {board} is small for the free {freeWidth}x{freeHeight} of a {width}x{height} window");

        foreach (var other in lm.fieldBoards)
            if (other != lm.field) Assert.False(Overlap(ScreenRect(camera, other), window), $"the next board shows in a {width}x{height} window");
    }

    private static Rect Ui(string path) => GameObject.Find(path)!.GetComponent<UIRect>()!.ScreenRect();

    /// <summary>The cells of a board on screen, with a quarter of a cell round them for the board's frame.</summary>
    private static Rect ScreenRect(Camera camera, FieldBoard board)
    {
        // Starting from the opposite extremes lets the first cell set both corners; a board
        // without cells would give a meaningless rectangle.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Half a cell reaches from the centre to the edge, and the other quarter is the frame. The
        // pad is added in world units, so it scales with the camera's zoom.
        var pad = new Vector2(board.squareWidth, board.squareHeight) * 0.75f;
        foreach (var s in board.squaresArray)
        {
            if (s is null) continue;
            var p = (Vector2)s.transform.position;
            min = Vector2.Min(min, camera.WorldToScreenPoint(p - pad));
            max = Vector2.Max(max, camera.WorldToScreenPoint(p + pad));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Half a pixel of slack absorbs rounding: in a window 1280 wide, a right edge at 1280.5 still
    /// counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>
    /// Strict comparisons let neighbours touch: one ending at x = 100 and one starting there do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
