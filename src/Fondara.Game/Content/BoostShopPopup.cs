/*
 * Assembles the booster shop under the given canvas and hands its BoostShop component the product
 * list and the widgets to fill, which is why the title, description, price and coin labels start
 * empty here.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Menus;

namespace Fondara.Game.Content;

/// <summary>The booster shop "BoostShop": a popup with one product on offer, its price and the buy button.</summary>
public static class BoostShopPopup
{
    public static void Build(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "BoostShop", new Vector2(580f, 540f), "");
        var shop = b.Root.AddComponent<BoostShop>();
        shop.boostProducts = BoostProductsFile.Read(Resources.LoadText(BoostProductsFile.FileResource));
        shop.boostName = b.Title;
        shop.icon = b.Picture("Picture", new Vector2(0f, 95f), new Vector2(110f, 110f), Color.white, "white");
        shop.description = b.Label("", 24f, new Vector2(0f, -5f));
        shop.textPrice = b.Label("", 28f, new Vector2(0f, -70f), true, 400f);
        shop.textPrice.color = PopupLook.Gold;
        shop.coins = b.Label("", 20f, new Vector2(0f, -105f), false, 400f);
        shop.coins.color = PopupLook.Faint;
        var buy = b.Button("Buy", "Buy", new Vector2(0f, -180f), PopupLook.Go, shop.BuyBoost, new Vector2(260f, 76f));
        // Shares the button's object but is not its press handler, which is shop.BuyBoost. Its
        // booster, price and count keep their defaults of None, 0 and 1 here.
        shop.buy = buy.gameObject.AddComponent<BuyBoosterButton>();
    }
}
