/*
 * Takes a session through its popups with button presses, clicks and the back key, then checks the
 * game state, coins, lives and stored preferences that follow. Tests that need a running level
 * begin with Playing, whose fake target and the level's limit let a test decide how CheckWinLose
 * ends it. Fail and OpenPause lead from there to an opened popup, and Press works a button by
 * popup name and path. The session, wallet, popup stack, preferences and mixer are reached through
 * statics, so each step acts on what the previous one left. State often changes with the press
 * while popups move over frames, so frames are stepped before checking that a popup has gone.
 */
using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.PopupButtons;

namespace Fondara.Game.Tests.Popups;

/// <summary>What the popups' buttons and the back key do to the session: pause, the failure offer, the continues, the switches, the pre-play and complete popups.</summary>
public class MenuFlowTests : GameTest
{
    private static readonly string[] Small = LevelText.Plain(5, 5);

    /// <summary>
    /// Extra is spliced into the level's JSON, so it has to begin with a comma, as in the timed
    /// level of the pause test. Level 2 is there so that a win has a next level to open. The fake
    /// target goes in only once the level is playing, on the level data in use from then on.
    /// </summary>
    private static (HeadlessHost host, LevelManager lm, FakeTarget target) Playing(string extra = "")
    {
        var host = LevelText.Start();
        var lm = LevelText.PlayLevel(host, 1, LevelText.Level(1, extra, Small), LevelText.Level(2, "", Small));
        LevelText.UntilPlaying(host);
        var target = new FakeTarget();
        lm.levelData.targetObject = target;
        return (host, lm, target);
    }

    /// <summary>
    /// Needs a target not yet reached: with the limit at 0, CheckWinLose then offers a continue
    /// instead of a win. The state changes within that call, but the popup takes frames to open, so
    /// the wait makes its buttons ready for the caller.
    /// </summary>
    private static void Fail(HeadlessHost host, LevelManager lm)
    {
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        WaitOpen(host, "PreFailed");
    }

    /// <summary>
    /// The state is checked only after the wait, because the popup is already active while it opens
    /// and the level can still end during that time.
    /// </summary>
    private static void OpenPause(HeadlessHost host, LevelManager lm)
    {
        host.ClickScreen(lm.Level!.transform.Find("Pause")!.gameObject.GetComponent<UIRect>()!.ScreenRect().center);
        WaitOpen(host, "MenuPause");
        Assert.Equal(GameState.Pause, lm.gameStatus);
    }

    /// <summary>
    /// The level is limited to 60 seconds, so its limit is the clock. Three seconds under the menu
    /// must leave it equal, and three seconds after closing must lower it, which a check of the
    /// state alone would not prove.
    /// </summary>
    [Theory]
    [InlineData("Play")]
    [InlineData("Close")]
    [InlineData("Escape")]
    public void Closing_the_pause_menu_any_way_plays_on_and_the_clock_runs_again(string how)
    {
        var (host, lm, _) = Playing(", \"limitType\": \"TIME\", \"limit\": 60");
        OpenPause(host, lm);
        var limit = lm.levelData.limit;
        host.RunSeconds(3f);
        Assert.Equal(limit, lm.levelData.limit);

        // Escape is the back key and not a button of the menu; the other two values are button
        // names passed on to Press.
        if (how == "Escape") Escape(host);
        else Press(host, "MenuPause", how);
        Assert.Equal(GameState.Playing, lm.gameStatus);
        host.RunSeconds(3f);
        Assert.True(lm.levelData.limit < limit, $"the clock stands at {lm.levelData.limit}");
        Assert.False(Popup("MenuPause").activeSelf);
    }

    [Fact]
    public void A_pause_asked_for_as_the_level_is_won_leaves_its_end_alone_and_the_end_runs_once()
    {
        var (host, lm, target) = Playing();
        var events = new SessionEvents();
        // Clicked directly and not through OpenPause, which would wait for the open popup and
        // expect the Pause state, while here the level has to end before the popup has finished
        // opening.
        host.ClickScreen(lm.Level!.transform.Find("Pause")!.gameObject.GetComponent<UIRect>()!.ScreenRect().center);
        Assert.True(Popup("MenuPause").activeSelf);
        // The last turn ends while the pause menu is still opening.
        target.totalReached = true;
        LevelManager.Score = 150;
        lm.CheckWinLose();
        WaitOpen(host, "MenuPause");
        Assert.Equal(GameState.PreWinAnimations, lm.gameStatus);
        // Play normally returns the session to Playing. Here it must leave the running win alone,
        // or the level could be judged again and its end run twice.
        Press(host, "MenuPause", "Play");
        Assert.Equal(GameState.PreWinAnimations, lm.gameStatus);
        host.RunUntil(() => lm.gameStatus == GameState.Win, 15f, "Win");
        // Three more seconds after Win leave time for a second ending to show itself before the
        // events are counted.
        host.RunSeconds(3f);
        Assert.Equal(1, events.Count("OnWin"));
        Assert.Equal(1, events.Count("OnPreWin"));
        Assert.Equal(GameState.Win, lm.gameStatus);
    }

