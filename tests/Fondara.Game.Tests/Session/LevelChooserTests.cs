/*
 * Loads the map with a chain of 34 levels and checks the chooser's buttons by their screen
 * rectangles, pictures and texts. Chooser writes stars and best scores to PlayerPrefs before the
 * scene loads, because the buttons are built from what is stored by then. Buttons holds one entry
 * per level, with level n at index n - 1, and those scrolled out of view are inactive.
 */
using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>The level chooser lays out a long chain readably, shows what is stored and scrolls to the rest.</summary>
public class LevelChooserTests : GameTest
{
    private const int Count = 34;

    private static LevelChooser Chooser(int width, int height, int starred)
    {
        var host = LevelText.Start(width: width, height: height);
        LevelText.UseLevels(Enumerable.Range(1, Count).Select(n => LevelText.Level(n, "", LevelText.Plain(5, 5))).ToArray());
        for (var level = 1; level <= starred; level++)
        {
            // Spreads the stars from 1 to 3 by level: level 1 gets 2, level 2 gets 3 and level 3
            // gets 1.
            PlayerPrefs.SetInt(string.Format("Level.{0:000}.StarsCount", level), level % 3 + 1);
            PlayerPrefs.SetInt("Score" + level, 1000 + level);
        }
        LevelText.LoadScene(host);
        host.Step();
        return GameObject.Find("Levels")!.GetComponent<LevelChooser>()!;
    }

    /// <summary>
    /// Strict comparisons let neighbouring buttons touch without counting as an overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static List<Button> Shown(LevelChooser c) => c.Buttons.Where(b => b.gameObject.activeInHierarchy).ToList();

    /// <summary>
    /// The starred counts put the newest level at the start, in the middle and at the very end of
    /// the chain: 0 gives level 1, 12 gives 13 and 33 gives 34.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 12)]
    [InlineData(800, 600, 12)]
    [InlineData(1280, 720, 33)]
    [InlineData(800, 600, 0)]
    public void Every_button_on_show_fits_the_window_apart_and_the_newest_level_is_among_them(int width, int height, int starred)
    {
        var chooser = Chooser(width, height, starred);
        var shown = Shown(chooser);
        Assert.True(shown.Count >= 24, $"only {shown.Count} levels on show");
        var rects = shown.Select(b => b.GetComponent<UIRect>()!.ScreenRect()).ToList();
        foreach (var r in rects)
            Assert.True(r.x >= 0 && r.y >= 0 && r.xMax <= width && r.yMax <= height, $"button at {r} leaves the {width}x{height} window");
        // Starting j at i + 1 compares each pair once and never a button with itself.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"buttons {i + 1} and {j + 1} overlap");
        // Big enough to read and press: a level number of at least 20 pixels.
        Assert.True(rects[0].height >= 56f, $"buttons only {rects[0].height} px high");

        Assert.Equal(starred + 1, chooser.NewestLevel);
        var newest = chooser.Buttons[chooser.NewestLevel - 1];
        Assert.True(newest.gameObject.activeInHierarchy);
        Assert.Equal(LevelChooser.NewestColor, newest.GetComponent<Image>()!.color);
    }

    [Fact]
    public void A_level_button_shows_its_stars_and_best_score()
    {
        var chooser = Chooser(1280, 720, 2);
        var second = chooser.Buttons[1].transform;
        var stars = Enumerable.Range(0, 3).Select(s => second.Find("Star" + s)!.gameObject.GetComponent<Image>()!.sprite).ToArray();
        // Index 1 is level 2, whose 2 % 3 + 1 gives three stars and whose stored score is 1002.
        Assert.Equal(new[] { "star_won", "star_won", "star_won" }, stars);
        Assert.Equal("1002", second.FindDeep("BestScore")!.gameObject.GetComponent<Text>()!.text);
        // Level 3 has no stored result here, so its button has no score label at all, not an empty
        // one.
        Assert.Null(chooser.Buttons[2].transform.FindDeep("BestScore"));
    }

    [Fact]
    public void The_wheel_scrolls_to_the_last_levels_and_back()
    {
        var chooser = Chooser(1280, 720, 0);
        Assert.True(chooser.Buttons[0].gameObject.activeInHierarchy);
        Assert.False(chooser.Buttons[Count - 1].gameObject.activeInHierarchy);
        // 100 is far more than the chain has rows, so the scroll must stop at the end with the
        // last level on show.
        chooser.Scroll(100);
        Assert.True(chooser.Buttons[Count - 1].gameObject.activeInHierarchy);
        Assert.False(chooser.Buttons[0].gameObject.activeInHierarchy);
        var top = chooser.Buttons[Count - 1].GetComponent<UIRect>()!.ScreenRect();
        Assert.True(top.y >= 0f);
        chooser.Scroll(-100);
        // Scrolling back too far stops at row 0 and does not go negative.
        Assert.Equal(0, chooser.FirstRow);
        Assert.True(chooser.Buttons[0].gameObject.activeInHierarchy);
    }
}
