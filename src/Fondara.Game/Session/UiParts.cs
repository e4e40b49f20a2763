/*
 * Builds interface objects in code, each placed relative to its parent. Label and TextButton both
 * start from Element, which gives the object its parent, position and size, and then add their own
 * components; TextButton also uses Label for its caption.
 */
using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Small builders for interface elements.</summary>
public static class UiParts
{
    public static GameObject Element(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.AddComponent<UIRect>().size = size;
        return go;
    }

    public static Text Label(Transform parent, string text, float fontSize, Vector2 position, bool bold = false, float width = 400f)
    {
        // The box is 1.3 times the font size high, so size 30 gets 39.
        var go = Element(parent, "Label", position, new Vector2(width, fontSize * 1.3f));
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        // Keeps the text from catching pointer hits, so a press on a caption reaches the button
        // under it.
        label.raycastTarget = false;
        label.color = Color.white;
        return label;
    }

    public static Button TextButton(Transform parent, string name, string text, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Element(parent, name, position, size);
        var face = go.AddComponent<Image>();
        face.sprite = "button";
        face.color = new Color(0.96f, 0.45f, 0.62f);
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // The caption scales with the button's height: a height of 100 gives font size 42.
        Label(go.transform, text, size.Y * 0.42f, Vector2.Zero, true, size.X);
        return button;
    }
}