    [Fact]
    public void Giving_up_the_continue_loses_the_level_with_its_events_and_shows_the_failed_menu()
    {
        var (host, lm, _) = Playing();
        var coins = Wallet.Gems;
        Fail(host, lm);
        // Recording begins after the offer is open, so the list holds only what giving up raises,
        // and comparing the whole list also rules out extra events.
        var events = new SessionEvents();
        Press(host, "PreFailed", "GiveUp");
        Assert.Equal(GameState.GameOver, lm.gameStatus);
        Assert.Equal(new[] { "OnLose" }, events.raised);
        host.Step(20);
        Assert.False(Popup("PreFailed").activeSelf);
        Assert.True(Shown("MenuFailed", "Again"));
        Assert.Equal(coins, Wallet.Gems);
    }

    [Fact]
    public void A_continue_short_of_coins_opens_the_coin_shop_above_the_offer_whose_countdown_waits()
    {
        var (host, lm, _) = Playing();
        // One coin under the price is the closest case that must still be refused, so the press
        // opens the shop and leaves the wallet as it was.
        Wallet.SetGems(lm.FailedCost - 1);
        Fail(host, lm);
        Press(host, "PreFailed", "Buy");
        Assert.Equal(lm.FailedCost - 1, Wallet.Gems);
        Assert.Same(Popup("GemsShop").GetComponent<Popup>(), PopupStack.Top);
        // Two seconds longer than the offer lasts: had its countdown run on beneath the shop, the
        // state would be GameOver by now.
        host.RunSeconds(FailurePopups.OfferSeconds + 2f);
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        Assert.True(IsShown("PreFailed"));

        // With coins bought the same offer continues the level.
        Wallet.SetGems(lm.FailedCost);
        // The shop lies above the offer, so it is closed and given 20 frames to leave before Buy
        // is pressed again. The wallet holds exactly the price and must end at 0; the limit rises
        // from the 0 set by Fail to just the extra moves.
        Press(host, "GemsShop", "Close");
        host.Step(20);
        Press(host, "PreFailed", "Buy");
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(lm.ExtraFailedMoves, lm.levelData.limit);
        Assert.Equal(0, Wallet.Gems);
    }

    [Theory]
    // the video watched to its end → the state after pressing it
    [InlineData(true, GameState.Playing)]
    [InlineData(false, GameState.GameOver)]
    public void The_video_continue_shows_only_while_a_video_is_loaded_and_a_video_watched_plays_on(bool watched, GameState after)
    {
        var (host, lm, _) = Playing();
        // The offer opens with no video loaded, so its button is hidden. Setting the flag while
        // the popup is open must show the button after one frame, which proves that the offer
        // keeps asking the network instead of reading it once on opening.
        var network = new ScriptedAdNetwork { rewardedLoaded = false, watchToTheEnd = watched };
        Fondara.Game.Platform.OutsideWorld.Adverts = network;
        var coins = Wallet.Gems;
        Fail(host, lm);
        Assert.False(Shown("PreFailed", "Video"));
        network.rewardedLoaded = true;
        host.Step();
        Assert.True(Shown("PreFailed", "Video"));
        Press(host, "PreFailed", "Video");
        // The answer may come some frames after the press, so the wait is for leaving PreFailed,
        // whichever way, and the next check tells which state was reached.
        host.RunUntil(() => lm.gameStatus != GameState.PreFailed, 2f, "the video's answer");
        Assert.Equal(after, lm.gameStatus);
        Assert.Equal(1, network.videosShown);
        Assert.Equal(coins, Wallet.Gems);
        host.Step(20);
        Assert.False(Popup("PreFailed").activeSelf);
        Assert.Equal(after == GameState.GameOver, IsShown("MenuFailed"));
        if (after == GameState.Playing) Assert.Equal(lm.ExtraFailedMoves, lm.levelData.limit);
    }

