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
        // Pictured once the failed popup has opened, its dimming complete.
        using var run = GameRun.StartWithScreenshot("--levels", Levels, "--level", "1", "--autoplay", "--seed", "2", "--quit-on-popup", "MenuFailed");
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

    [WindowFact]
    public void A_won_level_keeps_its_stars_and_best_score_on_disk_even_if_the_game_dies_on_its_result()
    {
        using var run = GameRun.Start("--levels", Levels, "--level", "2", "--autoplay", "--seed", "2");
        run.WaitForLog("result: level 2 won");
        // Killed as by a crash: nothing is saved on the way out.
        using (var game = System.Diagnostics.Process.GetProcessById(run.Id))
        {
            game.Kill();
            game.WaitForExit();
        }
        var result = System.Text.RegularExpressions.Regex.Match(run.Log, @"result: level 2 won, (\d) stars, score (\d+)");
        Assert.True(result.Success, "no result line for the won level");
        Assert.DoesNotContain(" ERROR ", run.Log);
        var stored = new Dictionary<string, int>();
        using (var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(run.Dir, "prefs.json"))))
            foreach (var entry in prefs.RootElement.GetProperty("entries").EnumerateArray())
                if (entry.GetProperty("type").GetString() == "int") stored[entry.GetProperty("key").GetString()!] = entry.GetProperty("value").GetInt32();
        Assert.InRange(stored["Level.002.StarsCount"], 1, 3);
        Assert.Equal(int.Parse(result.Groups[1].Value), stored["Level.002.StarsCount"]);
        Assert.Equal(int.Parse(result.Groups[2].Value), stored["Score2"]);
    }
}
