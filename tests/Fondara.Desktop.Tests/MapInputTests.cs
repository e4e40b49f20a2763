using System.Globalization;

namespace Fondara.Desktop.Tests;

/// <summary>The map under a real pointer: a drag scrolls it and a click on a level's button selects that level.</summary>
[Collection(WindowInputCollection.Name)]
public class MapInputTests
{
    private const int Starred = 20;
    private const int Pull = 260;

    [XdotoolFact]
    public void A_dragged_map_brings_a_level_into_reach_and_a_click_on_it_selects_it()
    {
        var levels = MapScreen.AuthoredLevels();
        var level = Starred - 3;
        var (x, y) = MapScreen.LevelButton(levels, Starred, 1280, 720, level);
        // Below the window (or at its very edge) before the drag: only the drag brings it where the click lands.
        Assert.True(y > 720 - 30, $"level {level} is at {y} already, in reach without a drag");
        using var run = GameRun.Start(MapScreen.Starred(Starred), false, "--seed", "3", "--size", "1280x720");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");

        // Grab the map off the road and pull it up, then hold still a moment so that the release flings nothing.
        Xdotool.Run(10, "mousemove", "--window", window, "1050", "600");
        Xdotool.Run(10, "mousedown", "1");
        for (var step = 1; step <= 8; step++)
        {
            Thread.Sleep(30);
            Xdotool.Run(10, "mousemove", "--window", window, "1050", Text(600 - Pull * step / 8));
        }
        Thread.Sleep(400);
        Xdotool.Run(10, "mouseup", "1");
        run.WaitForLog("MapCamera.Update() :: map dragged by <0, 260> pixels");

        // A deliberate press on the button, as a hand makes it after letting go of the map.
        Xdotool.Run(10, "mousemove", "--window", window, Text(x), Text(y - Pull));
        Xdotool.Run(10, "mousedown", "1");
        Thread.Sleep(150);
        Xdotool.Run(10, "mouseup", "1");
        run.WaitForLog($"LevelsMap.OnLevelSelected() :: level {level}\n");
        run.Terminate();
        run.WaitForCleanExit();
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
