/*
 * Builds three popups under the canvas it is given, once each when the menu scene is set up, and
 * returns their roots. The builders only lay out elements and hand them to components:
 * LevelPreview and BoostInfoTexts write the real texts each time a popup is enabled, so many
 * labels start empty. Popup names matter, because AnimationEventManager picks its behaviour by
 * them.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Content;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The popups before a level: the pre-play menu, the target banner and the booster information.</summary>
public static class PlayPopups
{
    public static readonly Vector2 MenuPlaySize = new(700f, 620f);
    /// <summary>
    /// Popup adds its opening time to this, so a banner finishes 0.25 + 1.25 = 1.5 seconds after it
    /// is enabled. The game-over banner uses it too.
    /// </summary>
    public const float BannerHoldSeconds = 1.25f;

    /// <summary>"MenuPlay": the level's number, stars so far, target, pre-level boosters and play.</summary>
    public static GameObject BuildMenuPlay(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "MenuPlay", MenuPlaySize, "Level");
        var preview = b.Root.AddComponent<LevelPreview>();
        preview.title = b.Title;
        preview.stars = new GameObject[3];
        // Gives x = -96, 0, 96, with the middle star higher and larger. Index order counts:
        // LevelPreview lights star i when i is below the stars earned.
        for (var i = 0; i < 3; i++) preview.stars[i] = b.Star(i + 1, new Vector2((i - 1) * 96f, i == 1 ? 150f : 136f), i == 1 ? 92f : 76f);
        b.Label("Target", 26f, new Vector2(0f, 82f)).color = PopupLook.Faint;
        preview.icons = TargetIcons(b, 32f);
        preview.description = b.Label("", 26f, new Vector2(0f, -28f));

        // InitBoosts finds this element by the path "Image/Boosters"; under another name the
        // boosters would silently not be reset.
        var boosters = UiParts.Element(b.Panel, "Boosters", new Vector2(0f, -112f), new Vector2(520f, BoosterHud.ButtonSize));
        BoosterHud.PreLevelIcons(boosters.transform);
        var info = b.Button("Info", "?", new Vector2(300f, -112f), PopupLook.Back, b.Events.ShowInfo, new Vector2(52f, 52f));
        info.GetComponent<Image>()!.sprite = "circle";
        var coins = b.Label("", 22f, new Vector2(0f, -170f));
        coins.color = PopupLook.Faint;
        var amount = coins.gameObject.AddComponent<Meta.CoinsAmount>();
        amount.label = coins;
        amount.prefix = "Coins: ";
        b.Button("Play", "Play", new Vector2(0f, -240f), PopupLook.Go, b.Events.Play, new Vector2(280f, 84f));
        return b.Root;
    }

    /// <summary>"PrePlay": the level and its target over the board; it closes itself and play begins.</summary>
    public static GameObject BuildPrePlay(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "PrePlay", new Vector2(760f, 250f), null, closeButton: false, dimmed: false);
        b.Popup.holdSeconds = BannerHoldSeconds;
        // Finishing closes the banner and then starts play, so it must vanish without the closing
        // animation to leave the board clear.
        b.Popup.closesAtOnce = true;
        b.Root.AddComponent<HudPlacement>().overBoard = true;
        var preview = b.Root.AddComponent<LevelPreview>();
        preview.title = b.Label("", 46f, new Vector2(0f, 72f), true);
        preview.icons = TargetIcons(b, 0f);
        preview.description = b.Label("", 28f, new Vector2(0f, -78f));
        return b.Root;
    }

    /// <summary>Up to four target pictures in a row, each with its count.</summary>
    private static Image[] TargetIcons(PopupBuilder b, float y)
    {
        var icons = new Image[4];
        for (var i = 0; i < icons.Length; i++)
        {
            // All start at x = 0; LevelPreview spreads those in use and hides the rest, so two
            // targets land at -48 and 48. Targets beyond the fourth picture are not shown.
            icons[i] = b.Picture("Target" + (i + 1), new Vector2(0f, y), new Vector2(64f, 64f), Color.white, "white");
            var count = UiParts.Label(icons[i].transform, "", 24f, new Vector2(30f, -28f), true, 60f);
            count.outline = new Color(0.1f, 0.06f, 0.22f);
        }
        return icons;
    }

    /// <summary>
    /// The order is the row order, and each index pairs a booster with its icon and text.
    /// </summary>
    private static readonly BoostType[] Described = { BoostType.Packages, BoostType.Stripes, BoostType.MulticolorCandy, BoostType.Marmalade };

    /// <summary>"BoostInfo": what each pre-level booster does, as its shop describes it.</summary>
    public static GameObject BuildBoostInfo(Transform canvas)
    {
        var b = new PopupBuilder(canvas, "BoostInfo", new Vector2(760f, 580f), "Boosters");
        var texts = b.Root.AddComponent<BoostInfoTexts>();
        texts.types = Described;
        texts.texts = new Text[Described.Length];
        var y = 120f;
        for (var i = 0; i < Described.Length; i++)
        {
            b.Picture("Icon" + Described[i], new Vector2(-300f, y), new Vector2(68f, 68f), Color.white, BoostSprites.Icon(Described[i]));
            var text = b.Label("", 24f, new Vector2(50f, y), false, 600f);
            text.alignment = TextAlign.Left;
            text.rect.size = new Vector2(600f, 86f);
            texts.texts[i] = text;
            // Rows fall at 120, 24, -72 and -168; the 96 step leaves 10 units between texts 86
            // high.
            y -= 96f;
        }
        return b.Root;
    }
}
