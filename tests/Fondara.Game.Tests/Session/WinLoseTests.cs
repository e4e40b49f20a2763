/*
 * Checks how LevelManager decides a level and what follows from the decision. Playing starts a
 * level and replaces its target with a FakeTarget; a test then sets the target's flags, the score
 * and the limit by hand and calls CheckWinLose, or lets the clock or a closing turn lead to the
 * same decision. A win passes through PreWinAnimations to Win, a loss through PreFailed to
 * GameOver unless the level is continued. Where the end matters, frames are run until that state
 * is reached, and then events, preferences and popups are read.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>The win and lose decision, the time limit, continuing a failed level and the level-end sequence.</summary>
public class WinLoseTests : GameTest
{
    private static readonly string[] Small = LevelText.Plain(5, 5);

    /// <summary>
    /// The extra text goes into the level's JSON and the same small board is repeated as often as
    /// asked. The fake target is put in after play has begun, with both of its flags still to be
    /// set by the test.
    /// </summary>
    private static (HeadlessHost host, LevelManager lm, FakeTarget target) Playing(string extra = "", int boards = 1)
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, extra, Enumerable.Repeat(Small, boards).ToArray()));
        LevelText.UntilPlaying(host);
        var target = new FakeTarget();
        lm.levelData.targetObject = target;
        return (host, lm, target);
    }

    /// <summary>
    /// A win needs all targets and the first star, here 100 points: 100 wins and 99 does not, with
    /// or without moves left. Otherwise a limit of zero or less fails the level, even when the
    /// board target is reached, and a limit of -2 is brought back to 0. With moves left, the next
    /// board opens only if the board target is reached, all targets are not, and a second board
    /// exists.
    /// </summary>
    [Theory]
    // limit, all targets reached, board target reached, score, boards → state, limit after
    [InlineData(0, true, false, 100, 1, GameState.PreWinAnimations, 0)]
    [InlineData(0, true, false, 99, 1, GameState.PreFailed, 0)]
    [InlineData(-2, false, false, 500, 1, GameState.PreFailed, 0)]
    [InlineData(-2, false, true, 500, 2, GameState.PreFailed, 0)]
    // The first remaining move leaves by a trail: the limit counts down when the trail reaches its candy.
    [InlineData(5, true, false, 100, 1, GameState.PreWinAnimations, 5)]
    [InlineData(5, true, false, 99, 1, GameState.Playing, 5)]
    [InlineData(5, true, true, 99, 2, GameState.Playing, 5)]
    [InlineData(5, false, true, 0, 2, GameState.ChangeSubLevel, 5)]
    [InlineData(5, false, true, 0, 1, GameState.Playing, 5)]
    [InlineData(5, false, false, 1000, 1, GameState.Playing, 5)]
    public void The_check_after_a_turn_decides_by_limit_target_and_first_star(int limit, bool total, bool sublevel, int score, int boards, GameState expected, int limitAfter)
    {
        var (_, lm, target) = Playing(boards: boards);
        target.totalReached = total;
        target.sublevelReached = sublevel;
        lm.levelData.limit = limit;
        LevelManager.Score = score;
        // IsWin looks at target and score alone; it is asked before the check, and asking must not
        // change the state.
        Assert.Equal(total && score >= lm.levelData.star1, lm.IsWin());
        Assert.Equal(GameState.Playing, lm.gameStatus);

        lm.CheckWinLose();
        Assert.Equal(expected, lm.gameStatus);
        Assert.Equal(limitAfter, lm.levelData.limit);
    }

    [Fact]
    public void A_reached_target_below_the_first_star_plays_on_until_the_limit_runs_out_then_fails()
    {
        var (host, lm, target) = Playing();
        // All targets are reached but 50 points are short of the first star, so the limit alone
        // decides between playing on and failing.
        target.totalReached = true;
        LevelManager.Score = 50;
        lm.levelData.limit = 1;
        lm.CheckWinLose();
        Assert.Equal(GameState.Playing, lm.gameStatus);
        lm.levelData.limit = 0;
        // Created between the two checks, so the list shows what the failure raised.
        var events = new SessionEvents();
        lm.CheckWinLose();
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        Assert.True(Log.Contains("levelFailed 1"));
        // The offer is declined: its banner runs out and the level is over. Its result offers a retry or the map, no next level.
        host.RunUntil(() => lm.gameStatus == GameState.GameOver, 15f, "GameOver");
        Assert.Equal(new[] { "OnLose" }, events.raised);
        Assert.True(PopupButtons.Shown("MenuFailed", "Again"));
        Assert.False(PopupButtons.IsShown("MenuComplete"));
        // The result screen has no timeout: the game stays at GameOver until a button is pressed.
        host.RunSeconds(5f);
        Assert.Equal(GameState.GameOver, LevelManager.THIS.gameStatus);
        PopupButtons.Press(host, "MenuFailed", "Map");
        host.RunUntil(() => LevelManager.THIS != lm && LevelManager.THIS.gameStatus == GameState.Map, 4f, "the map");
    }

    [Fact]
    public void The_countdown_takes_a_second_at_a_time_while_playing_and_ends_the_level_at_zero()
    {
        var (host, lm, _) = Playing(", \"limitType\": \"TIME\", \"limit\": 60");
        var label = lm.Level!.transform.FindDeep("Limit")!.gameObject.GetComponent<Text>()!;
        // Play may have used up a second by now, so the pattern takes 59 as well as 60.
        Assert.Matches("^0[01]:0[0-9]$|^59$|^60$|^01:00$", label.text);
        lm.levelData.limit = 3;
        host.Step();
        Assert.Equal("03", label.text);
        var counter = lm.Level.transform.FindDeep("Hud")!.gameObject.GetComponent<LimitCounter>()!;
        Assert.Equal(counter.alarmColor, label.color);
        // Three ticks are needed to get from 3 to 0. The first may be due almost at once, as part
        // of its second can have passed already, which leaves a little over two seconds as the
        // shortest time.
        var start = Time.time;
        host.RunUntil(() => lm.gameStatus != GameState.Playing, 5f, "the time to run out");
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        Assert.Equal(0, lm.levelData.limit);
        // Game time runs 1.25 times as fast while playing; three seconds of it.
        Assert.InRange(Time.time - start, 2.0f, 3.1f);
        var wait = Time.time;
        // Longer than one tick, so a countdown still running after the failure would show as a
        // limit below zero.
        host.RunSeconds(1.5f);
        Assert.Equal(0, lm.levelData.limit);
        // The alarm is for the seconds of play only.
        Assert.Equal(counter.normalColor, label.color);
    }

    /// <summary>
    /// The alarm needs both a limit below 31 and 30 seconds since it last sounded. It is silent at
    /// about 200, sounds in the first frame at 30, and then waits out its interval.
    /// </summary>
    [Fact]
    public void Below_31_seconds_of_play_the_alarm_sounds_at_most_once_every_30_seconds()
    {
        var (host, lm, _) = Playing(", \"limitType\": \"TIME\", \"limit\": 200");
        var alarms = () => AudioManager.Played.CountOf(Sounds.timeAlarm);
        host.RunSeconds(2f);
        Assert.Equal(0, alarms());
        lm.levelData.limit = 30;
        host.Step();
        Assert.Equal(1, alarms());
        // Time bonuses keep the level going: still below 31, the alarm comes back only 30 s after it last sounded.
        host.RunUntil(() => { lm.levelData.limit = 30; return alarms() > 1; }, 40f, "the second alarm");
        var played = AudioManager.Played.Where(c => c.clip == Sounds.timeAlarm).Select(c => c.time).ToArray();
        Assert.InRange(played[1] - played[0], 30f, 30.1f);

        // Not while paused.
        lm.gameStatus = GameState.Pause;
        host.RunSeconds(31f);
        Assert.Equal(2, alarms());
    }

    [Fact]
    public void Seconds_count_on_during_a_move_and_the_loss_waits_for_the_end_of_the_turn()
    {
        var (host, lm, _) = Playing(", \"limitType\": \"TIME\", \"limit\": 2");
        // Blocked dragging stands for a move under way. Starting from 2, the limit goes below zero
        // in 3.5 seconds while the state remains Playing, because the decision is left to the
        // turn.
        lm.dragBlocked = true;
        host.RunSeconds(3.5f);
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.True(lm.levelData.limit < 0);
        // Closing the turn makes the overdue decision: the level fails, the limit is brought back
        // to 0 and dragging is released.
        lm.FindMatches();
        host.RunUntil(() => !lm.findMatchesStarted, 2f, "the turn to close");
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        Assert.Equal(0, lm.levelData.limit);
        Assert.False(lm.dragBlocked);
    }

    /// <summary>
    /// The addition starts from a limit of 0, so the limit afterwards equals what was added: 5
    /// moves or 30 seconds.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData(", \"limitType\": \"TIME\", \"limit\": 60", 30)]
    public void Continuing_a_failed_level_adds_five_moves_or_thirty_seconds(string extra, int added)
    {
        var (_, lm, _) = Playing(extra);
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        lm.ContinueFailedLevel();
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(added, lm.levelData.limit);
        // The end of the offer may still be reported after the player has continued; in the
        // Playing state it must not end the level.
        lm.FailureOfferFinished();
        Assert.Equal(GameState.Playing, lm.gameStatus);
    }

    /// <summary>
    /// In a moves level each remaining move makes a striped candy, 3 for 3 and none for 0. In a
    /// time level 40 seconds left make 5. Either way the limit ends at 0.
    /// </summary>
    [Theory]
    [InlineData("", 3, 3)]
    [InlineData("", 0, 0)]
    [InlineData(", \"limitType\": \"TIME\", \"limit\": 60", 40, 5)]
    public void A_win_turns_the_remaining_moves_into_striped_candies_that_go_off_then_stores_the_result(string extra, int left, int striped)
    {
        var (host, lm, target) = Playing(extra);
        var events = new SessionEvents();
        target.totalReached = true;
        LevelManager.Score = 250;
        lm.stars = 2;
        lm.levelData.limit = left;
        lm.CheckWinLose();
        Assert.Equal(GameState.PreWinAnimations, lm.gameStatus);
        var lines = 0;
        host.RunUntil(() =>
        {
            // The pattern covers both striped types as one condition, joined to the other two by
            // "and". A candy can be counted in more than one frame, so the sum only tells whether
            // one was seen going off.
            lines += lm.field.GetItems().Count(i => i.destroying && i.currentType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED && i.square is not null);
            return lm.gameStatus == GameState.Win;
        }, 10f, "Win");
        // Every striped candy made went off before the win: none is left, and the lines they cleared scored.
        Assert.DoesNotContain(lm.field.GetItems(), i => i.currentType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED);
        // One cleared line of the 5 by 5 board is worth at least 5 times 10 points, hence 300 as
        // the least score. With nothing left over, the score stays at 250.
        Assert.True(striped == 0 ? LevelManager.Score == 250 : LevelManager.Score >= 250 + 5 * 10, $"score {LevelManager.Score}");
        Assert.Equal(striped > 0, lines > 0);
        Assert.Equal(0, lm.levelData.limit);
        // The stars are read from lm instead of being fixed at 2, because the points of the
        // cleared lines can earn another one before the win.
        Assert.Equal(new[] { "OnPreWin", "OnNewLevelUnlocked", "OnNewStarsCollected " + lm.stars, "OnMenuComplete", "OnWin" }, events.raised);
        Assert.Equal(lm.stars, PlayerPrefs.GetInt("Level.001.StarsCount"));
        Assert.Equal(LevelManager.Score, PlayerPrefs.GetInt("Score1"));
        Assert.True(CrosssceneData.win);
        Assert.True(Log.Contains("levelCompleted 1"));

        // The result waits for the player; its map button offers the next level on the map of a fresh scene.
        host.RunSeconds(3f);
        Assert.Equal(GameState.Win, LevelManager.THIS.gameStatus);
        PopupButtons.Press(host, "MenuComplete", "Map");
        host.RunUntil(() => LevelManager.THIS != lm && LevelManager.THIS.gameStatus == GameState.Map, 4f, "the map");
        Assert.Equal(2, PlayerPrefs.GetInt("OpenLevel"));
        Assert.True(CrosssceneData.openNextLevel);
    }

    [Fact]
    public void Replaying_a_won_level_with_fewer_stars_writes_nothing_and_raises_nothing()
    {
        var (host, lm, target) = Playing();
        // The stored result, 3 stars and 900 points, is better than the 1 star and 150 points won
        // now, so both values must survive. The prefix OnNew covers the events for a new level and
        // for new stars.
        PlayerPrefs.SetInt("Level.001.StarsCount", 3);
        PlayerPrefs.SetInt("Score1", 900);
        var events = new SessionEvents();
        target.totalReached = true;
        LevelManager.Score = 150;
        lm.stars = 1;
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => lm.gameStatus == GameState.Win, 10f, "Win");
        Assert.DoesNotContain(events.raised, e => e.StartsWith("OnNew"));
        Assert.Equal(3, PlayerPrefs.GetInt("Level.001.StarsCount"));
        Assert.Equal(900, PlayerPrefs.GetInt("Score1"));
    }

    [Fact]
    public void The_fifth_level_won_asks_for_the_starter_pack()
    {
        var host = LevelText.Start();
        // Five levels are listed so that level 5 exists and can be won. The stars of a forced win
        // are not fixed here, only compared with what was stored.
        var levels = Enumerable.Range(1, 5).Select(n => LevelText.Level(n, "", Small)).ToArray();
        var lm = LevelText.PlayLevel(host, 5, levels);
        LevelText.UntilPlaying(host);
        lm.DebugWin();
        host.RunUntil(() => lm.gameStatus == GameState.Win, 10f, "Win");
        Assert.Equal(1, PlayerPrefs.GetInt("shouldShowStarterPack"));
        Assert.Equal(lm.stars, PlayerPrefs.GetInt("Level.005.StarsCount"));
    }
}
