/*
 * Creates the interface objects once and hands back a TargetGUIGroup holding references to them;
 * no target, count or text is filled in here. Build makes the backing, then a pool of icons
 * through Icon, which calls Mark twice for its result marks, and last the score and goal labels.
 * Icons and marks start inactive, and the labels start empty, so the panel shows only its backing
 * until the group's references are put to use.
 */
using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>Builds the target panel of the level view: the goal text over a row of icons with counts and marks.</summary>
public static class TargetPanel
{
    public const int MaxIcons = 6;
    public const float Height = 108f;
    public const float IconSize = 56f;
    private const float IconY = -12f;
    private static readonly Color Caption = new(1f, 1f, 1f, 0.85f);
    private static readonly Color Badge = new(0.1f, 0.07f, 0.22f, 0.9f);

    /// <summary>The panel as a box of its own under <paramref name="parent"/>, its top at <paramref name="top"/>.</summary>
    public static TargetGUIGroup Build(Transform parent, float top)
    {
        // Positions are centres, so half the height is taken off: a top of 300 puts the centre at
        // 246.
        var root = UiParts.Element(parent, "Targets", new Vector2(0f, top - Height * 0.5f), new Vector2(TargetGUIGroup.RowWidth + 20f, Height));
        var back = root.AddComponent<Image>();
        back.sprite = "panel";
        back.color = new Color(0.1f, 0.07f, 0.22f, 0.7f);
        back.raycastTarget = false;
        var group = root.AddComponent<TargetGUIGroup>();
        group.icons = new TargetGUI[MaxIcons];
        // All icons start at the same point, x = 0, so those in use must be spread out as well as
        // activated.
        for (var i = 0; i < MaxIcons; i++) group.icons[i] = Icon(root.transform);

        var score = UiParts.Label(root.transform, "", 34f, new Vector2(0f, IconY), true, 240f);
        score.gameObject.name = "TargetScore";
        score.color = new Color(1f, 0.86f, 0.4f);
        score.gameObject.AddComponent<Counter_>().label = score;
        group.scoreTarget = score.gameObject;

        var goal = UiParts.Label(root.transform, "", 17f, new Vector2(0f, 30f), false, 240f);
        // At y = 30 this box spans 8 to 52, just inside the panel's upper edge at 54.
        goal.rect.size = new Vector2(240f, 44f);
        goal.color = Caption;
        group.description = goal;
        return group;
    }

    private static TargetGUI Icon(Transform parent)
    {
        var go = UiParts.Element(parent, "TargetIcon", new Vector2(0f, IconY), new Vector2(IconSize, IconSize));
        var icon = go.AddComponent<TargetGUI>();
        icon.image = go.AddComponent<Image>();
        icon.image.raycastTarget = false;

        // Centred on the icon's lower edge, the badge reaches 53 below the panel's centre, one
        // unit short of its bottom at 54.
        var badge = UiParts.Element(go.transform, "CountBadge", new Vector2(0f, -IconSize * 0.5f), new Vector2(48f, 26f));
        var face = badge.AddComponent<Image>();
        face.sprite = "panel";
        face.color = Badge;
        face.raycastTarget = false;
        var count = UiParts.Label(badge.transform, "", 24f, Vector2.Zero, true, 48f);
        count.gameObject.name = "TargetUIText";
        icon.counter = count.gameObject.AddComponent<Counter_>();
        icon.counter.label = count;
        icon.countBadge = badge;

        icon.check = Mark(go.transform, TargetGUI.CheckSprite);
        icon.cross = Mark(go.transform, TargetGUI.CrossSprite);
        go.SetActive(false);
        return icon;
    }

    private static GameObject Mark(Transform parent, string sprite)
    {
        // Check and cross share this spot, about 18 right of and below the icon's centre, so
        // showing both would draw one over the other.
        var go = UiParts.Element(parent, sprite, new Vector2(IconSize * 0.32f, -IconSize * 0.32f), new Vector2(32f, 32f));
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        go.SetActive(false);
        return go;
    }
}
