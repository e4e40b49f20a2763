namespace Fondara.Game.Session;

/// <summary>The player's side of a session: adverts between states, lives, the rate prompt, daily reward, pre-play menu.</summary>
public interface ISessionPlayer
{
    /// <summary>Every state change passes through the interstitial policy.</summary>
    void CheckAdsEvents(GameState state);

    /// <summary>The rate prompt is offered every this many levels (0: never).</summary>
    int ShowRateEvery { get; }

    /// <summary>When false, a won level gives its life back.</summary>
    bool LosingLifeEveryGame { get; }

    void ShowRate();

    /// <summary>The rate-us popup after a won level.</summary>
    void TryShowRateUs(int level);

    /// <summary>Spends a life to play; false (and the life shop opens) when there is none.</summary>
    bool SpendLife();

    void AddLife();

    void OpenDailyMenu();

    /// <summary>The pre-play menu of a level (the restart marker uses it).</summary>
    void OpenMenuPlay(int level);
}
