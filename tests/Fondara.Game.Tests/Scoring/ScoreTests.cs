/*
 * Follows a score from the destroyed candy to what the player sees. The tests either swap candies
 * on a small board and stop the host as soon as the score rises, or call the level manager and
 * TextScoreManager directly with chosen points, places and colours. Popups live under the score
 * canvas and are switched off after use, while floating texts move between the manager's
 * activeObjects and inactiveObjects. Both are short-lived, so a test has to look at them before
 * running the host on, and both are reused, so identity and counts are checked as well.
 */
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Scoring;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Scoring;

/// <summary>What a destroyed item adds and shows: the score, the stars, the popup and the floating text.</summary>
public class ScoreTests : GameTest
{
    /// <summary>
    /// Includes the switched-off popups, so the count covers the whole pool; callers filter on
    /// activeSelf to get those on show.
    /// </summary>
    private static List<ScorePopup> Popups() =>
        GameObject.Find(LevelManager.ScoreCanvasName)!.GetComponentsInChildren<ScorePopup>(true).ToList();

    /// <summary>
    /// Copies the list, so a result taken earlier does not change when texts go back to the pool.
    /// </summary>
    private static List<FloatingScore> Floating() => TextScoreManager.Instance!.activeObjects.ToList();

    [Fact]
    public void A_group_of_three_scores_30_with_a_popup_and_a_floating_ten_for_each_candy()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        // With settle off the swap returns before the board is still, which lets the test catch
        // the popups while they are on show.
        game.Swap(1, 1, -1, 0, settle: false);
        game.Host.RunUntil(() => LevelManager.Score > 0, 2f, "the match");
        Assert.Equal(30, LevelManager.Score);
        var shown = Popups().Where(p => p.gameObject.activeSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, p => Assert.Equal("10", p.Label!.text));
        // Candy 0 is red: the popup wears red's colours, outline included.
        Assert.All(shown, p => Assert.Equal((PlayGame.Lm.scoresColors[0], PlayGame.Lm.scoresColorsOutline[0]), (p.Label!.color, p.Label.outline)));
        var texts = Floating();
        Assert.Equal(3, texts.Count);
        Assert.All(texts, t => Assert.Equal("10", t.Label!.text));
        game.RunUntilStill();
        // The score is unchanged once the board is still, so the 30 is three candies at 10 each
        // with nothing added by later falls.
        Assert.Equal(30, LevelManager.Score);
        // Popups and texts are gone and wait in their pools.
        game.Host.RunSeconds(1.5f);
        Assert.DoesNotContain(Popups(), p => p.gameObject.activeSelf);
        Assert.Empty(TextScoreManager.Instance!.activeObjects);
    }

    /// <summary>
    /// The star count is the higher of the stars held and the thresholds reached. A score of 310
    /// passes 100 and 300 and gives 2 from either 0 or 1, while 120 reaches just the first
    /// threshold and leaves 2 as it was.
    /// </summary>
    [Theory]
    // stars before, score → stars after (thresholds 100, 300, 500)
    [InlineData(0, 90, 0)]
    [InlineData(0, 100, 1)]
    [InlineData(0, 310, 2)]
    [InlineData(1, 310, 2)]
    [InlineData(0, 500, 3)]
    [InlineData(3, 0, 3)]
    [InlineData(2, 120, 2)]
    public void Stars_rise_to_the_thresholds_reached_and_never_fall(int before, int score, int after)
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var lm = PlayGame.Lm;
        (lm.levelData.star1, lm.levelData.star2, lm.levelData.star3) = (100, 300, 500);
        lm.stars = before;
        LevelManager.Score = score;
        lm.CheckStars();
        Assert.Equal(after, lm.stars);
    }

    [Theory]
    // colour → whether the popup takes the colour's pair (else the template's)
    [InlineData(3, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    [InlineData(int.MaxValue, false)]
    public void A_popup_takes_its_candy_colours_and_an_unknown_colour_keeps_the_template(int color, bool takesPair)
    {
        LevelText.Game(PlayGame.Quiet(4, 4));
        var lm = PlayGame.Lm;
        // The template's own label supplies the colours expected when the colour number has no
        // pair in scoresColors.
        var template = lm.popupScore!.GetComponent<TextLabel>()!;
        lm.ShowPopupScore(40, new Vector2(1f, 2f), color);
        var popup = Popups().Single(p => p.gameObject.activeSelf);
        Assert.Equal("40", popup.Label!.text);
        Assert.Equal(new Vector2(1f, 2f), (Vector2)popup.transform.position);
        Assert.Equal(ScorePopups.PopupScale, popup.transform.localScale.X, 4);
        // The arrays are indexed only when a pair is expected, since -1 or int.MaxValue would
        // throw here in the test itself.
        var expected = takesPair ? (lm.scoresColors[color], lm.scoresColorsOutline[color]) : (template.color, template.outline);
        Assert.Equal(expected, (popup.Label.color, popup.Label.outline));
        Assert.True(popup.Label.outline.a > 0f, "a popup without an outline is lost over the candies");
    }

    [Fact]
    public void A_popup_goes_after_a_third_of_a_second_and_is_used_again()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var lm = PlayGame.Lm;
        lm.ShowPopupScore(10, Vector2.Zero, 0);
        // Counts the pool after one popup, active or not, as the size it must keep.
        var made = Popups().Count;
        var start = Time.time;
        game.Host.RunUntil(() => !Popups().Any(p => p.gameObject.activeSelf), 1f, "the popup to go");
        Assert.InRange(Time.time - start, ScorePopup.Seconds, ScorePopup.Seconds + 0.05f);
        // No frame passes between these five calls, so the popups are all wanted at once and the
        // pool must already hold five.
        for (var i = 0; i < 5; i++) lm.ShowPopupScore(10, Vector2.Zero, i);
        Assert.Equal(made, Popups().Count);
    }

    [Fact]
    public void Without_popups_a_destroyed_candy_still_scores_and_floats_its_text()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        // Switches off the popups alone; the score and the floating texts have to come through
        // without them.
        PlayGame.Lm.showPopupScores = false;
        game.Swap(1, 1, -1, 0, settle: false);
        game.Host.RunUntil(() => LevelManager.Score > 0, 2f, "the match");
        Assert.DoesNotContain(Popups(), p => p.gameObject.activeSelf);
        Assert.Equal(3, Floating().Count);
    }

    [Fact]
    public void A_floating_text_comes_in_holds_then_rises_and_fades_and_an_ingredient_gets_a_readable_colour()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var manager = TextScoreManager.Instance!;
        // 123456 matches no candy colour, so the text falls back to textOtherMaterial.
        manager.ShowScore(10, PlayGame.Lm.field.transform.position, 123456);
        var text = Floating().Single();
        // Setting both alphas to 0 compares the colour channels alone, because the text starts
        // transparent and fades in.
        Assert.Equal(manager.textOtherMaterial.face.WithAlpha(0f), text.Label!.color.WithAlpha(0f));
        Assert.True(manager.textOtherMaterial.outline.a > 0f);
        Assert.True(text.Label.color.a <= 0f, "hidden at first");
        // The fade-in is counted in frames, so after exactly InFrames steps the text is fully
        // opaque.
        for (var i = 0; i < FloatingScore.InFrames; i++) game.Host.Step();
        Assert.Equal(1f, text.Label.color.a, 3);
        var y = text.transform.localPosition.Y;
        game.Host.RunUntil(() => !text.gameObject.activeSelf, 2f, "the text to go");
        // The text climbs by yIncrement on each of OutFrames frames; the 0.01 allows for rounding.
        // Its last position can still be read because the object is switched off, not destroyed.
        Assert.True(text.transform.localPosition.Y >= y + FloatingScore.OutFrames * manager.yIncrement - 0.01f);
        // Back in the pool with its colour restored.
        Assert.Equal(1f, text.Label.color.a, 3);
        Assert.Contains(text, manager.inactiveObjects);
        manager.ShowScore(10, Vector2.Zero, 2);
        // The pooled object itself comes back, now in the colours of candy 2, so nothing of the
        // earlier colour may stick to it.
        Assert.Same(text, Floating().Single());
        Assert.Equal(ScoreHud.Material(2).face, text.Label.color.WithAlpha(1f));
    }

    [Fact]
    public void The_floating_texts_of_a_second_level_are_shown_by_that_scene()
    {
        var host = LevelText.Start();
        var levels = new[] { LevelText.Level(1, "", PlayGame.SwapLeftMatches), LevelText.Level(2, "", PlayGame.SwapLeftMatches) };
        LevelText.PlayLevel(host, 1, levels);
        LevelText.UntilPlaying(host);
        var first = TextScoreManager.Instance;
        PlayGame.Lm.FailedMenuClosed();
        var old = PlayGame.Lm;
        // The scene is replaced while the host runs, not inside FailedMenuClosed, so old still
        // names the first level's manager here.
        host.RunUntil(() => LevelManager.THIS != old, 2f, "the fresh scene");
        host.Step();
        Assert.True(LevelStarter.Play(2));
        LevelText.UntilPlaying(host);
        var second = TextScoreManager.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // A manager left over from the first scene would collect texts that nobody sees, so the
        // new one must be active in its hierarchy.
        Assert.True(second!.gameObject.activeInHierarchy);
        new PlayGame(host).Swap(1, 1, -1, 0, settle: false);
        host.RunUntil(() => LevelManager.Score > 0, 2f, "the match");
        Assert.Equal(3, second.activeObjects.Count);
    }

    [Fact]
    public void The_best_score_label_reads_the_level_played_not_the_newest_open_one()
    {
        var host = LevelText.Start();
        var levels = Enumerable.Range(1, 3).Select(n => LevelText.Level(n, "", LevelText.Plain(5, 5))).ToArray();
        PlayerPrefs.SetInt("Score2", 700);
        // The two stored scores differ so that the label shows which level it read: 700 for level
        // 2, the one played, and 100 for level 3.
        PlayerPrefs.SetInt("Score3", 100);
        LevelText.PlayLevel(host, 2, levels);
        LevelText.UntilPlaying(host);
        // OpenLevel moves on while level 2 is being played, and two refresh periods give the label
        // time to pick up a wrong level.
        PlayerPrefs.SetInt("OpenLevel", 3);
        host.RunSeconds(Counter_.RefreshSeconds * 2f);
        var label = PlayGame.Lm.Level!.transform.FindDeep("BestScore")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("Best score:700", label.text);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -90f)]
    public void A_striped_line_lies_along_its_candy_and_goes_after_a_second(bool horizontal, float turn)
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var lm = PlayGame.Lm;
        // The effect is swapped for a bare template with a known name, so the line can be found by
        // that name whether or not the copy gets the (Clone) ending.
        lm.stripesEffect = GameObject.CreateTemplate("StripesLine");
        var candy = game.ItemAt(2, 1).gameObject;
        lm.StripedShow(candy, horizontal);
        var line = GameObject.Find("StripesLine(Clone)") ?? GameObject.Find("StripesLine");
        Assert.NotNull(line);
        Assert.Equal((Vector2)candy.transform.position, (Vector2)line!.transform.position);
        Assert.Equal(turn, line.transform.localEulerZ, 3);
        game.Host.RunSeconds(LevelManager.StripedLineSeconds + 0.1f);
        // The variable still holds a reference; its conversion to bool is what tells that the
        // object is gone.
        Assert.False(line);
    }

    [Fact]
    public void A_block_layer_shows_its_points_and_adds_none()
    {
        // Swapping (0,1) right lines up the 0s of column 0 and the 1s of column 1, both beside the solid block at (1,0).
        var game = LevelText.Game(new[]
        {
            "o*#0 x3* o*#2 o*#3",
            "o#1  o#0  o#3  o#2",
            "o#0  o#1  o#2  o#3",
            "o#2  o#1  o#3  o#0",
        }, colorLimit: 6);
        var block = game.Cell(1, 0);
        // Read before the swap, because the match may take this layer off the block.
        var points = block.subSquares[^1].score;
        Assert.True(points > 0);
        game.Swap(0, 1, 1, 0, settle: false);
        // The text alone could match a candy's popup, so the position has to be the block's as
        // well.
        bool BlockPopup(ScorePopup p) => p.gameObject.activeSelf && p.Label!.text == NumberTexts.Of(points) && (Vector2)p.transform.position == (Vector2)block.transform.position;
        game.Host.RunUntil(() => Popups().Any(BlockPopup), 2f, "the block's popup");
        // Two matches of three candies at 10 each make 60; the block's own points would have
        // pushed the total above that.
        Assert.Equal(60, LevelManager.Score);
        // Both matches touch the block, yet one popup stands for the layer.
        var blockPopup = Assert.Single(Popups(), BlockPopup);
        Assert.Equal(PlayGame.Lm.scoresColors[0], blockPopup.Label!.color);
        Assert.Equal(6, Floating().Count);
    }
}
