using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Meta.Map;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.PopupButtons;

namespace Fondara.Game.Tests.Popups;

/// <summary>
/// The whole game around a level, as a player goes through it: the map, the pre-play menu, the level, its end and
/// the map again, and a restart of the game on the same data folder in between.
/// </summary>
public sealed class GameLoopTests : GameTest
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "fondara-loop-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        base.Dispose();
    }

    /// <summary>A game started on the data folder, on its map: a first launch the first time, a restart after.</summary>
    private HeadlessHost Launch()
    {
        var host = LevelText.Start();
        PlayerPrefs.Open(dir);
        LevelText.UseLevels(Enumerable.Range(1, 3).Select(n => LevelText.Level(n, "", LevelText.Plain(5, 5))).ToArray());
        LevelText.LoadScene(host);
        host.Step();
        return host;
    }

    /// <summary>From the map: the level's button, then the pre-play menu's play; the level is played until its board is still.</summary>
    private static FakeTarget PlayFromTheMap(HeadlessHost host, int level)
    {
        host.Click(LevelsMap.Instance!.Level(level)!.transform.position);
        Press(host, "MenuPlay", "Play");
        LevelText.UntilPlaying(host);
        var target = new FakeTarget();
        LevelManager.THIS.levelData.targetObject = target;
        return target;
    }

    private static void RunOut(HeadlessHost host)
    {
        var lm = LevelManager.THIS;
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        WaitOpen(host, "PreFailed");
    }

    private static int Lives => LifesManager.Instance!.Lifes;

    /// <summary>Steps until the scene loaded again shows its map.</summary>
    private static LevelsMap BackOnMap(HeadlessHost host, LevelManager left)
    {
        host.RunUntil(() => LevelManager.THIS != left && LevelManager.THIS.GameStatus == GameState.Map && LevelsMap.Instance is { IsGenerated: true }, 2f, "the map");
        return LevelsMap.Instance!;
    }

    [Fact]
    public void A_level_won_from_the_map_spends_a_life_and_gives_it_back_then_the_map_opens_the_next_level_and_a_restart_keeps_it_all()
    {
        var host = Launch();
        var coins = InitScript.Instance!.Gems;
        Assert.Equal(LifesManager.MaxLifes, Lives);
        Assert.True(LevelsMap.Instance!.IsLevelLocked(2));
        // The sound switched off on the map's settings.
        PopupStack.Show(Popup("Settings"));
        Press(host, "Settings", "Image/Sound/Sound");
        Press(host, "Settings", "Close");
        host.Step(20);

        var target = PlayFromTheMap(host, 1);
        Assert.Equal(LifesManager.MaxLifes - 1, Lives);
        var lm = LevelManager.THIS;
        target.totalReached = true;
        LevelManager.Score = 250;
        lm.CheckStars();
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => IsShown("MenuComplete"), 15f, "the complete popup");
        // The won level's stars, best score and the life given back are on disk before the popup is closed.
        Assert.Equal(2, PlayerPrefs.GetInt("Level.001.StarsCount"));
        Assert.Equal(LifesManager.MaxLifes, Lives);

        Press(host, "MenuComplete", "Close");
        var map = BackOnMap(host, lm);
        host.RunUntil(() => map.CharacterLevel?.Number == 2 && map.WaypointsMover is { IsMoving: false }, 10f, "the walk to level 2");
        Assert.False(map.IsLevelLocked(2));
        Assert.True(map.IsLevelLocked(3));

        var restarted = Launch();
        Assert.Equal(coins, InitScript.Instance!.Gems);
        Assert.Equal(LifesManager.MaxLifes, Lives);
        Assert.Equal(2, PlayerPrefs.GetInt("Level.001.StarsCount"));
        Assert.Equal(250, PlayerPrefs.GetInt("Score1"));
        Assert.Equal(-80, PlayerPrefs.GetInt("Sound"));
        Assert.True(AudioManager.Mixer.GetFloat("SoundVolume", out var sound) && sound <= -80f);
        Assert.False(LevelsMap.Instance!.IsLevelLocked(2));
        Assert.Equal(2, LevelsMap.Instance.CharacterLevel!.Number);
        PopupStack.Show(Popup("Settings"));
        WaitOpen(restarted, "Settings");
        Assert.True(Popup("Settings").transform.Find("Image/Sound/Sound/SoundOff")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_level_lost_is_continued_once_for_coins_then_lost_again_and_the_failed_menu_returns_to_the_map_and_a_restart_keeps_it_all()
    {
        var host = Launch();
        InitScript.Instance!.SetGems(30);
        PlayFromTheMap(host, 1);
        var lm = LevelManager.THIS;
        RunOut(host);
        Press(host, "PreFailed", "Buy");
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.Equal(lm.ExtraFailedMoves, lm.levelData.limit);
        Assert.Equal(30 - lm.FailedCost, InitScript.Instance!.Gems);
        // A second press on the offer's button, already gone, buys nothing more.
        host.Step(20);
        Assert.Equal(30 - lm.FailedCost, InitScript.Instance!.Gems);

        RunOut(host);
        Press(host, "PreFailed", "GiveUp");
        Assert.Equal(GameState.GameOver, lm.gameStatus);
        Press(host, "MenuFailed", "Map");
        Assert.True(BackOnMap(host, lm).IsLevelLocked(2));
        Assert.Equal(LifesManager.MaxLifes - 1, Lives);
        Assert.Equal(0, PlayerPrefs.GetInt("Level.001.StarsCount"));

        Launch();
        Assert.Equal(30 - 12, InitScript.Instance!.Gems);
        Assert.Equal(LifesManager.MaxLifes - 1, Lives);
        Assert.True(LevelsMap.Instance!.IsLevelLocked(2));
    }
}
