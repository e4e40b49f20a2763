/*
 * Checks how the map hands a level over to InitScript.openLevel, where 0 means that none is
 * offered. One test clicks a level behind an open coin shop and again after closing it; the other
 * wins level 1, lets the map walk offer level 2, and then loads the scene again.
 */
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Levels;
using Fondara.Game.Meta;
using Fondara.Game.Session;
using Fondara.Game.Store;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Map;

namespace Fondara.Game.Tests.Meta;

/// <summary>From the map to a level through the player's state.</summary>
public class MapGlueTests : GameTest
{
    [Fact]
    public void A_level_clicked_while_the_coin_shop_is_open_does_nothing_and_opens_once_the_shop_is_closed()
    {
        var game = MapGame.Start(12, 1280, 720, 3, 3);
        GemsShop.Open();
        game.ClickLevel(3);
        Assert.Equal(GameState.Map, LevelManager.THIS.GameStatus);
        Assert.Equal(0, InitScript.openLevel);

        GemsShop.Close();
        // The steps let the shop finish closing, since a click made while it is open is ignored.
        game.Host.Step(20);
        game.ClickLevel(3);
        Assert.Equal(3, InitScript.openLevel);
        Assert.Equal(3, PlayerPrefs.GetInt(InitScript.OpenLevelKey));
    }

    [Fact]
    public void The_walk_after_a_win_offers_the_next_level_once_and_a_map_shown_again_offers_nothing()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(MapGame.Chain(4));
        LevelText.LoadScene(host);
        Assert.True(LevelStarter.Play(1));
        LevelText.UntilPlaying(host);
        LevelManager.THIS.DebugWin();
        host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Win, 60f, "the win");
        LevelManager.THIS.CompleteMenuClosed();
        host.RunUntil(() => InitScript.openLevel == 2, 10f, "the next level offered after the walk");
        Assert.False(CrosssceneData.openNextLevel);

        // Cleared by hand so that a second offer would show: after the reload and three seconds of
        // running it must still be 0.
        InitScript.openLevel = 0;
        SceneManager.LoadScene(GameScene.Name);
        host.RunSeconds(3f);
        Assert.Equal(0, InitScript.openLevel);
    }
}
