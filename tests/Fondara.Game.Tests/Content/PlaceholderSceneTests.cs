/*
 * Checks the placeholder scene: a board of coloured candies, a title and a button that deals new
 * colours. Start loads the scene in a headless window of a chosen size and returns the host with
 * the board found in it. Clicks go in through the host, either at a screen point for the button or
 * at a world point for a candy, and the results are read from the board's counters and the sounds
 * played. The last test compares the layout with the window in several shapes.
 */
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Content;

namespace Fondara.Game.Tests.Content;

public class PlaceholderSceneTests
{
    /// <summary>
    /// Two frames are run before the board is looked up, so that the loaded scene has started.
    /// </summary>
    private static (HeadlessHost host, PlaceholderBoard board) Start(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width, height);
        SceneManager.LoadSceneNow(GameScenes.Register(new LaunchOptions()));
        host.Step(2);
        return (host, Component.FindObjectOfType<PlaceholderBoard>()!);
    }

    /// <summary>
    /// Lists the colours row by row: index i is column i % Size of row i / Size, so index Size is
    /// the first cell of the second row.
    /// </summary>
    private static int[] Colors(PlaceholderBoard board)
    {
        var colors = new int[PlaceholderScene.Size * PlaceholderScene.Size];
        for (var i = 0; i < colors.Length; i++) colors[i] = board.Candy(i % PlaceholderScene.Size, i / PlaceholderScene.Size).ColorIndex;
        return colors;
    }

    [Fact]
    public void The_button_deals_new_colours_with_a_click_and_a_clicked_candy_pops()
    {
        var (host, board) = Start();
        var before = Colors(board);
        Assert.All(before, c => Assert.InRange(c, 0, PlaceholderScene.Colors - 1));

        var button = GameObject.Find(PlaceholderScene.ShuffleButton)!.GetComponent<UIRect>()!;
        host.ClickScreen(button.ScreenRect().center);
        // The opening deal counts as the first, so one click on the button makes two.
        Assert.Equal(2, board.Deals);
        Assert.Equal(1, AudioManager.Played.CountOf("click"));
        Assert.NotEqual(before, Colors(board));
        Assert.Equal(0, AudioManager.Played.CountOf("swish"));
        host.RunSeconds(1f);

        var candy = board.Candy(4, 4);
        // The click is measured against the count read here and not against zero, because dealing
        // counts as a pop too, though without the swish.
        var pops = candy.Pops;
        host.Click(candy.transform.position);
        Assert.Equal(pops + 1, candy.Pops);
        Assert.Equal(1, AudioManager.Played.CountOf("swish"));
        Assert.True(candy.IsPopping);
        host.Step(5);
        // A few frames in, the candy must be larger and tilted. Once the pop ends, both must be
        // back at rest to three decimals, or repeated pops would leave it out of shape.
        Assert.True(candy.transform.localScale.X > 1.1f, $"scale {candy.transform.localScale} did not grow");
        Assert.NotEqual(0f, candy.transform.localEulerZ);
        host.RunUntil(() => !candy.IsPopping, 1f, "the pop to finish");
        Assert.Equal(1f, candy.transform.localScale.X, 3);
        Assert.Equal(0f, candy.transform.localEulerZ, 3);
        // Only the clicked candy popped.
        Assert.Equal(pops, board.Candy(3, 4).Pops);
    }

    [Fact]
    public void A_click_beside_the_board_or_on_the_button_pops_no_candy()
    {
        var (host, board) = Start();
        // Cells are one unit wide, so a point 1.2 units from the centre of the corner cell lies
        // 0.7 beyond its edge.
        host.Click(PlaceholderScene.CellPosition(0, 0) - new Vector2(1.2f, 0f));
        var button = GameObject.Find(PlaceholderScene.ShuffleButton)!.GetComponent<UIRect>()!;
        host.ClickScreen(button.ScreenRect().center);
        Assert.Equal(0, AudioManager.Played.CountOf("swish"));
        // The one pop comes from dealing. With no swish played, neither click reached a candy.
        Assert.Equal(1, board.Candy(0, 0).Pops);
    }

    /// <summary>
    /// Two wide windows, two tall ones and a square one, as the title and button go beside the
    /// board or below it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    [InlineData(1000, 1000)]
    public void The_camera_fits_the_board_beside_or_below_the_title(int width, int height)
    {
        var (_, _) = Start(width, height);
        var camera = Camera.main!;
        // Half the panel's width in world units: half the cells, one unit each, plus the padding
        // on one side.
        var half = PlaceholderScene.Size * 0.5f + PlaceholderScene.PanelPadding;
        var min = camera.WorldToScreenPoint(new Vector2(-half, -half));
        var max = camera.WorldToScreenPoint(new Vector2(half, half));
        // The panel is 2 * half units wide, so its width in pixels divided by that gives the
        // pixels of one cell.
        var cell = (max.X - min.X) / (2f * half);
        // A cell of margin (at least) around the panel, inside the window.
        Assert.True(min.X >= cell * 0.99f && min.Y >= cell * 0.99f && max.X <= width - cell * 0.99f && max.Y <= height - cell * 0.99f,
            $"board {min}..{max} leaves less than a cell ({cell}) of margin in {width}x{height}");
        // It fills the room it has: exactly a cell of margin on at least one side.
        var tightest = MathF.Min(MathF.Min(min.X, min.Y), MathF.Min(width - max.X, height - max.Y));
        // The smallest of the four margins must be one cell, give or take a pixel. A larger one
        // would mean that the camera could come closer.
        Assert.InRange(tightest, cell - 1f, cell + 1f);
        var board = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        foreach (var name in new[] { PlaceholderScene.Title, PlaceholderScene.ShuffleButton })
        {
            var r = GameObject.Find(name)!.GetComponent<UIRect>()!.ScreenRect();
            // Two rectangles overlap only if they do so on both axes. The strict comparisons let
            // them touch at an edge.
            var overlaps = r.x < board.xMax && r.xMax > board.x && r.y < board.yMax && r.yMax > board.y;
            Assert.False(overlaps, $"{name} at {r} overlaps the board {board} in {width}x{height}");
            Assert.True(r.x >= 0 && r.xMax <= width && r.y >= 0 && r.yMax <= height, $"{name} at {r} is off the {width}x{height} screen");
        }
    }
}
