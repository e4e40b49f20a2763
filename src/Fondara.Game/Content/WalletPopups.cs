/*
 * Build creates three popups on one canvas, each through a PopupBuilder that supplies the root,
 * the panel and helpers for labels and buttons. Each root gets the component that runs its popup,
 * and the parts that component changes later are stored in its fields. The life shop and the coin
 * shop also share VideoButton, while the coin shop is the one whose size follows data, the list of
 * packs read from a resource.
 */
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
    /// <summary>
    /// Serves both as the distance between pack rows and as the height each pack adds to the coin
    /// shop, which keeps the two in step.
    /// </summary>
    private const float PackRow = 78f;
    private static readonly Vector2 WideButton = new(420f, 76f);
    private static readonly Color Faint = new(1f, 1f, 1f, 0.75f);

    /// <summary>The popups; the life shop's countdown mirrors <paramref name="countdown"/>.</summary>
    public static void Build(Transform canvas, Text countdown)
    {
        BuildLifeShop(canvas, countdown);
        BuildGemsShop(canvas);
        BuildReward(canvas);
    }

    private static void BuildLifeShop(Transform canvas, Text source)
    {
        var b = new PopupBuilder(canvas, LifeShop.MenuName, new Vector2(600f, 580f), "Lives");
        var shop = b.Root.AddComponent<LifeShop>();
        var hearts = new Image[LifesManager.MaxLifes];
        // The fixed 2 centres a row of five: i from 0 to 4 gives x from -180 to 180. Another
        // MaxLifes needs another offset.
        for (var i = 0; i < hearts.Length; i++)
            hearts[i] = Picture(b.Panel, "Heart" + (i + 1), WalletSprites.HeartEmpty, new Vector2((i - 2) * 90f, 115f), HeartSize);
        shop.hearts = hearts;
        b.Label("Next life in", 24f, new Vector2(-60f, 45f), false, 200f).color = Faint;
        var countdown = b.Label("", 30f, new Vector2(80f, 45f), true, 120f);
        countdown.gameObject.name = "Countdown";
        var mirror = countdown.gameObject.AddComponent<LifeTimerDouble>();
        mirror.source = source;
        mirror.destination = countdown;
        // The price is read from the shop once, while building, so a later change of the cost does
        // not reach this text.
        b.Button("Refill", "Refill all: " + Coins(shop.CostIfRefill), new Vector2(0f, -40f), PopupLook.Go, shop.BuyRefill, WideButton);
        b.Button("BuyOne", "One life: " + Coins(shop.CostOfOne), new Vector2(0f, -128f), PopupLook.Gold, shop.BuyOneLife, WideButton);
        VideoButton(b, "One life for a video", shop.ShowAds);
    }

    private static void BuildGemsShop(Transform canvas)
    {
        var packs = CoinPacksFile.Read(Resources.LoadText(CoinPacksFile.FileResource));
        // Packs are read first because their count sets the height: three packs give 260 + 3 * 78
        // = 494.
        var size = new Vector2(600f, 260f + packs.Count * PackRow);
        var b = new PopupBuilder(canvas, GemsShop.MenuName, size, "Coins");
        var shop = b.Root.AddComponent<GemsShop>();
        shop.packs = packs;
        // The first row lies 150 below the top edge. With three packs top is 97, the rows are at
        // 97, 19 and -59, and the message below them at -117.
        var top = size.Y * 0.5f - 150f;
        for (var i = 0; i < packs.Count; i++)
        {
            // A local per turn, so each button's lambda keeps its own pack; capturing i instead
            // would read its value after the loop.
            var pack = packs[i];
            var y = top - i * PackRow;
            Picture(b.Panel, "Coin", WalletSprites.Coin, new Vector2(-220f, y), 52f);
            var amount = b.Label(pack.coins.ToString(CultureInfo.InvariantCulture) + " coins", 30f, new Vector2(-60f, y), true, 240f);
            amount.alignment = TextAlign.Left;
            b.Button(pack.productId, pack.price, new Vector2(180f, y), PopupLook.Go, () => shop.Buy(pack), new Vector2(170f, 64f));
        }
        shop.message = b.Label("", 24f, new Vector2(0f, top - packs.Count * PackRow + 20f));
        shop.message.color = PopupLook.Gold;
        VideoButton(b, "50 coins for a video", shop.ShowAds);
    }

    private static void BuildReward(Transform canvas)
    {
        var b = new PopupBuilder(canvas, RewardPopup.MenuName, new Vector2(500f, 440f), "Reward");
        var popup = b.Root.AddComponent<RewardPopup>();
        popup.picture = Picture(b.Panel, "Picture", WalletSprites.Heart, new Vector2(0f, 20f), 110f);
        popup.words = b.Label("", 32f, new Vector2(0f, -70f), true);
        b.Button("Ok", "OK", new Vector2(0f, -150f), PopupLook.Go, b.Events.CloseMenu, new Vector2(200f, 70f));
    }

    /// <summary>The watch-a-video button at the foot of a popup, shown only while a video is available.</summary>
    private static void VideoButton(PopupBuilder b, string text, Action onClick)
    {
        // Measured up from the bottom edge, so it fits any popup height: 580 gives y -234.
        var button = b.Button("Video", text, new Vector2(0f, -b.Size.Y * 0.5f + 56f), PopupLook.Back, onClick, WideButton);
        button.gameObject.SetActive(false);
        // The component goes on the root because the button itself starts inactive.
        b.Root.AddComponent<RewardedVideoShown>().button = button.gameObject;
    }

    /// <summary>A plain picture that takes no presses.</summary>
    internal static Image Picture(Transform parent, string name, string sprite, Vector2 position, float size)
    {
        var image = UiParts.Element(parent, name, position, new Vector2(size, size)).AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    private static string Coins(int price) => price.ToString(CultureInfo.InvariantCulture) + " coins";
}
