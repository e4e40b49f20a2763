namespace Fondara.Desktop.Tests;

/// <summary>Clicks on the real window reach the game, even when press and release fall within one frame.</summary>
public class WindowInputTests
{
    [XdotoolFact]
    public void Quick_and_slow_clicks_on_a_level_button_both_reach_the_game()
    {
        // The button of level 1 on the map of a 1280x720 window (the first of five per row, left of the middle).
        foreach (var holdMs in new[] { 0, 150 })
        {
            var dir = Directory.CreateTempSubdirectory("fondara-click-").FullName;
            using var game = GameProcess.Start(new[] { "--frames", "150", "--data-dir", dir, "--seed", "3" },
                env => env["DISPLAY"] = VirtualDisplay.Name);
            try
            {
                var window = Xdotool.WaitForWindow(game.Id);
                Xdotool.Run(10, "mousemove", "--window", window, "352", "324");
                Thread.Sleep(700);
                if (holdMs == 0) Xdotool.Run(10, "click", "1");
                else
                {
                    Xdotool.Run(10, "mousedown", "1");
                    Thread.Sleep(holdMs);
                    Xdotool.Run(10, "mouseup", "1");
                }
            }
            finally
            {
                var result = GameProcess.Wait(game);
                Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
            }
            var log = File.ReadAllText(Path.Combine(dir, "fondara.log"));
            Assert.Contains("--new event: PrepareGame", log);
            Directory.Delete(dir, recursive: true);
        }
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
