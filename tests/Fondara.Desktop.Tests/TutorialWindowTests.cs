using System.Globalization;
using System.Text.RegularExpressions;

namespace Fondara.Desktop.Tests;

/// <summary>The guided step of level 1 in the real window: it shows, a click elsewhere is ignored, a click on its candy ends it.</summary>
[Collection(WindowInputCollection.Name)]
public partial class TutorialWindowTests
{
    [GeneratedRegex(@"the step shows the candy at \((\d+),(\d+)\), pixel \((\d+),(\d+)\)")]
    private static partial Regex StepLine();

    [XdotoolFact]
    public void The_step_shows_on_level_1_and_a_click_on_its_candy_ends_it()
    {
        using var run = GameRun.StartWithScreenshot("--level", "1", "--seed", "3", "--quit-on-state", "Playing");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("TutorialManager.ShowItems() ::");
        var m = StepLine().Match(run.Log);
        Assert.True(m.Success, run.Log);
        int At(int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        var (x, y) = (At(3), At(4));

        // A candy two cells away is not the one shown: the step stays.
        var other = x > 640 ? x - 180 : x + 180;
        Xdotool.Run(10, "mousemove", "--window", window, other.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdotool.Run(10, "click", "1");
        run.WaitForLog("LevelManager.Press() :: only the candy the tutorial shows may be moved now");
        Assert.DoesNotContain("--new event: Playing", run.Log);
        Xdotool.Run(10, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdotool.Run(10, "click", "1");
        var log = run.WaitForCleanExit();
        Assert.Contains("QuitCondition.Reach() :: state Playing entered; quitting", log);
        Assert.DoesNotContain(" ERROR ", log);
        // Playing came only with the click on the shown candy, after the step.
        Assert.True(log.IndexOf("--new event: Playing", StringComparison.Ordinal) > log.IndexOf("TutorialManager.ShowItems()", StringComparison.Ordinal));
    }
}
