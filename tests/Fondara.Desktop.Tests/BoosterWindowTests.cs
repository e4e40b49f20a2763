namespace Fondara.Desktop.Tests;

/// <summary>A booster bought, armed and used with the mouse in the real window.</summary>
[Collection(WindowInputCollection.Name)]
public class BoosterWindowTests
{
    [XdotoolFact]
    public void A_bomb_bought_in_the_shop_is_armed_and_goes_off_on_the_candy_clicked()
    {
        // A first launch has 20 coins and no boosters: the Bomb button (second of the column between the interface
        // and the board of a 1280x720 window) opens the shop; buying presses the button again, which arms it.
        using var run = GameRun.StartWithScreenshot("--level", "2", "--no-tutorial", "--seed", "3", "--quit-after-turns", "1");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Playing");
        Xdotool.Click(window, 286, 322);
        run.WaitForLog("BoostShop.SetBoost() :: shop open on Bomb");
        // The shop's buy button, in the middle under the text (inside it while the popup still grows).
        Xdotool.Click(window, 640, 525);
        run.WaitForLog("LevelBoosters.ActivatedBoost :: Bomb armed");
        // Cell (3,3) of the 8x8 board: cells are 77 px apart from (537,103).
        Xdotool.Click(window, 768, 334);
        var log = run.WaitForCleanExit();
        Assert.Contains("BoostShop.BuyBoost() :: bought 3 Bomb", log);
        Assert.Contains("LevelBoosters.TryFireOnItem() :: Bomb goes off on (3,3)", log);
        Assert.Contains("QuitCondition.Reach() :: 1 turn ended; quitting", log);
        Assert.True(File.Exists(run.Shot));
    }

}
