using System.Globalization;
using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Services;
using Fondara.Game.Session;
using Fondara.Game.Store;

namespace Fondara.Game.Content;

/// <summary>The popups of the wallet: the life shop "LiveShop", the coin shop "GemsShop" and the reward popup "Reward".</summary>
public static class WalletPopups
{
    private const float HeartSize = 72f;
    private static readonly Color Face = new(0.16f, 0.12f, 0.32f, 0.97f);
    private static readonly Color Gold = new(1f, 0.79f, 0.16f);
    private static readonly Color Mint = new(0.24f, 0.8f, 0.35f);
    private static readonly Color Sky = new(0.35f, 0.72f, 0.96f);

    /// <summary>The popups; the life shop's countdown mirrors <paramref name="countdown"/>.</summary>
    public static void Build(Transform parent, Text countdown)
    {
        BuildLifeShop(parent, countdown);
        BuildGemsShop(parent);
        BuildReward(parent);
    }

    private static void BuildLifeShop(Transform parent, Text source)
    {
        var go = Panel(parent, LifeShop.MenuName, "Lives", new Vector2(600f, 500f));
        var shop = go.AddComponent<LifeShop>();
        var hearts = new Image[LifesManager.MaxLifes];
        for (var i = 0; i < hearts.Length; i++)
            hearts[i] = Picture(go.transform, "Heart" + (i + 1), WalletSprites.HeartEmpty, new Vector2((i - 2) * 90f, 110f), HeartSize);
        shop.hearts = hearts;
        UiParts.Label(go.transform, "Next life in", 24f, new Vector2(-60f, 40f), false, 200f).color = new Color(1f, 1f, 1f, 0.75f);
        var countdown = UiParts.Label(go.transform, "", 30f, new Vector2(80f, 40f), true, 120f);
        countdown.gameObject.name = "Countdown";
        var mirror = countdown.gameObject.AddComponent<LifeTimerDouble>();
        mirror.source = source;
        mirror.destination = countdown;
        Colored(UiParts.TextButton(go.transform, "Refill", "Refill all: " + Coins(shop.CostIfRefill), new Vector2(0f, -40f), new Vector2(420f, 76f), shop.BuyRefill), Mint);
        Colored(UiParts.TextButton(go.transform, "BuyOne", "One life: " + Coins(shop.CostOfOne), new Vector2(0f, -128f), new Vector2(420f, 76f), shop.BuyOneLife), Gold);
        VideoButton(go, "One life for a video", shop.ShowAds);
        Finish(go);
    }

    private static void BuildGemsShop(Transform parent)
    {
        var packs = CoinPacksFile.Read(Resources.LoadText(CoinPacksFile.FileResource));
        var go = Panel(parent, GemsShop.MenuName, "Coins", new Vector2(600f, 200f + packs.Count * 84f));
        var shop = go.AddComponent<GemsShop>();
        shop.packs = packs;
        var top = packs.Count * 42f - 20f;
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var y = top - i * 84f;
            Picture(go.transform, "Coin", WalletSprites.Coin, new Vector2(-220f, y), 52f);
            var amount = UiParts.Label(go.transform, pack.coins.ToString(CultureInfo.InvariantCulture) + " coins", 30f, new Vector2(-60f, y), true, 240f);
            amount.alignment = TextAlign.Left;
            Colored(UiParts.TextButton(go.transform, pack.productId, pack.price, new Vector2(180f, y), new Vector2(170f, 66f), () => shop.Buy(pack)), Mint);
        }
        shop.message = UiParts.Label(go.transform, "", 24f, new Vector2(0f, top - packs.Count * 84f + 20f), false, 540f);
        shop.message.color = Gold;
        VideoButton(go, "50 coins for a video", shop.ShowAds);
        Finish(go);
    }

    private static void BuildReward(Transform parent)
    {
        var go = Panel(parent, RewardPopup.MenuName, "Reward", new Vector2(480f, 380f));
        var popup = go.AddComponent<RewardPopup>();
        popup.picture = Picture(go.transform, "Picture", WalletSprites.Heart, new Vector2(0f, 40f), 110f);
        popup.words = UiParts.Label(go.transform, "", 32f, new Vector2(0f, -50f), true, 440f);
        Colored(UiParts.TextButton(go.transform, "Ok", "OK", new Vector2(0f, -130f), new Vector2(200f, 70f), popup.Close), Mint);
        Finish(go);
    }

    /// <summary>A popup's panel with its title and a close button, hidden, standing over the map while shown.</summary>
    private static GameObject Panel(Transform parent, string name, string title, Vector2 size)
    {
        var go = UiParts.Element(parent, name, Vector2.Zero, size);
        go.SetActive(false);
        var face = go.AddComponent<Image>();
        face.sprite = "panel";
        face.color = Face;
        go.AddComponent<MapPopup>();
        UiParts.Label(go.transform, title, 46f, new Vector2(0f, size.Y * 0.5f - 52f), true, size.X - 120f);
        var close = UiParts.TextButton(go.transform, "Close", "X", new Vector2(size.X * 0.5f - 44f, size.Y * 0.5f - 44f), new Vector2(60f, 60f), () => go.SetActive(false));
        Colored(close, new Color(0.55f, 0.45f, 0.8f));
        return go;
    }

    /// <summary>Wakes the popup's components once, then hides it.</summary>
    private static void Finish(GameObject go)
    {
        go.SetActive(true);
        go.SetActive(false);
        Menus.PopupBuilder.Attach(go, go.transform, go.GetComponent<UIRect>()!.size, null);
    }

    /// <summary>The watch-a-video button at the foot of a popup, shown only while a video is available.</summary>
    private static void VideoButton(GameObject popup, string text, Action onClick)
    {
        var button = UiParts.TextButton(popup.transform, "Video", text, new Vector2(0f, -popup.GetComponent<UIRect>()!.size.Y * 0.5f + 56f), new Vector2(420f, 70f), onClick);
        Colored(button, Sky);
        button.gameObject.SetActive(false);
        popup.AddComponent<RewardedVideoShown>().button = button.gameObject;
    }

    /// <summary>A plain picture that takes no presses.</summary>
    internal static Image Picture(Transform parent, string name, string sprite, Vector2 position, float size)
    {
        var image = UiParts.Element(parent, name, position, new Vector2(size, size)).AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    private static Button Colored(Button button, Color color)
    {
        button.GetComponent<Image>()!.color = color;
        return button;
    }

    private static string Coins(int price) => price.ToString(CultureInfo.InvariantCulture) + " coins";
}
