namespace Fondara.Desktop.Tests;

/// <summary>Clicks on the real window reach the game, even when press and release fall within one frame.</summary>
[Collection(WindowInputCollection.Name)]
public class WindowInputTests
{
    [XdotoolTheory]
    [InlineData(0)]
    [InlineData(150)]
    public void A_click_on_a_level_button_reaches_the_game(int holdMs)
    {
        using var run = GameRun.Start("--seed", "3");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Map");
        // A click before the first frame is drawn (and the click catcher listens) would be lost on a busy machine.
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");
        var (x, y) = MapScreen.LevelButton(MapScreen.AuthoredLevels(), 0, 1280, 720, 1);
        Xdotool.Run(10, "mousemove", "--window", window, Text(x), Text(y));
        if (holdMs == 0) Xdotool.Run(10, "click", "1");
        else
        {
            Xdotool.Run(10, "mousedown", "1");
            // A held press: the game sees the button down over some frames before the release.
            Thread.Sleep(holdMs);
            Xdotool.Run(10, "mouseup", "1");
        }
        run.WaitForLog("LevelsMap.OnLevelSelected() :: level 1\n");
        run.Terminate();
        run.WaitForCleanExit();
    }

    [XdotoolFact]
    public void A_resized_window_is_drawn_at_its_new_size()
    {
        using var run = GameRun.StartWithScreenshot();
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Map");
        Xdotool.Run(10, "windowsize", window, "800", "1100");
        run.WaitForLog("DesktopHost.Loop() :: window size 800x1100");
        run.Terminate();
        run.WaitForCleanExit();
        var picture = Picture.Load(run.Shot);
        Assert.Equal((800, 1100), (picture.Width, picture.Height));
        // Drawn over the whole new area, not only where the old size reached.
        MapScreen.CheckGround(picture);
    }

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