    [Fact]
    public void An_offer_left_alone_runs_out_and_the_level_is_lost()
    {
        var (host, lm, _) = Playing();
        Fail(host, lm);
        // The limit is one second more than the countdown, so an offer that never expires fails
        // here.
        host.RunUntil(() => lm.gameStatus == GameState.GameOver, FailurePopups.OfferSeconds + 1f, "GameOver");
        Assert.True(Shown("MenuFailed", "Map"));
    }

    [Fact]
    public void The_last_chance_continue_spends_its_coins_once_and_plays_on_and_closed_it_ends_in_game_over()
    {
        var (host, lm, _) = Playing();
        Fail(host, lm);
        // Three coins above the price leave 3 after the first continue, which proves a single
        // charge. The same 3 are then too few for the second try, so Play opens the coin shop and
        // the state stays PreFailed.
        Wallet.SetGems(lm.FailedCost + 3);
        PopupStack.Show(Popup("MenuPreGameOver"));
        Press(host, "MenuPreGameOver", "Play");
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(lm.ExtraFailedMoves, lm.levelData.limit);
        Assert.Equal(3, Wallet.Gems);
        host.Step(20);
        // Continuing has to take away both popups, the last chance and the failure offer it was
        // shown over.
        Assert.False(Popup("MenuPreGameOver").activeSelf || Popup("PreFailed").activeSelf);

        Fail(host, lm);
        PopupStack.Show(Popup("MenuPreGameOver"));
        Press(host, "MenuPreGameOver", "Play");
        Assert.Equal(3, Wallet.Gems);
        Assert.Equal(GameState.PreFailed, lm.gameStatus);
        host.Step(20);
        Press(host, "GemsShop", "Close");
        host.Step(20);
        // Counted before the press, since the sound may have been played earlier in the run; only
        // the difference of one matters.
        var lost = AudioManager.Played.CountOf(MenuSounds.gameOver[1]);
        Press(host, "MenuPreGameOver", "Close");
        Assert.True(IsShown("MenuGameOver"));
        Assert.Equal(lost + 1, AudioManager.Played.CountOf(MenuSounds.gameOver[1]));
        // Closing brings the game over popup at once, while the GameOver state and the failed menu
        // are given up to three seconds to follow.
        host.RunUntil(() => lm.gameStatus == GameState.GameOver, 3f, "GameOver");
        Assert.True(Shown("MenuFailed", "Again"));
    }

    [Theory]
    // where, switch, mixer parameter, preference
    [InlineData(false, "Sound", "SoundVolume")]
    [InlineData(false, "Music", "MusicVolume")]
    [InlineData(true, "Sound", "SoundVolume")]
    [InlineData(true, "Music", "MusicVolume")]
    public void A_switch_mutes_at_minus_80_and_switched_twice_stores_1_again(bool inLevel, string name, string parameter)
    {
        // The same switch sits in the level's pause menu and in the map's settings under the same
        // path, so only the way to the popup differs and the checks below are shared.
        HeadlessHost host;
        string popup;
        if (inLevel)
        {
            LevelManager lm;
            (host, lm, _) = Playing();
            OpenPause(host, lm);
            popup = "MenuPause";
        }
        else
        {
            host = LevelText.Start();
            LevelText.UseLevels(LevelText.Level(1, "", Small));
            LevelText.LoadScene(host);
            PopupStack.Show(Popup("Settings"));
            popup = "Settings";
        }
        // For Sound the path becomes Image/Sound/Sound/SoundOff: the marker is a child of the
        // button pressed below and is active only while the switch is off.
        var marker = Popup(popup).transform.Find("Image/" + name + "/" + name + "/" + name + "Off")!.gameObject;
        Assert.False(marker.activeSelf);

        // The first press must store -80 and set the mixer to it; the second must bring both to 1.
        // Preference, mixer and marker are checked together so that none can drift from the
        // others.
        Press(host, popup, "Image/" + name + "/" + name);
        Assert.Equal(AnimationEventManager.OffDecibels, PlayerPrefs.GetInt(name));
        Assert.True(AudioManager.Mixer.GetFloat(parameter, out var muted) && muted == -80f);
        Assert.True(marker.activeSelf);
        Press(host, popup, "Image/" + name + "/" + name);
        Assert.Equal(AnimationEventManager.OnDecibels, PlayerPrefs.GetInt(name));
        Assert.True(AudioManager.Mixer.GetFloat(parameter, out var on) && on == 1f);
        Assert.False(marker.activeSelf);

        // Shown again, the switch shows what is stored.
        Press(host, popup, "Image/" + name + "/" + name);
        // The third press has left the switch off. The popup is hidden directly, without its
        // closing motion, and shown again, where the marker must agree with the stored value.
        Popup(popup).SetActive(false);
        PopupStack.Show(Popup(popup));
        Assert.True(marker.activeSelf);
    }

