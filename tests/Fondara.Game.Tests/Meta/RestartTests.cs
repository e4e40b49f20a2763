using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Meta;
using Fondara.Game.Platform;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Meta;

/// <summary>A game closed and started again on the same data folder finds the player as it was left.</summary>
public class RestartTests : GameTest
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "fondara-restart-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost Launch(DateTime now)
    {
        var host = LevelText.Start();
        Clock.Source = new ManualClock(now);
        PlayerPrefs.Open(dir);
        LevelText.UseLevels(LevelText.SmallLevel(1), LevelText.SmallLevel(2));
        LevelText.LoadScene(host);
        return host;
    }

    [Fact]
    public void A_restart_after_40_minutes_keeps_coins_boosters_stars_and_settings_and_credits_the_lives()
    {
        var host = Launch(Now);
        InitScript.Instance!.AddGems(13);
        InitScript.Instance.BuyBoost(BoostType.Bomb, 0, 2);
        PlayerPrefs.SetInt(InitScript.MusicKey, -80);
        Assert.True(LevelStarter.Play(1));
        LevelText.UntilPlaying(host);
        LevelManager.THIS.DebugWin();
        host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Win, 60f, "the win");
        LifesManager.Instance!.SpendLife(4);
        // The window is closed: the game is told it is quitting.
        host.Host.Quit();
        var scheduled = Assert.Single(new FileNotificationCentre(dir).Pending);
        Assert.Equal(Now.AddSeconds(3600), scheduled.FireAtUtc);

        Launch(Now.AddMinutes(40));
        Assert.Equal(33, InitScript.Instance!.Gems);
        Assert.Equal(2, InitScript.Instance.BoostCount(BoostType.Bomb));
        Assert.True(PlayerPrefs.GetInt("Level.001.StarsCount") >= 1);
        Assert.True(AudioManager.Mixer.GetFloat(AudioMixer.MusicVolume, out var music) && music == -80f);
        // One life and a full period to go, then 40 minutes: 3600 s were left, 1200 s remain.
        Assert.Equal(3, LifesManager.Instance!.Lifes);
        Assert.Equal(300f, LifesManager.Instance.LastLifeTimer, 1f);
        // Back in the game, the notification for later is cancelled.
        Assert.Empty(OutsideWorld.Notifications.Pending);
    }

    public override void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        base.Dispose();
    }
}
