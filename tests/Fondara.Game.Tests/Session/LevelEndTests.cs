using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>The end of a level as the player meets it: the result screen, its buttons, continuing a failed level, and what is kept on disk.</summary>
public class LevelEndTests : GameTest
{
    private static readonly string[] Small = LevelText.Plain(5, 5);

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

    private static void Win(HeadlessHost host, LevelManager lm, FakeTarget target, int score)
    {
        target.totalReached = true;
        LevelManager.Score = score;
        lm.CheckStars();
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => lm.gameStatus == GameState.Win, 10f, "Win");
    }

    private static GameObject Won(int star) => GameObject.Find("ResultScreen")!.transform.FindDeep("Star" + star)!.GetChild(0).gameObject;

    [Fact]
    public void A_win_shows_its_stars_one_by_one_and_counts_the_score_up()
    {
        var (host, lm, target) = Playing();
        Win(host, lm, target, 250);
        Assert.Equal(2, lm.stars);
        Assert.True(ResultButtons.Shown("Next") && ResultButtons.Shown("Retry") && ResultButtons.Shown("Map"));
        Assert.False(Won(1).activeSelf);
        host.RunUntil(() => Won(1).activeSelf, 1f, "the first star");
        Assert.False(Won(2).activeSelf);
        host.RunUntil(() => Won(2).activeSelf, 1f, "the second star");
        host.RunSeconds(1.5f);
        Assert.False(Won(3).activeSelf);
        var score = GameObject.Find("ResultScreen")!.GetComponent<ResultScreen>()!.scoreLabel!;
        Assert.Equal("250", score.text);
    }

    [Theory]
    // button → level playing afterwards
    [InlineData("Next", 2)]
    [InlineData("Retry", 1)]
    public void Next_and_retry_start_a_level_in_a_fresh_scene(string button, int level)
    {
        var (host, lm, target) = Playing();
        Win(host, lm, target, 150);
        ResultButtons.Press(host, button);
        host.RunUntil(() => LevelManager.THIS != lm && LevelManager.THIS.GameStatus == GameState.Playing, 10f, "the level to start");
        Assert.Equal(level, LevelManager.THIS.currentLevel);
        Assert.Equal(0, LevelManager.Score);
    }

    [Fact]
    public void The_last_level_won_offers_no_next_level()
    {
        var (host, lm, target) = Playing(level: 2);
        Win(host, lm, target, 150);
        Assert.False(ResultButtons.Shown("Next"));
        Assert.True(ResultButtons.Shown("Map"));
    }

    [Fact]
    public void A_continued_level_plays_on_with_its_extra_moves_and_is_over_when_they_run_out()
    {
        var (host, lm, _) = Playing(before: _ => SessionLinks.Menus = new ContinuingMenus());
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        host.RunUntil(() => lm.gameStatus == GameState.Playing, 5f, "play to resume");
        Assert.Equal(lm.ExtraFailedMoves, lm.levelData.limit);
        // The failure offer's late end changes nothing while the level goes on.
        host.RunSeconds(3f);
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.False(ResultButtons.Shown("Retry"));

        SessionLinks.Menus = new SimpleMenus();
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => lm.gameStatus == GameState.GameOver, 6f, "GameOver");
        Assert.True(ResultButtons.Shown("Retry"));
    }

    [Fact]
    public void Stars_and_best_score_are_on_disk_when_the_level_ends()
    {
        var dir = Path.Combine(Path.GetTempPath(), "fondara-level-end-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (host, lm, target) = Playing(before: _ => PlayerPrefs.Open(dir));
            Win(host, lm, target, 320);

            // Another game reading the same folder, as after a crash: nothing closed the first one.
            _ = LevelText.Start();
            PlayerPrefs.Open(dir);
            Assert.Equal(3, PlayerPrefs.GetInt("Level.001.StarsCount"));
            Assert.Equal(320, PlayerPrefs.GetInt("Score1"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Menus whose failure offer is taken at once.</summary>
    private sealed class ContinuingMenus : ISessionMenus
    {
        private readonly SimpleMenus simple = new();
        public void ShowPrePlay(LevelManager lm) => simple.ShowPrePlay(lm);
        public void ShowFailedWord(LevelManager lm) => simple.ShowFailedWord(lm);
        public void ShowPreFailed(LevelManager lm)
        {
            lm.ContinueFailedLevel();
            lm.Delayed(SimpleMenus.BannerSeconds, lm.FailureOfferFinished);
        }
        public void ShowMenuComplete(LevelManager lm) => simple.ShowMenuComplete(lm);
        public void ShowMenuFailed(LevelManager lm) => simple.ShowMenuFailed(lm);
        public void ShowCompleteWord(LevelManager lm) => simple.ShowCompleteWord(lm);
        public void OpenSettings(LevelManager lm) => simple.OpenSettings(lm);
        public void BackOnMap(LevelManager lm) => simple.BackOnMap(lm);
        public void OpenItemChanger(Item item) => simple.OpenItemChanger(item);
    }
}