    [Fact]
    public void The_pre_play_menu_shows_the_level_its_stars_and_target_and_play_spends_a_life()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small), LevelText.Level(2, "", Small));
        var lm = LevelText.LoadScene(host);
        // Written before the menu is shown, under a key with the level number padded to three
        // digits. Two stars must light Star1 and Star2 and leave Star3 dark.
        PlayerPrefs.SetInt("Level.002.StarsCount", 2);
        var lives = LifesManager.Instance!.Lifes;
        SessionLinks.Menus.ShowMenuPlay(2);
        WaitOpen(host, "MenuPlay");
        var menu = Popup("MenuPlay").transform;
        Assert.Equal("Level 2", menu.FindDeep("Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal(new[] { true, true, false }, Enumerable.Range(1, 3).Select(i => menu.Find("Image/Star" + i + "/Won")!.gameObject.activeSelf));
        Assert.True(menu.Find("Image/Target1")!.gameObject.activeSelf);
        Assert.Equal("candy_0", menu.Find("Image/Target1")!.gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal(4, menu.Find("Image/Boosters")!.childCount);

        Press(host, "MenuPlay", "Play");
        // The state, the life and the level number change with the press itself; only the popup's
        // closing needs the 20 frames after it.
        Assert.Equal(GameState.PrepareGame, lm.gameStatus);
        Assert.Equal(lives - 1, LifesManager.Instance!.Lifes);
        Assert.Equal(2, lm.currentLevel);
        host.Step(20);
        Assert.False(Popup("MenuPlay").activeSelf);
    }

    [Fact]
    public void With_no_life_left_play_opens_the_life_shop_above_the_pre_play_menu()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", Small));
        var lm = LevelText.LoadScene(host);
        // Spending the whole count at once leaves no life. Play must then keep the session on the
        // map and the pre-play menu open beneath the shop, so the player can return to it.
        LifesManager.Instance!.SpendLife(LifesManager.Instance.Lifes);
        SessionLinks.Menus.ShowMenuPlay(1);
        Press(host, "MenuPlay", "Play");
        Assert.Equal(GameState.Map, lm.gameStatus);
        Assert.True(IsShown("LiveShop"));
        Assert.Same(Popup("LiveShop").GetComponent<Popup>(), PopupStack.Top);
        Assert.True(IsShown("MenuPlay"));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Close")]
    [InlineData("Map")]
    public void Closing_the_complete_popup_any_way_stores_the_next_level_and_returns_to_the_map(string how)
    {
        var (host, lm, target) = Playing();
        target.totalReached = true;
        LevelManager.Score = 150;
        // The target is reached, so running out of moves here leads to a win and not to the
        // failure offer.
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => lm.gameStatus == GameState.Win, 15f, "Win");
        WaitOpen(host, "MenuComplete");
        if (how == "Escape") Escape(host);
        else Press(host, "MenuComplete", how);
        // Leaving loads the scene again with a new LevelManager, so a changed THIS marks the
        // reload. Level 1 was won, hence the 2 stored in OpenLevel.
        host.RunUntil(() => LevelManager.THIS != lm, 2f, "the scene to load again");
        Assert.Equal(GameState.Map, LevelManager.THIS.gameStatus);
        Assert.Equal(2, PlayerPrefs.GetInt("OpenLevel"));
        Assert.True(Fondara.Game.Levels.CrosssceneData.openNextLevel);
    }

    [Fact]
    public void Losing_the_focus_in_play_opens_the_pause_menu_and_on_the_map_nothing()
    {
        var (host, lm, _) = Playing();
        Application.RaiseFocusChanged(false);
        WaitOpen(host, "MenuPause");
        Assert.Equal(GameState.Pause, lm.gameStatus);
        // Getting the focus back must not resume play: the level stays paused until the player
        // chooses.
        Application.RaiseFocusChanged(true);
        host.Step(5);
        Assert.Equal(GameState.Pause, lm.gameStatus);
        Press(host, "MenuPause", "BackToMap");
        host.RunUntil(() => LevelManager.THIS != lm, 2f, "the map");
        Assert.Equal(GameState.Map, LevelManager.THIS.gameStatus);
        // The same loss of focus on the reloaded map must open nothing, and 20 frames give a late
        // popup time to appear.
        Application.RaiseFocusChanged(false);
        host.Step(20);
        Assert.False(PopupStack.AnyOpen);
    }
}
