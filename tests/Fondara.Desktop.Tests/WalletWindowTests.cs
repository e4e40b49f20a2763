namespace Fondara.Desktop.Tests;

/// <summary>The player's state in the real window: the top bar's shops, and what closing the game leaves on disk.</summary>
[Collection(WindowInputCollection.Name)]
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

    [XdotoolFact]
    public void The_plus_of_the_top_bar_opens_the_coin_shop_whose_pack_answers_that_the_store_is_not_open()
    {
        // Frames enough to outlast the clicks; the picture is taken when the game is closed.
        using var run = GameRun.StartWithScreenshot("--frames", "1000000");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("DesktopHost.Run() :: first game frame drawn");
        // The "+" beside the coins, left of the middle of the bar at the top of a 1280x720 window. Just after the
        // start a click can come before the window takes input: it is given again until the shop says it opened.
        Xdotool.ClickUntilLogged(run, window, 550, 46, "GemsShop.Open() :: the coin shop opens");
        // The second pack's price button, right of the middle (inside it while the popup still grows).
        Xdotool.ClickUntilLogged(run, window, 810, 265, "ClosedAppStore.Purchase() :: simulated store: \"coins110\" not bought");
        run.Terminate();
        var log = run.WaitForCleanExit();
        Assert.DoesNotContain("GemsShop.Purchased()", log);
        Assert.True(File.Exists(run.Shot));
    }


}
