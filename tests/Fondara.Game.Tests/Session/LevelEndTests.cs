/*
 * Plays small levels on a headless host and checks what the player gets when one ends. Playing
 * brings a level to its Playing state and swaps in a FakeTarget; Win then forces the target, score
 * and limit and runs frames until the state is Win. From there the tests read the popups by their
 * object paths and press their buttons. The score, the wallet, the preferences and the current
 * LevelManager are reached through static members, so each test begins by starting the host anew.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Menus;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>The end of a level as the player meets it: the result screen, its buttons, continuing a failed level, and what is kept on disk.</summary>
public class LevelEndTests : GameTest
{
    private static readonly string[] Small = LevelText.Plain(5, 5);

    /// <summary>
    /// The before hook runs once the host is up but ahead of the level being loaded, so a test can
    /// redirect PlayerPrefs before the session writes to it. The fake target goes in only after
    /// play has begun, because it is set on the levelData of the running level.
    /// </summary>
    private static (HeadlessHost host, LevelManager lm, FakeTarget target) Playing(int level = 1, int levels = 2, Action<HeadlessHost>? before = null)
    {
        var host = LevelText.Start();
        before?.Invoke(host);
        var list = Enumerable.Range(1, levels).Select(n => LevelText.Level(n, "", Small)).ToArray();
        var lm = LevelText.PlayLevel(host, level, list);
        LevelText.UntilPlaying(host);
        var target = new FakeTarget();
        lm.levelData.targetObject = target;
        return (host, lm, target);
    }

    /// <summary>
    /// CheckStars has to follow the score, since it sets lm.stars from it: 250 gives two stars and
    /// 320 three. With the limit at zero there are no remaining moves to turn into striped candies,
    /// which would add to the score the tests compare.
    /// </summary>
    private static void Win(HeadlessHost host, LevelManager lm, FakeTarget target, int score)
    {
        target.totalReached = true;
        LevelManager.Score = score;
        lm.CheckStars();
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => lm.gameStatus == GameState.Win, 10f, "Win");
    }

    private static GameObject Won(int star) => PopupButtons.Popup("MenuComplete").transform.Find("Image/Star" + star + "/Won")!.gameObject;

    [Fact]
    public void A_win_shows_its_stars_one_by_one_and_counts_the_score_up()
    {
        var (host, lm, target) = Playing();
        Win(host, lm, target, 250);
        // Counted after the win, so that the sounds of the menu's stars are measured as a
        // difference. The clip at index 0 is expected for the second star as well.
        var starSounds = AudioManager.Played.CountOf(MenuSounds.star[0]);
        Assert.Equal(2, lm.stars);
        Assert.True(PopupButtons.Shown("MenuComplete", "Next") && PopupButtons.Shown("MenuComplete", "Again") && PopupButtons.Shown("MenuComplete", "Map"));
        Assert.False(Won(1).activeSelf);
        host.RunUntil(() => Won(1).activeSelf, 1f, "the first star");
        Assert.False(Won(2).activeSelf);
        Assert.Equal(starSounds + 1, AudioManager.Played.CountOf(MenuSounds.star[0]));
        host.RunUntil(() => Won(2).activeSelf, 1f, "the second star");
        // Leaves time for a third star, as the first two each came within a second. A score of 250
        // earns two, so the third must stay hidden.
        host.RunSeconds(1.5f);
        Assert.False(Won(3).activeSelf);
        Assert.Equal(starSounds + 2, AudioManager.Played.CountOf(MenuSounds.star[0]));
        var score = PopupButtons.Popup("MenuComplete").transform.Find("Image/Score")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("250", score.text);
    }

    [Fact]
    public void The_score_counts_up_in_steps_of_500_a_frame_then_shows_the_score()
    {
        var (host, lm, target) = Playing();
        Win(host, lm, target, 1730);
        var score = PopupButtons.Popup("MenuComplete").transform.Find("Image/Score")!.gameObject.GetComponent<Text>()!;
        var seen = new List<string>();
        // A text is kept only when it differs from the last one, so frames spent on the same value
        // do not matter. For 1730 that leaves three full steps and a last one of 230.
        host.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != score.text) seen.Add(score.text);
            return score.text == "1730";
        }, 2f, "the score");
        Assert.Equal(new[] { "0", "500", "1000", "1500", "1730" }, seen);
    }

    [Theory]
    // button → level playing afterwards
    [InlineData("Next", 2)]
    [InlineData("Again", 1)]
    public void Next_and_again_open_a_level_s_pre_play_menu_in_a_fresh_scene(string button, int level)
    {
        var (host, lm, target) = Playing();
        Win(host, lm, target, 150);
        PopupButtons.Press(host, "MenuComplete", button);
        // The instance changes only when the scene has been replaced, and the menu has to open in
        // the new one, so both are waited for.
        host.RunUntil(() => LevelManager.THIS != lm && PopupButtons.IsShown("MenuPlay"), 10f, "the pre-play menu");
        Assert.Equal(GameState.Map, LevelManager.THIS.GameStatus);
        Assert.Equal("Level " + level, PopupButtons.Popup("MenuPlay").transform.FindDeep("Title")!.gameObject.GetComponent<Text>()!.text);
        PopupButtons.Press(host, "MenuPlay", "Play");
        host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Playing, 10f, "the level to start");
        Assert.Equal(level, LevelManager.THIS.currentLevel);
        // Score is static and outlives the scene: the 150 points of the win would carry over if
        // starting a level did not clear them.
        Assert.Equal(0, LevelManager.Score);
        Assert.Equal(level == 2 ? 2 : 1, PlayerPrefs.GetInt("OpenLevel"));
    }

    [Fact]
    public void The_last_level_won_offers_no_next_level_and_says_every_level_is_complete()
    {
        // The list holds two levels, so winning level 2 leaves none to go on to.
        var (host, lm, target) = Playing(level: 2);
        Win(host, lm, target, 150);
        Assert.False(PopupButtons.Shown("MenuComplete", "Next"));
        Assert.True(PopupButtons.Shown("MenuComplete", "Map"));
        Assert.Equal("All levels complete!", PopupButtons.Popup("MenuComplete").transform.Find("Image/Message")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_level_continued_for_coins_plays_on_with_its_extra_moves_and_is_over_when_they_run_out()
    {
        var (host, lm, _) = Playing();
        // Read before the offer, as the price is checked as a difference: buying takes FailedCost
        // once, and neither the long wait nor giving up the second offer takes more.
        var coins = Wallet.Gems;
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        PopupButtons.Press(host, "PreFailed", "Buy");
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(lm.ExtraFailedMoves, lm.levelData.limit);
        Assert.Equal(coins - lm.FailedCost, Wallet.Gems);
        // Nothing of the offer comes back while the level goes on.
        host.RunSeconds(12f);
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.False(PopupButtons.IsShown("MenuFailed"));
        Assert.Equal(coins - lm.FailedCost, Wallet.Gems);

        lm.levelData.limit = 0;
        lm.CheckWinLose();
        PopupButtons.Press(host, "PreFailed", "GiveUp");
        host.RunUntil(() => lm.gameStatus == GameState.GameOver, 2f, "GameOver");
        Assert.True(PopupButtons.Shown("MenuFailed", "Again"));
        Assert.Equal(coins - lm.FailedCost, Wallet.Gems);
    }

    [Fact]
    public void Stars_and_best_score_are_on_disk_when_the_level_ends()
    {
        // A folder name of its own keeps runs apart, and the finally block removes the folder even
        // when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "fondara-level-end-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (host, lm, target) = Playing(before: _ => PlayerPrefs.Open(dir));
            Win(host, lm, target, 320);

            // Another game reading the same folder, as after a crash: nothing closed the first one.
            _ = LevelText.Start();
            // Opening the folder again reads the values back from disk, so they are found only if
            // the win had already written them.
            PlayerPrefs.Open(dir);
            Assert.Equal(3, PlayerPrefs.GetInt("Level.001.StarsCount"));
            Assert.Equal(320, PlayerPrefs.GetInt("Score1"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
