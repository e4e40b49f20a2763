namespace Fondara.Desktop.Tests;

/// <summary>
/// The popups in the real window, in a landscape and a portrait one: a run waits for the popup to open
/// (<c>--quit-on-popup</c>), then the picture is checked for the panel's face over a dimmed view.
/// </summary>
public class PopupWindowTests
{
    private static readonly string Levels = Path.GetFullPath("Levels/LevelEnd.json");

    /// <summary>The panel's deep violet left of the middle, clear of its texts and pictures; the window's corner dimmed.</summary>
    internal static void CheckPanelOverDim(Picture picture, string popup)
    {
        int w = picture.Width, h = picture.Height;
        var x = w / 2 - Math.Min((int)(w * 0.38f), 290);
        var (r, g, b) = picture[x, h / 2];
        Assert.True(b > 80 && b > r && r > g && g < 60, $"{popup}: ({x},{h / 2}) {(r, g, b)} is not the popup's panel");
        var (r2, g2, b2) = picture[w - 4, h - 4];
        // Undimmed, the violet backdrop there is near (59, 42, 107).
        Assert.True(b2 < 80 && r2 < 45, $"{popup}: the corner {(r2, g2, b2)} is not dimmed");
    }

    [WindowTheory]
    [InlineData("MenuComplete", "2", 1280, 720)]
    [InlineData("MenuComplete", "2", 720, 1280)]
    [InlineData("PreFailed", "1", 1280, 720)]
    [InlineData("PreFailed", "1", 720, 1280)]
    [InlineData("MenuFailed", "1", 1280, 720)]
    public void A_level_s_end_opens_its_popup_over_the_dimmed_level(string popup, string level, int width, int height)
    {
        using var run = GameRun.StartWithScreenshot("--levels", Levels, "--level", level, "--autoplay", "--seed", "2", "--size", $"{width}x{height}", "--quit-on-popup", popup);
        var log = run.WaitForCleanExit();
        Assert.Contains($"QuitCondition.Reach() :: popup {popup} open; quitting", log);
        Assert.DoesNotContain(" ERROR ", log);
        CheckPanelOverDim(Picture.Load(run.Shot), popup);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_target_banner_stands_over_the_board_and_leaves_the_rest_bright(int width, int height)
    {
        using var run = GameRun.StartWithScreenshot("--level", "4", "--seed", "2", "--size", $"{width}x{height}", "--quit-on-popup", "PrePlay");
        var log = run.WaitForCleanExit();
        Assert.Contains("popup PrePlay open", log);
        Assert.DoesNotContain(" ERROR ", log);
        var picture = Picture.Load(run.Shot);
        ScreenshotTests.CheckBackground(picture);
    }
}
