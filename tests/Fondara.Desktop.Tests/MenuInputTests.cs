namespace Fondara.Desktop.Tests;

/// <summary>The popups driven as a person would, with xdotool, in a 1280x720 window; every step waits on the game's log.</summary>
[Collection(WindowInputCollection.Name)]
public class MenuInputTests
{
    // Places in a 1280x720 window: the pre-play menu's play, the pause button, the pause menu's resume.
    private const int PlayX = 640, PlayY = 600;
    private const int PauseX = 56, PauseY = 56;
    private const int ResumeX = 640, ResumeY = 350;
    // A press held a moment, as a finger's: seen by the window as a press and a release, even right after a drag.
    private const int Hold = 120;

    [XdotoolFact]
    public void From_the_map_a_level_is_played_paused_and_resumed_with_the_mouse()
    {
        // Level 1 with seed 3 starts with a red candy below a green one at (3,3): moving it up lines up reds in row 3.
        using var run = GameRun.Start("--no-tutorial", "--seed", "3");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");
        var (levelX, levelY) = MapScreen.LevelButton(MapScreen.AuthoredLevels(), 0, 1280, 720, 1);
        Xdotool.Click(window, levelX, levelY, Hold);
        run.WaitForLog("Popup.Finish() :: MenuPlay open");
        Xdotool.Click(window, PlayX, PlayY, Hold);
        run.WaitForLog("--new event: Playing");
        Xdotool.Drag(window, 806, 450, 806, 362);
        run.WaitForLog("Item.Switching() :: swapped (3,4) with (3,3)");
        Xdotool.ClickUntilLogged(run, window, PauseX, PauseY, "--new event: Pause", Hold);
        Xdotool.ClickUntilLogged(run, window, ResumeX, ResumeY, "--new event: Playing", Hold, times: 2);
        run.Terminate();
        var log = run.WaitForCleanExit();
        Assert.True(log.IndexOf("--new event: Pause", StringComparison.Ordinal) < log.LastIndexOf("--new event: Playing", StringComparison.Ordinal));
        Assert.DoesNotContain(" ERROR ", log);
    }

    [XdotoolFact]
    public void The_back_key_on_the_map_asks_whether_to_quit_and_yes_quits()
    {
        using var run = GameRun.Start("--seed", "3");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");
        Xdotool.Run(10, "key", "--window", window, "Escape");
        run.WaitForLog("Popup.Finish() :: QuitGame open");
        // "Quit" is the left button of the question's row.
        Xdotool.Click(window, 520, 450, Hold);
        var log = run.WaitForCleanExit();
        Assert.Contains("AnimationEventManager.Quit() :: the player quits the game", log);
    }

    [XdotoolFact]
    public void An_open_popup_over_the_map_is_not_drawn_again_frame_after_frame()
    {
        using var run = GameRun.Start("--seed", "3", "--frames", "240");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");
        Xdotool.Run(10, "key", "--window", window, "Escape");
        run.WaitForLog("Popup.Finish() :: QuitGame open");
        var log = run.WaitForCleanExit();
        var summary = System.Text.RegularExpressions.Regex.Match(log, @"(\d+) frames, (\d+) drawn");
        Assert.True(summary.Success, "no frame summary in the log");
        var drawn = int.Parse(summary.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The map's first pictures and the popup's quarter second of opening; then nothing changes.
        Assert.True(drawn < 60, $"{drawn} of 240 frames drawn with the quit question open");
    }
}
