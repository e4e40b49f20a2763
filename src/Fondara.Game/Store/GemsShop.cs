using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Platform;

namespace Fondara.Game.Store;

/// <summary>
/// The coin shop ("GemsShop"): the authored coin packs, each bought through the app store, and a video for coins
/// while one is available. What the store answers is shown to the player.
/// </summary>
public class GemsShop : Component
{
    public const string MenuName = "GemsShop";

    /// <summary>The shop of the scene, or null.</summary>
    public static GemsShop? Instance => AnimationEventManager.Named(MenuName)?.GetComponent<GemsShop>();

    public List<CoinPack> packs = new();
    public Text? message;

    protected override void OnEnable()
    {
        if (message is not null) message.text = "";
    }

    /// <summary>Opens the shop above whatever is showing.</summary>
    public static void Open()
    {
        if (Instance is not { } shop) return;
        PopupStack.Show(shop.gameObject);
        Log.Info("GemsShop.Open() :: the coin shop opens");
    }

    public static void Close() => Instance?.GetComponent<AnimationEventManager>()?.CloseMenu();

    /// <summary>The buy button of a pack: the store is asked; coins come only from a purchase it confirms.</summary>
    public void Buy(CoinPack pack)
    {
        AudioManager.Play(InitScript.ClickSound);
        OutsideWorld.Store.Purchase(pack.productId, (bought, text) => Purchased(pack, bought, text));
    }

    /// <summary>The video button: coins after a video watched to the end.</summary>
    public void ShowAds()
    {
        InitScript.Instance?.ShowAds(MenuName);
        Close();
    }

    private void Purchased(CoinPack pack, bool bought, string text)
    {
        if (message is not null) message.text = text;
        if (!bought || InitScript.Instance is not { } wallet) return;
        InitScript.waitedPurchaseGems = pack.coins;
        wallet.PurchaseSucceded();
        Log.Info($"GemsShop.Purchased() :: {pack.productId} bought: {pack.coins} coins");
    }
}
