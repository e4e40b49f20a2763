using Fondara.Engine;
using Fondara.Game.Meta;
using Fondara.Game.Services;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The player's part of the scene: the player state with its lives and volume settings, the shops and the reward
/// popup on the global canvas, the map's top bar (coins, lives, countdown) and the banner of notifications.
/// </summary>
public static class WalletScene
{
    public static void Build(GameObject mapView)
    {
        var player = new GameObject("InitScript");
        player.AddComponent<InitScript>();
        player.AddComponent<LifesManager>();
        player.AddComponent<MusicBase>();
        player.AddComponent<SoundBase>();
        var global = GameObject.Find("CanvasGlobal")?.transform ?? mapView.transform;
        var countdown = MapTopBar.Build(mapView.transform);
        WalletPopups.Build(global, countdown);
        BuildBanner(global);
    }

    private static void BuildBanner(Transform parent)
    {
        var root = new GameObject("NotificationBanner");
        root.transform.SetParent(parent, false);
        var panel = UiParts.Element(root.transform, "Panel", new Vector2(0f, -130f), new Vector2(640f, 110f));
        panel.GetComponent<UIRect>()!.anchor = new Vector2(0.5f, 1f);
        var face = panel.AddComponent<Image>();
        face.sprite = "panel";
        face.color = new Color(0.1f, 0.07f, 0.22f, 0.94f);
        face.raycastTarget = false;
        var banner = root.AddComponent<NotificationBanner>();
        banner.panel = panel;
        banner.title = UiParts.Label(panel.transform, "", 30f, new Vector2(0f, 20f), true, 600f);
        banner.title.color = new Color(1f, 0.79f, 0.16f);
        banner.body = UiParts.Label(panel.transform, "", 24f, new Vector2(0f, -22f), false, 600f);
        panel.SetActive(false);
    }
}
