/*
 * Build assembles the result screen under the given canvas and leaves it hidden. A ResultScreen
 * component on the root receives the parts it works with: the dimmed view as its panel, the title,
 * message and score labels, the three star slots and the buttons, whose presses go to its Next,
 * Retry and Map. Texts that depend on the outcome start empty or at 0.
 */
using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>The result screen of a level, built in code on the global canvas: a dimmed view, a panel with the stars, the score and the buttons.</summary>
public static class ResultScreens
{
    public static readonly Vector2 PanelSize = new(640f, 500f);
    public static readonly Vector2 ButtonSize = new(170f, 76f);

    public static void Build(Transform canvas)
    {
        var root = new GameObject("ResultScreen");
        root.transform.SetParent(canvas, false);
        // The component sits on the root, not on the dimmed view, so its own object is not
        // switched off when that view is hidden.
        var screen = root.AddComponent<ResultScreen>();

        // Covers the whole view and takes its presses: nothing behind the result can be played.
        var dim = UiParts.Element(root.transform, "Dim", Vector2.Zero, new Vector2(8000f, 8000f));
        dim.AddComponent<Image>().color = new Color(0.05f, 0.03f, 0.12f, 0.62f);
        screen.panel = dim;

        var panel = UiParts.Element(dim.transform, "Panel", Vector2.Zero, PanelSize);
        var face = panel.AddComponent<Image>();
        face.sprite = "panel";
        face.color = new Color(0.2f, 0.13f, 0.38f);
        var rim = UiParts.Element(panel.transform, "Rim", new Vector2(0f, 150f), new Vector2(PanelSize.X - 40f, 96f));
        var band = rim.AddComponent<Image>();
        band.sprite = "panel";
        band.color = new Color(0.96f, 0.45f, 0.62f);
        band.raycastTarget = false;
        screen.title = UiParts.Label(rim.transform, "", 46f, Vector2.Zero, true, PanelSize.X - 60f);

        screen.stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var big = i == 1;
            // Slots 0, 1 and 2 land at x -130, 0 and 130; the middle one is larger and sits
            // higher, 118 at y 38 against 96 at y 22.
            screen.stars[i] = Star(panel.transform, i, new Vector2((i - 1) * 130f, big ? 38f : 22f), big ? 118f : 96f);
        }
        // The message shares the area of the stars (y 30 against 22 and 38), so the two overlap if
        // both have something to show.
        screen.message = UiParts.Label(panel.transform, "", 36f, new Vector2(0f, 30f), true, PanelSize.X - 80f);
        screen.message.color = new Color(1f, 0.93f, 0.98f);
        UiParts.Label(panel.transform, "Score", 28f, new Vector2(0f, -48f), false, 300f).color = ScoreHud.Caption;
        screen.scoreLabel = UiParts.Label(panel.transform, "0", 58f, new Vector2(0f, -94f), true, 400f);
        screen.scoreLabel.outline = new Color(0.1f, 0.06f, 0.22f);

        var y = -180f;
        // Buttons 170 wide at steps of 190 leave gaps of 20, and the row ends at 275 either side,
        // inside the panel's half width of 320.
        screen.next = UiParts.TextButton(panel.transform, "Next", "next", new Vector2(-190f, y), ButtonSize, screen.Next);
        screen.retry = UiParts.TextButton(panel.transform, "Retry", "retry", new Vector2(0f, y), ButtonSize, screen.Retry);
        screen.map = UiParts.TextButton(panel.transform, "Map", "map", new Vector2(190f, y), ButtonSize, screen.Map);
        screen.next.GetComponent<Image>()!.color = new Color(0.3f, 0.78f, 0.42f);
        screen.map.GetComponent<Image>()!.color = new Color(0.42f, 0.5f, 0.95f);
        // Hiding the dimmed view hides the panel and everything on it, since all of that is
        // parented below it.
        dim.SetActive(false);
    }

    /// <summary>A star slot: an empty star with the won one as its first child.</summary>
    private static GameObject Star(Transform panel, int i, Vector2 position, float size)
    {
        var slot = UiParts.Element(panel, "Star" + (i + 1), position, new Vector2(size, size));
        var empty = slot.AddComponent<Image>();
        empty.sprite = "star_empty";
        empty.color = new Color(1f, 1f, 1f, 0.35f);
        empty.raycastTarget = false;
        var won = UiParts.Element(slot.transform, "Won", Vector2.Zero, new Vector2(size, size));
        var face = won.AddComponent<Image>();
        face.sprite = "star_won";
        face.color = new Color(1f, 0.82f, 0.22f);
        face.raycastTarget = false;
        // The slot reads as empty until this child is activated; the empty star stays on beneath
        // it.
        won.SetActive(false);
        return slot;
    }
}
