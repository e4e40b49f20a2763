using Fondara.Engine;
using Fondara.Game.Services;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The failure offer with its countdown, and the game-over pair.</summary>
public static class FailurePopups
{
    /// <summary>Seconds the failure offer waits for the player before the level is lost.</summary>
    public const float OfferSeconds = 8f;

    /// <summary>"PreFailed": continue for coins or a video while the countdown runs, or give up.</summary>
    public static GameObject BuildPreFailed(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "PreFailed", new Vector2(660f, 600f), "Out of moves!", closeButton: false);
        b.Popup.holdSeconds = OfferSeconds;
        b.Label("", 30f, new Vector2(0f, 120f)).gameObject.name = "Offer";
        var track = b.Picture("Countdown", new Vector2(0f, 62f), new Vector2(460f, 22f), new Color(1f, 1f, 1f, 0.15f));
        var bar = UiParts.Element(track.transform, "Bar", Vector2.Zero, new Vector2(460f, 22f)).AddComponent<Image>();
        bar.sprite = "panel";
        bar.color = PopupLook.Gold;
        bar.raycastTarget = false;
        b.Root.AddComponent<OfferTexts>().countdown = bar;

        var buttons = UiParts.Element(b.Panel, "Buttons", new Vector2(0f, -60f), new Vector2(600f, 300f)).transform;
        var buy = b.Button("Buy", "Continue", new Vector2(0f, 50f), PopupLook.Go, () => { }, new Vector2(380f, 84f), buttons);
        buy.onClick.AddListener(() => b.Events.BuyFailed(buy));
        var video = b.Button("Video", "Watch a video", new Vector2(0f, -50f), PopupLook.Back, b.Events.ShowAds, new Vector2(380f, 76f), buttons).gameObject;
        video.SetActive(false);
        b.Root.AddComponent<RewardedVideoShown>().button = video;
        b.Button("GiveUp", "No thanks", new Vector2(0f, -145f), PopupLook.Plain, b.Events.GiveUp, new Vector2(260f, 70f), buttons);
        b.Label("", 24f, new Vector2(0f, -262f)).gameObject.name = "Message";
        return b.Root;
    }

    /// <summary>"MenuPreGameOver": a last continue for coins; closed, the game-over popup follows.</summary>
    public static GameObject BuildMenuPreGameOver(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "MenuPreGameOver", new Vector2(600f, 420f), "Last chance");
        b.Root.AddComponent<OfferTexts>();
        b.Label("", 30f, new Vector2(0f, 40f)).gameObject.name = "Offer";
        b.Button("Play", "Continue", new Vector2(0f, -80f), PopupLook.Go, b.Events.Play, new Vector2(380f, 84f));
        b.Label("", 24f, new Vector2(0f, -160f)).gameObject.name = "Message";
        return b.Root;
    }

    /// <summary>"MenuGameOver": the word, with its sound, before the failed menu.</summary>
    public static GameObject BuildMenuGameOver(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "MenuGameOver", new Vector2(560f, 240f), null, closeButton: false);
        b.Popup.holdSeconds = PlayPopups.BannerHoldSeconds;
        b.Popup.closesAtOnce = true;
        b.Label("Game over", 64f, Vector2.Zero, true);
        return b.Root;
    }
}
