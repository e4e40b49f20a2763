/*
 * Opens the help screens from either place that offers them and pages through by clicking real
 * buttons at their screen position. Press does the clicking and fails if the button is missing or
 * hidden, while Shown reads back which pages are active. The test goes past both ends, then closes
 * on the second page to see that reopening returns to it.
 */
using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using HelpScreens = Fondara.Game.Tutorial.Tutorial;

namespace Fondara.Game.Tests.Tutorial;

/// <summary>The help screens: reached from the map and the pause menu, paged with Next and Back, which stop at the ends.</summary>
public class HelpScreenTests : GameTest
{
    private static void Press(HeadlessHost host, Transform under, string name)
    {
        var button = under.FindDeep(name)?.gameObject.GetComponent<Button>();
        Assert.True(button is not null && button.gameObject.activeInHierarchy, $"no {name} button on show under {under.gameObject.name}");
        host.ClickScreen(button!.GetComponent<UIRect>()!.ScreenRect().center);
    }

    /// <summary>
    /// Gives the indexes of all active pages, so comparing with a single index also proves that no
    /// second page is showing.
    /// </summary>
    private static int[] Shown(HelpScreens help) =>
        Enumerable.Range(0, help.tutorials.Length).Where(k => help.tutorials[k].activeInHierarchy).ToArray();

    [Theory]
    [InlineData("the map")]
    [InlineData("the pause menu")]
    public void The_pages_turn_one_at_a_time_stop_at_both_ends_and_the_page_is_kept_between_openings(string from)
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", LevelText.Plain(5, 5)));
        var lm = LevelText.LoadScene(host);
        Transform opener = lm.LevelsMap!.transform;
        if (from == "the pause menu")
        {
            Assert.True(LevelStarter.Play(1));
            LevelText.UntilPlaying(host);
            Press(host, lm.Level!.transform, "Pause");
            PopupButtons.WaitOpen(host, "MenuPause");
            Assert.Equal(GameState.Pause, lm.GameStatus);
            opener = PopupButtons.Popup("MenuPause").transform;
        }
        var help = HelpScreens.THIS!;
        var panel = help.transform;
        var pages = help.tutorials.Length;
        Assert.True(pages >= 4, $"{pages} pages");

        Press(host, opener, "HowToPlay");
        Assert.True(help.gameObject.activeInHierarchy);
        Assert.Equal(new[] { 0 }, Shown(help));
        // From the first page, pages - 1 presses reach the last one; the two extra presses must
        // change nothing.
        for (var k = 0; k < pages + 1; k++) Press(host, panel, "Next");
        Assert.Equal(new[] { pages - 1 }, Shown(help));
        Assert.Equal($"{pages} / {pages}", help.pageLabel!.text);
        for (var k = 0; k < pages + 1; k++) Press(host, panel, "Back");
        Assert.Equal(new[] { 0 }, Shown(help));

        Press(host, panel, "Next");
        Press(host, panel, "Close");
        Assert.False(help.gameObject.activeInHierarchy);
        Press(host, opener, "HowToPlay");
        Assert.Equal(new[] { 1 }, Shown(help));
        // Opening and closing the help must leave the game in the state it was opened from.
        Assert.Equal(from == "the pause menu" ? GameState.Pause : GameState.Map, lm.GameStatus);
    }
}
