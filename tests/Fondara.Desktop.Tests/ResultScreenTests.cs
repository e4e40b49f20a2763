namespace Fondara.Desktop.Tests;

/// <summary>
/// A level played to its end by the bot in the real window: Levels/LevelEnd.json holds a level of two moves that
/// cannot be won and an easy one. The run waits for the end state, then the picture and the data folder are checked.
/// </summary>
public class ResultScreenTests
{
    private static readonly string Levels = Path.GetFullPath("Levels/LevelEnd.json");

    [WindowFact]
    public void A_lost_level_ends_on_its_result_screen_over_a_dimmed_board()
    {
        using var run = GameRun.StartWithScreenshot("--levels", Levels, "--level", "1", "--autoplay", "--seed", "2", "--quit-on-state", "GameOver");
        var log = run.WaitForCleanExit();
        Assert.Contains("result: level 1 lost", log);
        Assert.DoesNotContain(" ERROR ", log);
        var picture = Picture.Load(run.Shot);
        // The panel's deep violet fills the middle of the window.
        var (r, g, b) = picture[640, 370];
        Assert.True(b > 80 && b > r && r > g && g < 60, $"middle {(r, g, b)} is not the result panel");
        // The board beside it is dimmed: no bright candy colours left at its right edge.
        var (r2, g2, b2) = picture[1060, 360];
        Assert.True(Math.Max(r2, Math.Max(g2, b2)) < 170, $"board {(r2, g2, b2)} is not dimmed");
    }
}
