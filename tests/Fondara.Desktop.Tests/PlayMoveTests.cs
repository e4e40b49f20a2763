namespace Fondara.Desktop.Tests;

/// <summary>A person's move in the real window: press a candy, drag it onto its neighbour, release.</summary>
public class PlayMoveTests
{
    [XdotoolFact]
    public void A_move_dragged_with_the_mouse_is_played_and_changes_the_board()
    {
        var dir = Directory.CreateTempSubdirectory("fondara-move-").FullName;
        var shot = Path.Combine(dir, "after.png");
        // Level 1 with seed 3 starts with a green candy at (3,3) and a red one below it at (3,4); moving the red
        // one up lines up four reds in row 3. Cells are 90 px apart from (537,90) in a 1280x720 window.
        using var game = GameProcess.Start(new[] { "--level", "1", "--seed", "3", "--frames", "600", "--screenshot", shot, "--data-dir", dir },
            env => env["DISPLAY"] = VirtualDisplay.Name);
        try
        {
            var window = Xdotool.WaitForWindow(game.Id);
            Thread.Sleep(4500);
            Xdotool.Run(10, "mousemove", "--window", window, "806", "450");
            Thread.Sleep(100);
            Xdotool.Run(10, "mousedown", "1");
            foreach (var y in new[] { 435, 420, 400, 380, 362 })
            {
                Thread.Sleep(40);
                Xdotool.Run(10, "mousemove", "--window", window, "806", y.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            Thread.Sleep(60);
            Xdotool.Run(10, "mouseup", "1");
        }
        finally
        {
            var result = GameProcess.Wait(game, 90);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
        }
        var log = File.ReadAllText(Path.Combine(dir, "fondara.log"));
        Assert.Contains("Item.Switching() :: swapped (3,4) with (3,3)", log);
        // Four reds left row 3: the cell at (3,3) no longer shows the green candy it started with.
        var picture = Picture.Load(shot);
        var (h, s, _) = picture.Hsv(806, 360);
        Assert.False(s > 0.4f && h is > 100f and < 160f, $"the cell still looks green (hue {h:0}, saturation {s:0.00})");
        Directory.Delete(dir, recursive: true);
    }
}
