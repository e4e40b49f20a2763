using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Tutorial;

/// <summary>Builds the help screens on the global canvas, and the "How to play" buttons of the map and the pause menu that open them.</summary>
public static class HelpScreens
{
    public static readonly Vector2 PanelSize = new(940f, 640f);
    public static readonly Vector2 ButtonSize = new(190f, 72f);
    private const float RowHeight = 88f;
    private const float IconSize = 64f;
    private const float TextLeft = -180f;

    private static readonly Color Face = new(0.2f, 0.13f, 0.38f);
    private static readonly Color Band = new(0.96f, 0.45f, 0.62f);
    private static readonly Color Ink = new(1f, 0.93f, 0.98f);
    private static readonly Color Star = new(1f, 0.79f, 0.16f);
    private static readonly Color IconBack = new(1f, 1f, 1f, 0.08f);

    /// <summary>The help screens, hidden: a popup that opens over the map or the pause menu.</summary>
    public static Tutorial Build(Transform canvas)
    {
        var root = UiParts.Element(canvas, "Tutorials", Vector2.Zero, new Vector2(8000f, 8000f));
        // Covers the whole view and takes its presses: nothing behind the help can be played.
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0.05f, 0.03f, 0.12f, 0.7f);
        var help = root.AddComponent<Tutorial>();

        var panel = UiParts.Element(root.transform, "Panel", Vector2.Zero, PanelSize);
        var face = panel.AddComponent<Image>();
        face.sprite = "panel";
        face.color = Face;
        var top = PanelSize.Y * 0.5f;
        var band = UiParts.Element(panel.transform, "Band", new Vector2(0f, top - 62f), new Vector2(PanelSize.X - 40f, 84f));
        var bandFace = band.AddComponent<Image>();
        bandFace.sprite = "panel";
        bandFace.color = Band;
        bandFace.raycastTarget = false;
        help.pageLabel = UiParts.Label(band.transform, "", 26f, new Vector2(PanelSize.X * 0.5f - 90f, 0f), true, 120f);

        help.tutorials = new GameObject[HelpPages.All.Length];
        for (var p = 0; p < HelpPages.All.Length; p++) help.tutorials[p] = BuildPage(panel.transform, band.transform, HelpPages.All[p], top);

        var y = -top + 62f;
        UiParts.TextButton(panel.transform, "Back", "Back", new Vector2(-300f, y), ButtonSize, help.Back);
        UiParts.TextButton(panel.transform, "Close", "Close", new Vector2(0f, y), ButtonSize, help.Close).GetComponent<Image>()!.color = new Color(0.42f, 0.5f, 0.95f);
        UiParts.TextButton(panel.transform, "Next", "Next", new Vector2(300f, y), ButtonSize, help.Next);
        root.SetActive(false);
        Menus.PopupBuilder.Attach(root, panel.transform, PanelSize, dim);
        return help;
    }

    /// <summary>A "How to play" button at the top right of the map.</summary>
    public static Button AddMapButton(Transform map)
    {
        // From the top right corner, under the map's top bar: in place in a window of any shape.
        var button = UiParts.TextButton(map, "HowToPlay", "How to play", new Vector2(-135f, -127f), new Vector2(230f, 70f), Tutorial.Open);
        button.GetComponent<UIRect>()!.anchor = new Vector2(1f, 1f);
        button.GetComponent<Image>()!.color = new Color(0.42f, 0.5f, 0.95f);
        return button;
    }

    private static GameObject BuildPage(Transform panel, Transform band, HelpPages.Page page, float top)
    {
        var root = UiParts.Element(panel, page.title, Vector2.Zero, PanelSize);
        // The title sits in the band; it is part of the page so that it turns with it.
        var title = UiParts.Label(root.transform, page.title, 44f, band.localPosition, true, PanelSize.X - 240f);
        title.color = Color.white;
        var y = top - 150f;
        foreach (var row in page.rows)
        {
            BuildRow(root.transform, row, y);
            y -= RowHeight;
        }
        root.SetActive(false);
        return root;
    }

    private static void BuildRow(Transform page, HelpPages.Row row, float y)
    {
        var left = TextLeft - 24f - row.sprites.Length * (IconSize + 6f);
        var back = UiParts.Element(page, "Icons", new Vector2(left + row.sprites.Length * (IconSize + 6f) * 0.5f - 3f, y), new Vector2(row.sprites.Length * (IconSize + 6f) + 10f, IconSize + 10f));
        var backFace = back.AddComponent<Image>();
        backFace.sprite = "panel";
        backFace.color = IconBack;
        backFace.raycastTarget = false;
        for (var k = 0; k < row.sprites.Length; k++)
        {
            var icon = UiParts.Element(page, row.sprites[k], new Vector2(left + k * (IconSize + 6f) + IconSize * 0.5f, y), new Vector2(IconSize, IconSize));
            var image = icon.AddComponent<Image>();
            image.sprite = row.sprites[k];
            image.raycastTarget = false;
            // The interface's star is white, for tinting.
            if (row.sprites[k] == "star") image.color = Star;
        }
        const float width = 630f;
        var text = UiParts.Label(page, row.text, 27f, new Vector2(TextLeft + width * 0.5f, y), false, width);
        text.alignment = TextAlign.Left;
        text.color = Ink;
        text.rect.size = new Vector2(width, RowHeight);
    }
}
