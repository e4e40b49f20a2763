/*
 * Build creates the boosters' objects of a level view: it registers the blast templates, then
 * makes the shop, the bar of in-level buttons and the picture at the pointer. PreLevelIcons is a
 * separate entry that fills a row in the pre-play menu. Both make their buttons through Icon,
 * which wires a press to BoostIcon.ActivateBoost. The blasts come into play later, when
 * LevelBoosters loads them by resource name and gives each copy its square.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The boosters' part of the scene: the in-level buttons beside the board, the pre-level buttons of the pre-play menu, the
/// booster shop, the picture at the pointer and the blast templates.
/// </summary>
public static class BoosterHud
{
    public const float ButtonSize = 72f;
    private const float BadgeSize = 30f;

    /// <summary>
    /// The order is the child order BoosterBar lays out: top to bottom in landscape, and left to
    /// right, then down, in portrait. ExtraTime is absent because ExtraMoves also serves time
    /// levels, where it adds seconds.
    /// </summary>
    private static readonly BoostType[] InLevel = { BoostType.ExtraMoves, BoostType.Bomb, BoostType.ExplodeArea, BoostType.FreeMove };
    /// <summary>
    /// These are the kinds LevelBoosters.IsPreLevel accepts. One added here also needs cases in
    /// Choose, IsChosen and KindOf, or its choice is not stored.
    /// </summary>
    private static readonly BoostType[] PreLevel = { BoostType.Packages, BoostType.Stripes, BoostType.MulticolorCandy, BoostType.Marmalade };

    private static readonly Color Face = new(0.27f, 0.2f, 0.5f, 0.92f);
    private static readonly Color ArmedFace = new(1f, 0.79f, 0.16f);
    private static readonly Color BadgeColor = new(0.96f, 0.45f, 0.62f);

    public static void Build(GameObject levelView)
    {
        // Without these templates LevelBoosters would fall back to a bare object, and a blast
        // would run with no flash.
        RegisterBlasts();
        var global = GameObject.Find("CanvasGlobal") ?? levelView;
        BoostShopPopup.Build(global.transform);

        var bar = UiParts.Element(levelView.transform, "Boosters", Vector2.Zero, new Vector2(ButtonSize, ButtonSize * InLevel.Length));
        bar.AddComponent<BoosterBar>();
        // The zero position is only a start; BoosterBar places its children by index.
        foreach (var type in InLevel) Icon(bar.transform, type, Vector2.Zero);

        var cursorCanvas = new GameObject("BoostCursorCanvas");
        cursorCanvas.AddComponent<Canvas>().sortingOrder = 20;
        var cursor = UiParts.Element(cursorCanvas.transform, "BoostCursor", Vector2.Zero, new Vector2(56f, 56f));
        cursor.GetComponent<UIRect>()!.anchor = Vector2.Zero;
        var picture = cursor.AddComponent<Image>();
        // The picture sits at the pointer, so as a raycast target it would catch the presses meant
        // for what lies under it.
        picture.raycastTarget = false;
        picture.enabled = false;
        cursor.AddComponent<BoostCursor>().image = picture;
    }

    /// <summary>The pre-level booster buttons in a row, centred on <paramref name="parent"/> (the pre-play menu's).</summary>
    public static void PreLevelIcons(Transform parent)
    {
        // A step is 72 + 24 = 96, so the four buttons stand at x = -144, -48, 48 and 144,
        // symmetric about the parent.
        const float step = ButtonSize + 24f;
        for (var i = 0; i < PreLevel.Length; i++) Icon(parent, PreLevel[i], new Vector2((i - (PreLevel.Length - 1) * 0.5f) * step, 0f));
    }

    /// <summary>A booster button: its picture, the count badge, the plus, the check mark and the lock.</summary>
    private static BoostIcon Icon(Transform parent, BoostType type, Vector2 position)
    {
        var go = UiParts.Element(parent, "Boost" + type, position, new Vector2(ButtonSize, ButtonSize));
        // Stays inactive until the end of the method, so that BoostIcon becomes active only once
        // its type, images and badges are set.
        go.SetActive(false);
        // The face remains a raycast target, while the picture, shade and badge images opt out and
        // leave presses to the button.
        var face = go.AddComponent<Image>();
        face.sprite = "panel";
        face.color = Face;
        var picture = UiParts.Element(go.transform, "Picture", Vector2.Zero, new Vector2(ButtonSize * 0.78f, ButtonSize * 0.78f)).AddComponent<Image>();
        picture.sprite = BoostSprites.Icon(type);
        picture.raycastTarget = false;

        // The offset is 0.32 * 72, about 23 units right of and below the centre, so a badge of 30
        // slightly overhangs the button's corner.
        var indicator = UiParts.Element(go.transform, "Indicator", new Vector2(ButtonSize * 0.32f, -ButtonSize * 0.32f), new Vector2(BadgeSize, BadgeSize));
        var counter = Badge(indicator.transform, "Counter", BadgeColor);
        var count = UiParts.Label(counter.transform, "0", 20f, Vector2.Zero, true, BadgeSize);
        var plus = Badge(indicator.transform, "Plus", new Color(0.24f, 0.8f, 0.35f));
        UiParts.Label(plus.transform, "+", 26f, new Vector2(0f, 1f), true, BadgeSize);
        var check = Badge(indicator.transform, "Check", new Color(0.24f, 0.8f, 0.35f));
        UiParts.Label(check.transform, "✓", 22f, Vector2.Zero, true, BadgeSize);

        var lockMark = UiParts.Element(go.transform, "Lock", Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        var shade = lockMark.AddComponent<Image>();
        shade.sprite = "panel";
        shade.color = new Color(0.05f, 0.03f, 0.12f, 0.6f);
        shade.raycastTarget = false;
        lockMark.SetActive(false);

        var icon = go.AddComponent<BoostIcon>();
        icon.type = type;
        icon.face = face;
        icon.faceColor = Face;
        icon.armedColor = ArmedFace;
        icon.boostCount = count;
        icon.counter = counter;
        icon.plus = plus;
        icon.check = check;
        go.AddComponent<Button>().onClick.AddListener(icon.ActivateBoost);
        go.SetActive(true);
        return icon;
    }

    private static GameObject Badge(Transform parent, string name, Color color)
    {
        // The counter, plus and check badges share one spot and size, so they cover each other
        // whenever more than one is active.
        var badge = UiParts.Element(parent, name, Vector2.Zero, new Vector2(BadgeSize, BadgeSize));
        var image = badge.AddComponent<Image>();
        image.sprite = "circle";
        image.color = color;
        image.raycastTarget = false;
        return badge;
    }

    /// <summary>"Boosts/simple_explosion" and "Boosts/area_explosion": a flash over the cells hit, timed by <see cref="BoostAnimation"/>.</summary>
    private static void RegisterBlasts()
    {
        // The templates outlive the scene: a scene built again finds them.
        if (Resources.HasTemplate(LevelBoosters.SimpleExplosionResource)) return;
        // Both names are registered together, so the test on the first one stands for the pair.
        Resources.RegisterTemplate(LevelBoosters.SimpleExplosionResource, () => Blast("simple_explosion", BoostType.Bomb, BoostSprites.SimpleExplosion, 1.6f));
        Resources.RegisterTemplate(LevelBoosters.AreaExplosionResource, () => Blast("area_explosion", BoostType.ExplodeArea, BoostSprites.AreaExplosion, 3.6f));
    }

    private static GameObject Blast(string name, BoostType type, string sprite, float size)
    {
        var root = GameObject.CreateTemplate(name);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(size);
        sr.sortingLayerName = "Effects";
        sr.sortingOrder = 4;
        // LevelBoosters looks for this component on the copy and adds a plain one only when it is
        // missing; the copy made from here keeps its flash and size.
        var blast = root.AddComponent<BoostAnimation>();
        blast.boostType = type;
        blast.flash = sr;
        blast.flashSize = new Vector2(size);
        return root;
    }
}
