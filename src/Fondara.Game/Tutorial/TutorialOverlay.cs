using Fondara.Engine;
using Fondara.Game.Content;

namespace Fondara.Game.Tutorial;

/// <summary>
/// Builds the tutorial controller with its overlay: a shade that dims the board, a caption on a panel and the
/// hand, drawn in the world so that the lifted items of the move come out between the shade and the hand.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>The layer of the shade, just below the step's own.</summary>
    public const string ShadeLayer = "Overlay";
    public const string HandSprite = "tutorial_hand";
    public static readonly Vector2 HandSize = new(1.5f, 1.5f);
    public static readonly Vector2 CaptionSize = new(8.4f, 0.95f);

    /// <summary>The controller with its overlay; none when the game was launched without the guided step.</summary>
    public static TutorialManager? Build(LaunchOptions options)
    {
        if (options.NoTutorial) return null;
        var root = new GameObject("TutorialManager");
        var overlay = new GameObject("Tutorial");
        overlay.transform.SetParent(root.transform, false);

        var shade = Sprite(overlay.transform, "Shade", "white", ShadeLayer, 0, new Color(0.03f, 0.02f, 0.09f, 0.66f));

        var panel = Sprite(overlay.transform, "Caption", "panel", TutorialManager.LiftLayer, 20, new Color(0.2f, 0.13f, 0.38f, 0.96f));
        panel.size = CaptionSize;
        var label = new GameObject("Text");
        label.transform.SetParent(panel.transform, false);
        var text = label.AddComponent<TextLabel>();
        text.sortingLayerName = TutorialManager.LiftLayer;
        text.sortingOrder = 21;
        text.fontSize = 0.4f;
        text.bold = true;
        text.color = new Color(1f, 0.93f, 0.98f);

        var handSprite = Sprite(overlay.transform, "Hand", HandSprite, TutorialManager.LiftLayer, 30, Color.white);
        handSprite.size = HandSize;
        var hand = handSprite.gameObject.AddComponent<HandTutorial>();

        var manager = root.AddComponent<TutorialManager>();
        manager.tutorial = overlay;
        manager.shade = shade;
        manager.captionPanel = panel.gameObject;
        manager.text = text;
        manager.hand = hand;
        hand.tutorialManager = manager;
        overlay.SetActive(false);
        return manager;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, string sprite, string layer, int order, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.color = color;
        return sr;
    }
}
