using System.Globalization;

namespace Fondara.Desktop.Tests;

/// <summary>
/// A marmalade set off in the real window (Levels/Marmalade.json): the marmalade at (2,3) is dragged onto its
/// striped partner at (3,3), and the picture is taken while the flights are in the air.
/// </summary>
[Collection(WindowInputCollection.Name)]
public class MarmaladeWindowTests
{
    // Cells are 90 px apart from (537,90) in a 1280x720 window on a 7x7 board.
    private const int RowY = 90 + 3 * 90;

    public const string TakeOff = "MarmaladeAnimation.Search() :: a flight takes off for its target";
    public const string Hit = "MarmaladeAnimation.ReachItem() :: a flight has hit its target";

    [XdotoolTheory]
    [InlineData(4, TakeOff)]
    [InlineData(5, TakeOff)]
    [InlineData(4, Hit)]
    public void A_marmalade_swapped_with_a_stripe_sends_flights_that_are_drawn_in_the_air_and_hit(int level, string shownAt)
    {
        using var run = GameRun.StartWithScreenshot("--levels", Path.GetFullPath("Levels/Marmalade.json"), "--level",
            level.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--quit-after-turns", "1");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Playing");
        Xdotool.Drag(window, 537 + 2 * 90, RowY, 537 + 3 * 90, RowY);
        run.WaitForLog(shownAt);
        // Closed with the flights on their way or the first one just landed: the last picture shows it.
        run.Terminate();
        var log = run.WaitForCleanExit();
        Assert.Contains("Item.Switching() :: swapped (2,3) with (3,3)", log);
        Assert.DoesNotContain(" ERROR ", log);
        var picture = Picture.Load(run.Shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
    }

    [XdotoolFact]
    public void Every_flight_hits_and_the_turn_then_ends()
    {
        using var run = GameRun.Start("--levels", Path.GetFullPath("Levels/Marmalade.json"), "--level", "4", "--seed", "1", "--quit-after-turns", "1");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Playing");
        Xdotool.Drag(window, 537 + 2 * 90, RowY, 537 + 3 * 90, RowY);
        var log = run.WaitForCleanExit();
        Assert.Contains("QuitCondition.Reach() :: 1 turn ended; quitting", log);
        Assert.DoesNotContain(" ERROR ", log);
        // The turn ends after both flights have hit, not before.
        var lines = log.Split('\n');
        var ended = Array.FindIndex(lines, l => l.Contains("1 turn ended", StringComparison.Ordinal));
        Assert.Equal(2, lines.Take(ended).Count(l => l.Contains(Hit, StringComparison.Ordinal)));
    }
}
