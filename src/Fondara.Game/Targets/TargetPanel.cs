using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>Builds the target panel of the level view: a caption, a row of icons with counts and marks, the goal text.</summary>
public static class TargetPanel
{
    public const int MaxIcons = 6;
    public const float IconSize = 56f;
    private static readonly Color Caption = new(1f, 1f, 1f, 0.8f);
    private static readonly Color Badge = new(0.1f, 0.07f, 0.22f, 0.85f);

    /// <summary>The panel as a box of its own under <paramref name="parent"/>, its top at <paramref name="top"/>.</summary>
    public static TargetGUIGroup Build(Transform parent, float top)
    {
        var root = UiParts.Element(parent, "Targets", new Vector2(0f, top - 90f), new Vector2(TargetGUIGroup.RowWidth + 20f, 180f));
        var back = root.AddComponent<Image>();
        back.sprite = "panel";
        back.color = new Color(0.1f, 0.07f, 0.22f, 0.7f);
        back.raycastTarget = false;
        var group = root.AddComponent<TargetGUIGroup>();
        UiParts.Label(root.transform, "Goal", 28f, new Vector2(0f, 70f), false, 240f).color = Caption;
        group.icons = new TargetGUI[MaxIcons];
        for (var i = 0; i < MaxIcons; i++) group.icons[i] = Icon(root.transform);

        var score = UiParts.Label(root.transform, "", 40f, new Vector2(0f, 18f), true, 240f);
        score.gameObject.name = "TargetScore";
        score.gameObject.AddComponent<Counter_>().label = score;
        group.scoreTarget = score.gameObject;

        var goal = UiParts.Label(root.transform, "", 20f, new Vector2(0f, -50f), false, 240f);
        goal.rect.size = new Vector2(240f, 52f);
        goal.color = Caption;
        group.description = goal;
        return group;
    }

    private static TargetGUI Icon(Transform parent)
    {
        var go = UiParts.Element(parent, "TargetIcon", new Vector2(0f, 18f), new Vector2(IconSize, IconSize));
        var icon = go.AddComponent<TargetGUI>();
        icon.image = go.AddComponent<Image>();
        icon.image.raycastTarget = false;

        var badge = UiParts.Element(go.transform, "CountBadge", new Vector2(0f, -IconSize * 0.42f), new Vector2(44f, 26f));
        var face = badge.AddComponent<Image>();
        face.sprite = "panel";
        face.color = Badge;
        face.raycastTarget = false;
        var count = UiParts.Label(badge.transform, "", 24f, Vector2.Zero, true, 44f);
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
        var go = UiParts.Element(parent, sprite, new Vector2(IconSize * 0.3f, -IconSize * 0.3f), new Vector2(34f, 34f));
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        go.SetActive(false);
        return go;
    }
}
