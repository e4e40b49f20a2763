/*
 * Drives the star gauge by writing LevelManager.Score and stepping the host, then reads the bar's
 * fill, its lit beads, the marker positions and the number of star sounds played. The score is
 * picked up during a frame, so the checks on fill and lighting follow a Step. Bar is looked up
 * through the static Instance on each use, because going to the next level brings a fresh scene
 * with its own bar. AudioManager.Played is a running record, so sound counts add up across levels
 * within a test.
 */
using Fondara.Engine;
using Fondara.Game.Scoring;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Scoring;

/// <summary>The star gauge: its fill, its markers on the circle, their pictures and sounds.</summary>
public class ProgressBarTests : GameTest
{
    private static ProgressBarScript Bar => ProgressBarScript.Instance!;

    private static int StarSounds() => AudioManager.Played.CountOf(ScoreSounds.getStarIngr);

    /// <summary>
    /// A marker counts as lit when its first child is active, so that picture has to stay at child
    /// index 0.
    /// </summary>
    private static bool Lit(int i) => Bar.stars[i].transform.GetChild(0).gameObject.activeSelf;

    /// <summary>
    /// Below the third threshold the fill is 0.1 + 0.8 × score ÷ 300, so 150 gives 0.5 and 299
    /// gives 0.8973. At 300 it jumps to 1 and stays there for higher scores.
    /// </summary>
    [Theory]
    // score → fill (thresholds 100, 200, 300)
    [InlineData(0, 0.1f)]
    [InlineData(150, 0.5f)]
    [InlineData(299, 0.8973f)]
    [InlineData(300, 1f)]
    [InlineData(900, 1f)]
    public void The_bar_runs_from_a_tenth_to_nine_tenths_and_is_full_at_the_third_star(int score, float fill)
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        LevelManager.Score = score;
        game.Host.Step();
        Assert.Equal(fill, Bar.slider!.fillAmount, 3);
        game.Host.Step();
        Assert.Equal(fill >= 1f, Bar.slider.Lit == Bar.slider.Beads.Count);
        Assert.True(Bar.slider.Lit > 0);
    }

    [Fact]
    public void The_markers_stand_on_the_circle_at_their_thresholds()
    {
        LevelText.Game(PlayGame.Quiet(4, 4));
        var level = PlayGame.Lm.levelData;
        Assert.Equal((100, 200, 300), (level.star1, level.star2, level.star3));
        // 150° + 240° × threshold ÷ star3.
        double[] angles = { 230, 310, 390 };
        for (var i = 0; i < 3; i++)
        {
            var at = Bar.stars[i].transform.localPosition;
            var theta = angles[i] * Math.PI / 180.0;
            Assert.Equal(Bar.radius * Math.Cos(theta), at.X, 2);
            Assert.Equal(Bar.radius * Math.Sin(theta), at.Y, 2);
            Assert.False(Lit(i));
        }
    }

    [Fact]
    public void A_level_without_a_third_star_threshold_fills_the_bar_and_puts_the_markers_at_its_end()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var level = PlayGame.Lm.levelData;
        (level.star1, level.star2, level.star3) = (0, 0, 0);
        // The thresholds changed after the level began, so the bar is laid out again. Dividing by
        // a third threshold of 0 gives no finite angle, hence the check for finite positions
        // below.
        Bar.InitBar();
        game.Host.Step();
        Assert.Equal(1f, Bar.slider!.fillAmount);
        var end = 390.0 * Math.PI / 180.0;
        foreach (var marker in Bar.stars)
        {
            var at = marker.transform.localPosition;
            Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y), $"marker at {at}");
            Assert.Equal(Bar.radius * Math.Cos(end), at.X, 2);
        }
        Assert.True(Lit(0) && Lit(1) && Lit(2));
    }

    [Fact]
    public void Each_star_lights_its_marker_with_one_sound_and_so_again_in_the_next_level()
    {
        var host = LevelText.Start();
        var levels = new[] { LevelText.Level(1, "", PlayGame.Quiet(4, 4)), LevelText.Level(2, "", PlayGame.Quiet(4, 4)) };
        LevelText.PlayLevel(host, 1, levels);
        LevelText.UntilPlaying(host);
        // 210 passes both 100 and 200 in one step, so two markers light and two sounds play.
        LevelManager.Score = 210;
        host.Step();
        Assert.True(Lit(0) && Lit(1) && !Lit(2));
        Assert.Equal(2, StarSounds());
        host.RunSeconds(1f);
        Assert.Equal(2, StarSounds());
        // A reshuffled board empties the bar: its stars come back silently.
        Bar.InitBar();
        host.Step();
        Assert.True(Lit(0) && Lit(1));
        Assert.Equal(2, StarSounds());

        var old = PlayGame.Lm;
        old.FailedMenuClosed();
        host.RunUntil(() => LevelManager.THIS != old, 2f, "the fresh scene");
        host.Step();
        Assert.True(LevelStarter.Play(2));
        LevelText.UntilPlaying(host);
        Assert.False(Lit(0));
        LevelManager.Score = 100;
        host.Step();
        Assert.True(Lit(0));
        // Two sounds from the first level and one from this one.
        Assert.Equal(3, StarSounds());
    }
}
