using Fondara.Engine;

namespace Fondara.Game.Menus;

/// <summary>
/// The popups of the scene, one field each, reached through <see cref="THIS"/>. A popup the game does not have yet
/// (the wheel, the packs, quests, missions) stays null, and whoever would open it checks.
/// </summary>
public class MenuReference : Component
{
    public static MenuReference? THIS
    {
        get => HostContext.Current.Instance<MenuReference>() is { } m && m ? m : null;
        private set => HostContext.Current.SetInstance(value);
    }

    public GameObject? PrePlay;
    public GameObject? PreCompleteBanner;
    public GameObject? MenuPlay;
    public GameObject? MenuComplete;
    public GameObject? MenuFailed;
    public GameObject? PreFailed;
    public GameObject? BonusSpin;
    public GameObject? BoostShop;
    public GameObject? LiveShop;
    public GameObject? GemsShop;
    public GameObject? Reward;
    public GameObject? Daily;
    public GameObject? Tutorials;
    public GameObject? Settings;
    public GameObject? StarterPack;
    public GameObject? OneTimeSalePack;
    public GameObject? ThanksPopup;
    public GameObject? NoInternetScreen;
    public GameObject? UnlockedQuestPopup;
    public GameObject? ItemsShopPopup;
    public GameObject? BoosterPurchaseSuccessPopup;
    public GameObject? IAPPurchaseSuccessPopup;
    public GameObject? MissionsPopup;
    public GameObject? ClaimDailyRewardPopup;

    protected override void Awake() => THIS = this;

    // The shops and the reward popup are built with the player's state, after the popups of the session.
    protected override void Start()
    {
        GemsShop ??= Named("GemsShop");
        LiveShop ??= Named("LiveShop");
        Reward ??= Named("Reward");
        BoostShop ??= Named("BoostShop");
    }

    /// <summary>A popup of the scene by name, or null.</summary>
    public GameObject? Named(string name) => transform.Find(name)?.gameObject;

    protected override void OnDestroy()
    {
        if (HostContext.Current.Instance<MenuReference>() == this) THIS = null;
    }
}
