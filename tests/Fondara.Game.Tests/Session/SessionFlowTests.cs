using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>The session from the first frame through a level's start, sub-levels, and levels that cannot be played.</summary>
public class SessionFlowTests : GameTest
{
    private static readonly string[] Small = LevelText.Plain(3, 3);

    /// <summary>
    /// Its empty method gives the session no word to go on, so the state stays at Tutorial for as
    /// long as a test needs it.
    /// </summary>
    private sealed class StayInTutorial : ITutorialGate
    {
        public void WaitForTutorial(LevelManager lm) { }
    }

    [Fact]
    public void The_first_frame_shows_the_map()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small));
        // Created before the scene, because the map event is raised while the scene loads.
        var events = new SessionEvents();
        var lm = LevelText.LoadScene(host);
        Assert.Equal(GameState.Map, lm.gameStatus);
        Assert.Equal(new[] { "OnMapState" }, events.raised);
        Assert.True(lm.LevelsMap!.activeSelf);
        Assert.False(lm.Level!.activeSelf);
        Assert.True(Log.Contains("--new event: Map"));
        Assert.False(Log.Contains("Settings menu not found", LogLevel.Error));
        host.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Starting_a_level_walks_the_states_to_play_and_raises_the_events_in_order()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small, Small));
        var events = new SessionEvents();
        var lm = LevelText.LoadScene(host);
        // Drops the event of the map, so that the list holds only those of the level start.
        events.raised.Clear();

        Assert.True(LevelStarter.Play(1));
        Assert.Equal(GameState.PrepareGame, lm.gameStatus);
        Assert.Equal(new[] { "OnMenuPlay", "OnEnterGame", "OnLevelLoaded" }, events.raised);
        Assert.True(lm.levelLoaded);
        Assert.Equal(1, lm.passLevelCounter);
        Assert.Equal(2, lm.fieldBoards.Count);
        Assert.Equal(new[] { 1, 2 }, lm.fieldBoards.Select(b => b.num));
        Assert.Equal(1, PlayerPrefs.GetInt("OpenLevel"));
        // The camera waits beyond the last board, so that the pan runs over to the first.
        Assert.Equal(lm.fieldBoards[1].transform.position.X + 10f, lm.transform.position.X, 3);
        Assert.True(lm.fieldBoards[1].transform.position.X - lm.fieldBoards[0].transform.position.X >= LevelManager.BoardSpacing);
        Assert.False(lm.LevelsMap!.activeSelf);
        Assert.True(lm.Level!.activeSelf);

        host.RunUntil(() => lm.gameStatus == GameState.WaitForPopup, 1f, "WaitForPopup");
        Assert.True(lm.animStarted);
        LevelText.UntilPlaying(host);
        // Only the first four are compared, so events raised later on the way to play do not
        // matter here.
        Assert.Equal(new[] { "OnMenuPlay", "OnEnterGame", "OnLevelLoaded", "OnWaitForTutorial" }, events.raised.Take(4));
        Assert.Equal(lm.BoardCameraTarget(lm.field).X, lm.transform.position.X, 3);
        host.Step();
        Assert.Equal(LevelManager.PlayingTimeScale, Time.timeScale);
        Assert.Equal(1, lm.CurrentSubLevel);
    }

    /// <summary>
    /// The setter runs the entry action without regard to the current state, so two assignments of
    /// Tutorial raise the event twice. The recorder is created after the state was first reached,
    /// which keeps that first entry out of the count.
    /// </summary>
    [Fact]
    public void Setting_the_state_it_already_has_runs_its_entry_action_again()
    {
        var host = LevelText.Start();
        SessionLinks.Tutorial = new StayInTutorial();
        var lm = LevelText.Play(host, LevelText.Level(1, "", Small));
        host.RunUntil(() => lm.gameStatus == GameState.Tutorial, 10f, "Tutorial");
        var events = new SessionEvents();
        lm.gameStatus = GameState.Tutorial;
        lm.gameStatus = GameState.Tutorial;
        Assert.Equal(2, events.Count("OnWaitForTutorial"));
    }

    [Fact]
    public void Reaching_a_board_target_moves_to_the_next_board_and_the_last_board_plays_on()
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, "", Small, Small));
        LevelText.UntilPlaying(host);
        var events = new SessionEvents();
        // The flag stays true for the whole test, so the second check finds the board target
        // reached too; with no third board to move to, the state remains Playing.
        var target = new FakeTarget { sublevelReached = true };
        lm.levelData.targetObject = target;

        lm.CheckWinLose();
        Assert.Equal(GameState.ChangeSubLevel, lm.gameStatus);
        // CurrentSubLevel counts from 1 and currentSublevelIndex from 0, so the second board is 2
        // in the one and 1 in the other.
        Assert.Equal(2, lm.CurrentSubLevel);
        Assert.Equal(1, lm.levelData.currentSublevelIndex);
        Assert.Same(lm.fieldBoards[1], lm.field);
        LevelText.UntilPlaying(host);
        Assert.Equal(new[] { "OnSublevelChanged" }, events.raised);
        Assert.Equal(lm.BoardCameraTarget(lm.fieldBoards[1]).X, lm.transform.position.X, 3);

        lm.CheckWinLose();
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(2, lm.CurrentSubLevel);
    }

    [Fact]
    public void A_level_with_no_entry_is_logged_and_the_player_stays_on_or_returns_to_the_map()
    {
        ExpectError("has no entry");
        ExpectError("cannot be played; back to the map");
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small));
        var lm = LevelText.LoadScene(host);
        // LevelStarter turns down an unknown level before any change of state, so the map simply
        // stays.
        Assert.False(LevelStarter.Play(99));
        Assert.Equal(GameState.Map, lm.gameStatus);
        Assert.True(Log.Contains("level 99 has no entry", LogLevel.Error));

        // Writing the preference and setting the state by hand goes round that refusal, so
        // LoadLevel itself meets the missing level. It falls back to the map within the
        // assignment, which is why the state already reads Map on the next line.
        PlayerPrefs.SetInt("OpenLevel", 42);
        lm.gameStatus = GameState.PrepareGame;
        Assert.Equal(GameState.Map, lm.gameStatus);
        Assert.True(Log.Contains("LevelManager.LoadLevel() :: level 42 cannot be played; back to the map", LogLevel.Error));
        Assert.Empty(lm.fieldBoards);
        Assert.True(lm.LevelsMap!.activeSelf);
        // A failed load must not stand in the way of later ones: level 1 can still be started.
        host.Step(3);
        Assert.True(LevelStarter.Play(1));
    }

    [Fact]
    public void A_level_plays_with_only_its_counters_above_zero_on_its_own_copy()
    {
        var host = LevelText.Start();
        var counters = ", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 10 }, { \"picture\": \"candy_1\", \"count\": 0 }, { \"picture\": \"candy_2\", \"count\": 5 } ]";
        // Replace returns the text unchanged when nothing matches, so the old counters must be
        // spelled exactly as LevelText writes them; otherwise the counts below would not come out
        // as 10 and 5.
        var level = LevelText.Level(1, "", Small).Replace(", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 5 } ]", counters);
        var list = LevelText.UseLevels(level);
        var lm = LevelText.Play(host);
        Assert.Equal(new[] { 10, 5 }, lm.levelData.subTargetsContainers.Select(c => c.count));
        // The running level has its own data: lowering its limit to 1 leaves the 20 in the list,
        // so a later play does not start from a used-up level.
        lm.levelData.limit = 1;
        Assert.Equal(20, list.levels[0].limit);
        Assert.NotSame(list.levels[0].fields[0], lm.field.fieldData);
    }

    [Fact]
    public void A_test_play_from_the_editor_starts_at_once_and_the_replay_marker_reopens_the_level()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small));
        // The marker has to be set before the scene loads. Loading uses it up by writing 0, so it
        // starts one test play and not another.
        PlayerPrefs.SetInt("OpenLevelTest", 1);
        var lm = LevelText.LoadScene(host);
        Assert.NotEqual(GameState.Map, lm.gameStatus);
        Assert.Equal(0, PlayerPrefs.GetInt("OpenLevelTest"));
        LevelText.UntilPlaying(host);

        PlayerPrefs.SetInt("OpenLevelTest", 1);
        lm.DebugReplay();
        host.Step(3);
        Assert.NotSame(lm, LevelManager.THIS);
        Assert.True(Log.Contains("restart"));
        Assert.False(RestartLevel.Exists);
        // The marker kept the map from starting the test play; the level was opened again through the pre-play menu.
        Assert.Equal(1, PlayerPrefs.GetInt("OpenLevelTest"));
        Assert.Equal(GameState.Map, LevelManager.THIS.gameStatus);
        PopupButtons.Press(host, "MenuPlay", "Play");
        LevelText.UntilPlaying(host);
    }

    /// <summary>
    /// Counts how often the daily menu is opened. The other members do nothing or give a fixed
    /// answer, such as a life that can be spent whenever asked.
    /// </summary>
    private sealed class CountingPlayer : ISessionPlayer
    {
        public int daily;
        public void CheckAdsEvents(GameState state) { }
        public int ShowRateEvery => 0;
        public bool LosingLifeEveryGame => true;
        public void ShowRate() { }
        public void TryShowRateUs(int level) { }
        public bool SpendLife() => true;
        public void AddLife() { }
        public void OpenDailyMenu() => daily++;
        public void OpenMenuPlay(int level) { }
    }

    /// <summary>
    /// A reward never claimed is due, one claimed half a day ago is not, and one claimed a day and
    /// a half ago is, unless seven have been claimed already. The exact count is compared, so
    /// opening the menu twice would fail too.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1)]
    [InlineData(0.5, 3, 0)]
    [InlineData(1.5, 3, 1)]
    [InlineData(1.5, 7, 0)]
    public void The_daily_reward_opens_on_the_first_frame_when_it_is_due(double? daysAgo, int claimed, int opened)
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small));
        var player = new CountingPlayer();
        SessionLinks.Player = player;
        // With null the date stays unset. Otherwise it is stored in the text form of Clock, 1.5
        // giving the time 36 hours before now. It must be written before the scene loads, as the
        // check is made on the first frame.
        if (daysAgo is { } d) PlayerPrefs.SetString("DateReward", Clock.ToText(Clock.Now.AddDays(-d)));
        PlayerPrefs.SetInt("totalDailyRewards", claimed);
        LevelText.LoadScene(host);
        Assert.Equal(opened, player.daily);
    }
}
