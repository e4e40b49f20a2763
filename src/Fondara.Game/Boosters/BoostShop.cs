using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>The booster shop (popup "BoostShop"): one product on offer at a time, paid in coins; short of them the coin shop opens above.</summary>
public class BoostShop : Component
{
    /// <summary>Seconds after a purchase before the buy button works again.</summary>
    public const float BuyGuardSeconds = 0.5f;
    public const string NotEnoughCoins = "Not enough coins";

    /// <summary>The shop of the scene, or null.</summary>
    public static BoostShop? Instance => AnimationEventManager.Named("BoostShop")?.GetComponent<BoostShop>();

    /// <summary>Entry i is the product of the booster whose value is i.</summary>
    public BoostProduct?[] boostProducts = Array.Empty<BoostProduct?>();
    public Text? description, boostName, textPrice, coins;
    public Image? icon;
    public Action? callback;
    public bool canBuyBoost;
    /// <summary>The buy button: it holds the product's booster, count and price while the shop is open.</summary>
    public BuyBoosterButton? buy;

    public BoostType boostType => buy?.booster ?? BoostType.None;

    // An open shop closes when a level starts or the map comes back.
    protected override void OnEnable()
    {
        LevelManager.OnEnterGame += Close;
        LevelManager.OnMapState += Close;
    }

    protected override void OnDisable()
    {
        LevelManager.OnEnterGame -= Close;
        LevelManager.OnMapState -= Close;
    }

    /// <summary>The product of a booster, or none (then there is no shop for it).</summary>
    public static BoostProduct? Product(BoostType type) =>
        Instance is { } shop && (uint)type < (uint)shop.boostProducts.Length ? shop.boostProducts[(int)type] : null;

    /// <summary>On show and not closing.</summary>
    public bool IsOpen => GetComponent<Popup>() is { IsShown: true };

    /// <summary>Opens the shop on <paramref name="product"/>; <paramref name="onBought"/> runs after a purchase.</summary>
    public void SetBoost(BoostProduct product, Action? onBought)
    {
        if (buy is not null)
        {
            buy.booster = product.boostType;
            buy.count = product.count;
            buy.price = product.GemPrices;
        }
        if (textPrice is not null) textPrice.text = product.count + " for " + product.GemPrices + " coins";
        if (boostName is not null) boostName.text = product.name;
        if (description is not null) description.text = product.description;
        if (icon is not null) icon.sprite = product.boostIconObject;
        callback = onBought;
        canBuyBoost = true;
        PopupStack.Show(gameObject);
        ShowCoins();
        Log.Info("BoostShop.SetBoost() :: shop open on " + boostType);
    }

    /// <summary>The buy button: pays, adds the boosters, runs the callback and closes; short of coins the coin shop opens above.</summary>
    public void BuyBoost()
    {
        if (!canBuyBoost) return;
        canBuyBoost = false;
        if (buy is null || !buy.Buy())
        {
            if (description is not null) description.text = NotEnoughCoins;
        }
        else
        {
            Log.Info("BoostShop.BuyBoost() :: bought " + buy.count + " " + boostType);
            var then = callback;
            callback = null;
            Close();
            then?.Invoke();
        }
        var shop = this;
        Tweens.DelayedCall(BuyGuardSeconds, () =>
        {
            if (shop) shop.canBuyBoost = true;
        });
    }

    public void Close()
    {
        callback = null;
        GetComponent<AnimationEventManager>()?.CloseMenu();
    }

    private void ShowCoins()
    {
        if (coins is not null) coins.text = "You have " + (InitScript.Instance?.Gems ?? 0) + " coins";
    }
}
