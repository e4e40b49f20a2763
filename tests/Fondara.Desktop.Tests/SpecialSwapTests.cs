using System.Globalization;
using System.Text.RegularExpressions;

namespace Fondara.Desktop.Tests;

/// <summary>
/// Each pair of specials swapped in the real window: Levels/SpecialPairs.json has one level per pair, the pair at
/// (2,3) and (3,3) of a 7x7 board; the test drags one onto the other and waits for the turn to end.
/// </summary>
[Collection(WindowInputCollection.Name)]
public partial class SpecialSwapTests
{
    // Cells are 90 px apart from (537,90) in a 1280x720 window on a 7x7 board.
    private const int RowY = 90 + 3 * 90;

    /// <summary>
    /// Level, pair, and the least score the pair's own effect makes, whatever the cascades after it add: the
    /// candies it must clear besides the pair itself, 10 points each.
    /// </summary>
    public static TheoryData<int, string, int> Pairs => new()
    {
        { 1, "striped and striped: its row and its column", 110 },
        { 2, "striped and package: three rows and three columns", 310 },
        { 3, "package and package: two overlapping 3x3 blocks", 100 },
        { 4, "multicolor and plain: every candy of that colour (at least three on a board without a match)", 30 },
        { 5, "multicolor and striped: that colour's candies become stripes that go off", 100 },
        { 6, "multicolor and multicolor: the whole board", 470 },
        { 7, "multicolor and package: that colour's candies become packages that go off", 100 },
        { 8, "striped and marmalade: at least a line", 60 },
        { 9, "package and marmalade: at least the block", 80 },
    };

    [XdotoolTheory]
    [MemberData(nameof(Pairs))]
    public void A_swapped_pair_of_specials_clears_what_its_rule_says_and_the_turn_ends_without_an_error(int level, string pair, int leastScore)
    {
        using var run = GameRun.StartWithScreenshot("--levels", Path.GetFullPath("Levels/SpecialPairs.json"), "--level",
            level.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--no-tutorial", "--quit-after-turns", "1");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Playing");
        Xdotool.Drag(window, 537 + 2 * 90, RowY, 537 + 3 * 90, RowY);
        var log = run.WaitForCleanExit();
        Assert.Contains("Item.Switching() :: swapped (2,3) with (3,3)", log);
        Assert.Contains("QuitCondition.Reach() :: 1 turn ended; quitting", log);
        Assert.DoesNotContain(" ERROR ", log);
        var score = int.Parse(ScoreLine().Match(log).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(score >= leastScore, $"{pair}: score {score}, expected at least {leastScore}");
    }

    [GeneratedRegex(@"QuitCondition\.Reach\(\) :: score (\d+)")]
    private static partial Regex ScoreLine();
}
