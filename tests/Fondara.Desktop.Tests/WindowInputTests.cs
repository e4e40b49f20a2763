namespace Fondara.Desktop.Tests;

/// <summary>Clicks on the real window reach the game, even when press and release fall within one frame.</summary>
public class WindowInputTests
{
    [XdotoolFact]
    public void Quick_and_slow_clicks_on_the_button_both_reach_the_game()
    {
        var dir = Directory.CreateTempSubdirectory("fondara-click-").FullName;
        using var game = GameProcess.Start(new[] { "--frames", "240", "--data-dir", dir, "--seed", "3" },
            env => env["DISPLAY"] = VirtualDisplay.Name);
        try
        {
            var window = Xdotool.WaitForWindow(game.Id);
            // The shuffle button sits left of the board in the 1280x720 window.
            Xdotool.Run(10, "mousemove", "--window", window, "190", "410");
            Thread.Sleep(700);
            Xdotool.Run(10, "click", "1");
            Thread.Sleep(500);
            Xdotool.Run(10, "mousedown", "1");
            Thread.Sleep(150);
            Xdotool.Run(10, "mouseup", "1");
        }
        finally
        {
            var result = GameProcess.Wait(game);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
        }
        var log = File.ReadAllText(Path.Combine(dir, "fondara.log"));
        Assert.Contains("dealt new colours (2 deals)", log);
        Assert.Contains("dealt new colours (3 deals)", log);
        Directory.Delete(dir, recursive: true);
    }

    [XdotoolFact]
    public void A_resized_window_is_drawn_at_its_new_size()
    {
        var dir = Directory.CreateTempSubdirectory("fondara-resize-").FullName;
        var shot = Path.Combine(dir, "shot.png");
        using var game = GameProcess.Start(new[] { "--frames", "120", "--screenshot", shot, "--data-dir", dir },
            env => env["DISPLAY"] = VirtualDisplay.Name);
        try
        {
            var window = Xdotool.WaitForWindow(game.Id);
            Thread.Sleep(400);
            Xdotool.Run(10, "windowsize", window, "800", "1100");
        }
        finally
        {
            var result = GameProcess.Wait(game);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
        }
        var picture = Picture.Load(shot);
        Assert.Equal((800, 1100), (picture.Width, picture.Height));
        Directory.Delete(dir, recursive: true);
    }
}
