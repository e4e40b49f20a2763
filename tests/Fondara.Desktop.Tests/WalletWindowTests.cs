namespace Fondara.Desktop.Tests;

/// <summary>The player's state in the real window: what closing the game leaves on disk.</summary>
public class WalletWindowTests
{
    [WindowFact]
    public void Closing_the_window_during_a_level_stores_the_lives_with_the_moment_and_schedules_the_full_set_notification()
    {
        using var run = GameRun.Start("--level", "4", "--seed", "3", "--quit-on-state", "Playing");
        var log = run.WaitForCleanExit();
        Assert.Contains("QuitCondition.Reach() :: state Playing entered; quitting", log);
        var prefs = File.ReadAllText(Path.Combine(run.Dir, "prefs.json"));
        // One life spent to play, and the moment in UTC round-trip form.
        Assert.Matches("\"key\": \"Lifes\",\\s*\"type\": \"int\",\\s*\"value\": 4", prefs);
        Assert.Matches("\"key\": \"DateOfExit\",\\s*\"type\": \"string\",\\s*\"value\": \"\\d{4}-\\d\\d-\\d\\dT[\\d:.]+Z\"", prefs);
        Assert.Matches("\"key\": \"Gems\",\\s*\"type\": \"int\",\\s*\"value\": 20", prefs);
        var notifications = File.ReadAllText(Path.Combine(run.Dir, "notifications.json"));
        Assert.Contains("You have a full set of lives!", notifications);
        Assert.Contains("GameChannel", notifications);
    }
}
