using Fondara.Engine;
using Fondara.Game.Meta;
using Fondara.Game.Session;
using Fondara.Game.Store;

namespace Fondara.Game.Content;

/// <summary>
/// The map's top bar: the coins with a "+" that opens the coin shop, and the lives (a heart holding the count, which
/// opens the life shop while a life is missing) with the countdown to the next one.
/// </summary>
public static class MapTopBar
{
    public const string Name = "TopBar";
    private static readonly Color Face = new(0.1f, 0.07f, 0.22f, 0.85f);

    /// <summary>Builds the bar; returns its countdown label.</summary>
    public static Text Build(Transform mapView)
    {
        var bar = UiParts.Element(mapView, Name, new Vector2(0f, -46f), new Vector2(660f, 72f));
        bar.GetComponent<UIRect>()!.anchor = new Vector2(0.5f, 1f);
        bar.AddComponent<FitInCanvas>();
        var face = bar.AddComponent<Image>();
        face.sprite = "panel";
        face.color = Face;
        face.raycastTarget = false;

        WalletPopups.Picture(bar.transform, "Coin", WalletSprites.Coin, new Vector2(-290f, 0f), 50f);
        var coins = UiParts.Label(bar.transform, "", 32f, new Vector2(-190f, 0f), true, 140f);
        coins.gameObject.name = "Coins";
        coins.gameObject.AddComponent<CoinsAmount>().label = coins;
        var plus = UiParts.TextButton(bar.transform, "AddCoins", "+", new Vector2(-90f, 0f), new Vector2(52f, 52f), OpenCoinShop);
        plus.GetComponent<Image>()!.color = new Color(0.24f, 0.8f, 0.35f);

        var heart = UiParts.Element(bar.transform, "Lives", new Vector2(120f, 0f), new Vector2(64f, 64f));
        var heartFace = heart.AddComponent<Image>();
        heartFace.sprite = WalletSprites.Heart;
        heart.AddComponent<Button>().onClick.AddListener(OpenLifeShop);
        var lives = UiParts.Label(heart.transform, "", 28f, new Vector2(0f, 3f), true, 60f);
        lives.gameObject.AddComponent<LivesAmount>().label = lives;
        var countdown = UiParts.Label(bar.transform, "", 30f, new Vector2(235f, 0f), true, 150f);
        countdown.gameObject.name = "Countdown";
        countdown.gameObject.AddComponent<LIFESAddCounter>().label = countdown;
        return countdown;
    }

    private static void OpenCoinShop()
    {
        AudioManager.Play(InitScript.ClickSound);
        GemsShop.Open();
    }

    private static void OpenLifeShop()
    {
        AudioManager.Play(InitScript.ClickSound);
        LifeShop.Open();
    }
}
