/*
 * Shows the level-end banner in windows of several shapes and compares screen rectangles to see
 * that it clears the moves and score panel and stays within the window's width.
 */
using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

public class BannerPlacementTests : GameTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    [InlineData(900, 1000)]
    public void The_level_end_banner_stays_clear_of_the_moves_and_score_panel(int width, int height)
    {
        var game = LevelText.Game(PlayGame.Quiet(7, 7));
        Screen.width = width;
        Screen.height = height;
        // The window is resized after the level has started, so a frame runs to let the layout
        // follow before the banner is shown.
        game.Host.Step();
        SessionBanner.Show("Level 1 complete!", Fondara.Game.Menus.PopupMenus.WordSeconds);
        game.Host.Step();

        var banner = GameObject.Find("CanvasGlobal/Banner/Panel")!.GetComponent<UIRect>()!.ScreenRect();
        var hud = GameObject.Find("Level/Hud")!.GetComponent<UIRect>()!.ScreenRect();
        Assert.Equal("Level 1 complete!", SessionBanner.Current);
        Assert.False(Overlap(banner, hud), $"banner {banner} overlaps the panel {hud} in a {width}x{height} window");
        Assert.True(banner.xMin >= 0 && banner.xMax <= width, $"banner {banner} leaves the {width}x{height} window");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
