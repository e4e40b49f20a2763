namespace Fondara.Game.Session;

/// <summary>The player until lives, adverts and rewards exist: every level is free to play, no prompts.</summary>
public sealed class FreePlayer : ISessionPlayer
{
    public void CheckAdsEvents(GameState state) { }
    public int ShowRateEvery => 0;
    public bool LosingLifeEveryGame => true;
    public void ShowRate() { }
    public void TryShowRateUs(int level) { }
    public bool SpendLife() => true;
    public void AddLife() { }
    public void OpenDailyMenu() { }
    public void OpenMenuPlay(int level) => SessionLinks.Menus.ShowMenuPlay(level);
}
