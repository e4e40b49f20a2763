using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Store;

namespace Fondara.Game.Meta;

/// <summary>
/// The life shop ("LiveShop"): the hearts owned, a refill of the whole set and one life for coins, and a video for
/// a life while one is available. Short of coins the coin shop opens above it and nothing is spent.
/// </summary>
public class LifeShop : Component
{
    public const string MenuName = "LiveShop";

    /// <summary>The shop of the scene, or null.</summary>
    public static LifeShop? Instance => AnimationEventManager.Named(MenuName)?.GetComponent<LifeShop>();

    public Image[] hearts = Array.Empty<Image>();
    public string redHearthSprite = WalletSprites.Heart;
    public string emptyHearthSprite = WalletSprites.HeartEmpty;
    /// <summary>Coins for the whole set.</summary>
    public int CostIfRefill = 12;
    /// <summary>Coins for one life.</summary>
    public int CostOfOne = 4;

    protected override void OnEnable()
    {
        ShowHearts();
        LifesManager.OnLifesChanged += LifesChanged;
    }

    protected override void OnDisable() => LifesManager.OnLifesChanged -= LifesChanged;

    // A life may come while the shop is open: the hearts follow, and a full set has nothing left to sell.
    private void LifesChanged()
    {
        ShowHearts();
        if (LifesManager.Instance is { } lives && lives.Lifes >= LifesManager.MaxLifes) Close();
    }

    /// <summary>Opens the shop; with the set full it stays shut. True when it is open.</summary>
    public static bool Open()
    {
        if (Instance is not { } shop || LifesManager.Instance is not { } lives) return false;
        if (lives.Lifes >= LifesManager.MaxLifes) return false;
        PopupStack.Show(shop.gameObject);
        Log.Info($"LifeShop.Open() :: the life shop opens with {lives.Lifes} lives");
        return true;
    }

    public static void Close() => Instance?.GetComponent<AnimationEventManager>()?.CloseMenu();

    /// <summary>The refill button: every life for <paramref name="price"/> coins.</summary>
    public void BuyLife(int price)
    {
        if (!Pay(price)) return;
        LifesManager.Instance?.RestoreLifes();
        Close();
    }

    /// <summary>The buy-one button.</summary>
    public void BuyOneLife()
    {
        if (!Pay(CostOfOne)) return;
        LifesManager.Instance?.AddLife(1);
        Close();
    }

    public void BuyRefill() => BuyLife(CostIfRefill);

    /// <summary>The video button: a life after a video watched to the end.</summary>
    public void ShowAds()
    {
        InitScript.Instance?.ShowAds(MenuName);
        Close();
    }

    private static bool Pay(int price)
    {
        AudioManager.Play(InitScript.ClickSound);
        if (LifesManager.Instance is not { } lives || lives.Lifes >= LifesManager.MaxLifes)
        {
            Log.Info("LifeShop.Pay() :: the set of lives is full; nothing is bought");
            return false;
        }
        if (InitScript.Instance is { } wallet && wallet.SpendGems(price)) return true;
        GemsShop.Open();
        return false;
    }

    private void ShowHearts()
    {
        var owned = LifesManager.Instance?.Lifes ?? 0;
        for (var i = 0; i < hearts.Length; i++) hearts[i].sprite = i < owned ? redHearthSprite : emptyHearthSprite;
    }
}
