using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>
/// Builds a popup on a canvas: a dimmed view that takes the presses around it, a rounded panel ("Image") with a soft
/// shadow and a light top edge, a title band, an optional close button, then whatever the caller adds. The popup
/// is left switched off, with its <see cref="Popup"/>, <see cref="AnimationEventManager"/> and <see cref="MapPopup"/>.
/// <code>
/// var b = new PopupBuilder(canvas, "MenuPause", new Vector2(560f, 520f), "Paused");
/// b.Button("Play", "Resume", new Vector2(0f, -40f), PopupLook.Go, b.Events.Play);
/// </code>
/// </summary>
public sealed class PopupBuilder
{
    public GameObject Root { get; }
    /// <summary>The panel: content goes under it, placed from its centre.</summary>
    public Transform Panel { get; }
    public Vector2 Size { get; }
    public Popup Popup { get; }
    public AnimationEventManager Events { get; }
    /// <summary>The title in the band, or null without one.</summary>
    public Text? Title { get; }

    /// <param name="title">Null: no band.</param>
    /// <param name="dimmed">False for a banner that leaves the view as it is.</param>
    public PopupBuilder(Transform canvas, string name, Vector2 size, string? title, bool closeButton = true, bool dimmed = true)
    {
        Size = size;
        Root = new GameObject(name);
        // Built switched off: nothing of it runs before it is first shown.
        Root.SetActive(false);
        Root.transform.SetParent(canvas, false);
        // A dimmed popup's root is its dim, over the whole view; a banner's root is its panel, so what lays it out
        // measures the panel.
        Root.AddComponent<UIRect>().size = dimmed ? new Vector2(8000f, 8000f) : size;
        Image? dim = null;
        if (dimmed)
        {
            dim = Root.AddComponent<Image>();
            dim.color = PopupLook.Dim;
        }

        Panel = UiParts.Element(Root.transform, "Image", Vector2.Zero, size).transform;
        Picture("Shadow", new Vector2(0f, -10f), size + new Vector2(18f, 18f), PopupLook.Shadow);
        // A banner lets the presses through to the board; a popup takes those on its panel.
        Picture("Face", Vector2.Zero, size, PopupLook.Face).raycastTarget = dimmed;
        Picture("TopEdge", new Vector2(0f, size.Y * 0.5f - 9f), new Vector2(size.X - 40f, 8f), PopupLook.TopEdge);
        if (title is not null)
        {
            var band = Picture("Band", new Vector2(0f, size.Y * 0.5f - PopupLook.BandHeight * 0.5f - 18f), new Vector2(size.X - 40f, PopupLook.BandHeight), PopupLook.Band);
            Title = UiParts.Label(band.transform, title, 44f, Vector2.Zero, true, size.X - 80f - (closeButton ? PopupLook.CloseSize * 2f : 0f));
            Title.gameObject.name = "Title";
        }

        Popup = Attach(Root, Panel, size + new Vector2(18f, 28f), dim);
        Events = Root.GetComponent<AnimationEventManager>()!;
        if (closeButton) CloseButton();
    }

    /// <summary>Makes a popup of an object built elsewhere: its motion, its controller and its hold on the map.</summary>
    public static Popup Attach(GameObject root, Transform panel, Vector2 panelSize, Image? dim)
    {
        var popup = root.AddComponent<Popup>();
        popup.panel = panel;
        popup.panelSize = panelSize;
        popup.dim = dim;
        if (dim is not null && dim.color.a > 0f) popup.dimAlpha = dim.color.a;
        root.AddComponent<AnimationEventManager>();
        if (root.GetComponent<MapPopup>() is null) root.AddComponent<MapPopup>();
        return popup;
    }

    /// <summary>A picture of the rounded panel sprite that lets presses through.</summary>
    public Image Picture(string name, Vector2 position, Vector2 size, Color color, string sprite = "panel")
    {
        var image = UiParts.Element(Panel, name, position, size).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    public Text Label(string text, float fontSize, Vector2 position, bool bold = false, float? width = null)
    {
        var label = UiParts.Label(Panel, text, fontSize, position, bold, width ?? Size.X - 60f);
        label.color = PopupLook.Ink;
        return label;
    }

    public Button Button(string name, string text, Vector2 position, Color color, Action onClick, Vector2? size = null, Transform? parent = null)
    {
        var button = UiParts.TextButton(parent ?? Panel, name, text, position, size ?? PopupLook.ButtonSize, onClick);
        button.GetComponent<Image>()!.color = color;
        return button;
    }

    /// <summary>Buttons side by side along a row "Row", centred, each given as (name, text, colour, action).</summary>
    public void Row(float y, params (string name, string text, Color color, Action onClick)[] buttons)
    {
        var step = Math.Min(PopupLook.ButtonSize.X + 24f, (Size.X - 40f) / buttons.Length);
        var size = new Vector2(Math.Min(PopupLook.ButtonSize.X, step - 16f), PopupLook.ButtonSize.Y);
        var row = UiParts.Element(Panel, "Row", new Vector2(0f, y), new Vector2(step * buttons.Length, size.Y)).transform;
        foreach (var b in buttons) Button(b.name, b.text, Vector2.Zero, b.color, b.onClick, size, row);
        LayRow(row);
    }

    /// <summary>Centres the buttons of a row that are on show, one step apart.</summary>
    public static void LayRow(Transform row)
    {
        var shown = 0;
        for (var i = 0; i < row.childCount; i++) if (row.GetChild(i).gameObject.activeSelf) shown++;
        if (shown == 0) return;
        var step = row.gameObject.GetComponent<UIRect>()!.size.X / row.childCount;
        var k = 0;
        for (var i = 0; i < row.childCount; i++)
        {
            var child = row.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            child.localPosition = new Vector2((k++ - (shown - 1) * 0.5f) * step, 0f);
        }
    }

    /// <summary>A star slot "Star{n}": the empty star, with the won one as its child "Won", hidden; returns the won one.</summary>
    public GameObject Star(int n, Vector2 position, float size)
    {
        var slot = Picture("Star" + n, position, new Vector2(size, size), new Color(1f, 1f, 1f, 0.3f), "star_empty");
        var won = UiParts.Element(slot.transform, "Won", Vector2.Zero, new Vector2(size, size));
        var face = won.AddComponent<Image>();
        face.sprite = "star_won";
        face.color = PopupLook.Gold;
        face.raycastTarget = false;
        won.SetActive(false);
        return won;
    }

    /// <summary>The round close button at the top right of the panel ("Close").</summary>
    private void CloseButton()
    {
        var at = new Vector2(Size.X * 0.5f - 46f, Size.Y * 0.5f - 18f - PopupLook.BandHeight * 0.5f);
        var button = Button("Close", "✕", at, PopupLook.Back, Events.CloseMenu, new Vector2(PopupLook.CloseSize, PopupLook.CloseSize));
        button.GetComponent<Image>()!.sprite = "circle";
    }
}
