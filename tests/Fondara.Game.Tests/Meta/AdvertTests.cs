/*
 * Runs the advert rules against a ScriptedAdNetwork, which counts what it is asked to show and
 * lets a test decide whether a video is available and watched to the end. OnMap puts that network
 * into OutsideWorld.Adverts and loads the map; the tests then act through InitScript or a shop's
 * "Video" button and step the host. What follows is read from the network's counters, the coins
 * and lives, the popups or the state of the level.
 */
using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Platform;
using Fondara.Game.Session;
using Fondara.Game.Store;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Meta;

/// <summary>When interstitials show, and what a rewarded video pays through the advert facade.</summary>
public class AdvertTests : GameTest
{
    /// <summary>
    /// A caller that has to step frames or reload the scene passes its own host in, since only the
    /// network is returned.
    /// </summary>
    private static ScriptedAdNetwork OnMap(HeadlessHost? host = null)
    {
        host ??= LevelText.Start();
        var network = new ScriptedAdNetwork();
        OutsideWorld.Adverts = network;
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        return network;
    }

    /// <summary>
    /// Looked up at each use, so a test that reloads the scene does not hold on to an instance from
    /// before the reload.
    /// </summary>
    private static InitScript Player => InitScript.Instance!;

    /// <summary>
    /// Six wins on level 4 give 6 / 2 = 3 adverts. Seven losses give 2, because the seventh only
    /// begins another group of three.
    /// </summary>
    [Theory]
    // Wins: every second one of the run, never on levels 1 to 3.
    [InlineData(4, GameState.Win, 6, 3)]
    [InlineData(3, GameState.Win, 6, 0)]
    // Losses: the authored rule shows one on every third of the run.
    [InlineData(7, GameState.GameOver, 7, 2)]
    [InlineData(1, GameState.GameOver, 7, 0)]
    // No rule for other states.
    [InlineData(7, GameState.Pause, 5, 0)]
    public void Interstitials_follow_the_policy_across_reloads_of_the_scene(int level, GameState state, int entries, int shown)
    {
        var host = LevelText.Start();
        var network = OnMap(host);
        for (var i = 0; i < entries; i++)
        {
            // Every level ends with a reload of the scene: the run's counters stay.
            LevelText.LoadScene(host);
            // Set again after each reload, on the manager that THIS holds by then, because the
            // policy depends on the level number.
            LevelManager.THIS.currentLevel = level;
            Player.CheckAdsEvents(state);
        }
        Assert.Equal(shown, network.interstitialsShown);
        if (shown > 0) Assert.True(Log.Contains("InitScript::ShowAd:Interstitial closed"));
    }

    /// <summary>
    /// Two of five lives are spent first, so 3 is the count without a reward and 4 the count with
    /// one. The coinsGot value matters only in the first row, as the expected balance adds it just
    /// for a watched video from the coin shop; null words mean that no reward popup appears.
    /// </summary>
    [Theory]
    [InlineData(GemsShop.MenuName, true, 50, 3, "You got 50 coins")]
    [InlineData(LifeShop.MenuName, true, 20, 4, InitScript.GotOneLife)]
    [InlineData(GemsShop.MenuName, false, 20, 3, null)]
    [InlineData(LifeShop.MenuName, false, 20, 3, null)]
    public void A_video_from_a_shop_pays_only_when_watched_to_the_end(string shopName, bool watched, int coinsGot, int lifesAfter, string? words)
    {
        var host = LevelText.Start();
        var network = OnMap(host);
        network.watchToTheEnd = watched;
        LifesManager.Instance!.SpendLife(2);
        var coinsBefore = Player.Gems;
        var rvWatched = 0;
        InitScript.OnRvWatched += () => rvWatched++;
        PopupStack.Show(PopupButtons.Popup(shopName));
        PopupButtons.Press(host, shopName, "Video");
        host.Step(2);

        Assert.Equal(1, network.videosShown);
        Assert.False(PopupButtons.IsShown(shopName));
        Assert.Equal(watched ? 1 : 0, rvWatched);
        Assert.Equal(coinsBefore + (watched && shopName == GemsShop.MenuName ? coinsGot : 0), Player.Gems);
        Assert.Equal(lifesAfter, LifesManager.Instance.Lifes);
        Assert.Equal(words is not null, PopupButtons.IsShown(RewardPopup.MenuName));
        if (words is not null) Assert.Equal(words, RewardPopup.Instance!.words!.text);
    }

    [Fact]
    public void The_video_buttons_show_only_while_a_rewarded_video_is_available()
    {
        var host = LevelText.Start();
        var network = OnMap(host);
        // One life has to be missing, because an open life shop closes when the set is full.
        LifesManager.Instance!.SpendLife(1);
        LifeShop.Open();
        GemsShop.Open();
        var videos = new[] { LifeShop.Instance!.transform.FindDeep("Video")!.gameObject, GemsShop.Instance!.transform.FindDeep("Video")!.gameObject };
        host.Step();
        Assert.All(videos, v => Assert.True(v.activeSelf));
        // The buttons take up a change of availability during a frame, which is why a step follows
        // each change before the check.
        network.rewardedLoaded = false;
        host.Step();
        Assert.All(videos, v => Assert.False(v.activeSelf));

        // The desktop's own network has no video to offer.
        OutsideWorld.Adverts = new SimulatedAdNetwork();
        // The scripted network offers a video again but is no longer the one in OutsideWorld, so
        // buttons that stay hidden show that they ask the current network.
        network.rewardedLoaded = true;
        host.Step();
        Assert.All(videos, v => Assert.False(v.activeSelf));
    }

    [Fact]
    public void A_continue_video_not_watched_ends_the_level_and_one_watched_plays_on_with_more_moves()
    {
        var host = LevelText.Start();
        var network = OnMap(host);
        foreach (var watched in new[] { true, false })
        {
            network.watchToTheEnd = watched;
            LevelText.LoadScene(host);
            Assert.True(LevelStarter.Play(1));
            LevelText.UntilPlaying(host);
            var lm = LevelManager.THIS;
            // The failed state is set by hand: no moves left and PreFailed. A watched video then
            // raises the limit from 0 to exactly ExtraFailedMoves, while an unwatched one leaves
            // it at 0 and ends the level.
            lm.levelData.limit = 0;
            lm.gameStatus = GameState.PreFailed;
            Player.ShowAds("PreFailed");
            host.Step(2);
            Assert.Equal(watched ? GameState.Playing : GameState.GameOver, lm.GameStatus);
            Assert.Equal(watched ? lm.ExtraFailedMoves : 0, lm.levelData.limit);
        }
    }
}
