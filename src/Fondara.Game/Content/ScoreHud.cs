using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Scoring;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The score side of the play screen, built in code: the score inside the star gauge, the best score,
/// the score popups over the board and the floating score texts.
/// </summary>
public static class ScoreHud
{
    public const float GaugeRadius = 82f;
    public static readonly Color Caption = new(1f, 1f, 1f, 0.8f);

    /// <summary>The score labels and the star gauge inside the HUD panel, centred at <paramref name="center"/>.</summary>
    public static void BuildLabels(Transform hud, Vector2 center)
    {
        var gauge = UiParts.Element(hud, "StarGauge", center, new Vector2(GaugeRadius * 2f, GaugeRadius * 2f));
        var arc = gauge.AddComponent<ArcGauge>();
        arc.radius = GaugeRadius;
        var bar = gauge.AddComponent<ProgressBarScript>();
        bar.radius = GaugeRadius;
        bar.stars = new GameObject[3];
        for (var i = 0; i < 3; i++) bar.stars[i] = Marker(gauge.transform, i);

        UiParts.Label(gauge.transform, "Score", 26f, new Vector2(0f, 22f), false, 170f).color = Caption;
        Counter(gauge.transform, "Score", 46f, new Vector2(0f, -18f), true, Color.white);
        Counter(hud, "BestScore", 22f, center + new Vector2(0f, -GaugeRadius - 30f), false, Caption);
    }

    private static Text Counter(Transform parent, string name, float size, Vector2 position, bool bold, Color color)
    {
        var label = UiParts.Label(parent, "", size, position, bold, 240f);
        label.gameObject.name = name;
        label.color = color;
        label.gameObject.AddComponent<Counter_>().label = label;
        return label;
    }

    /// <summary>A star marker on the gauge: a dim star with its lit picture as first child.</summary>
    private static GameObject Marker(Transform gauge, int i)
    {
        var marker = UiParts.Element(gauge, "Star" + (i + 1), Vector2.Zero, new Vector2(38f, 38f));
        var dim = marker.AddComponent<Image>();
        dim.sprite = "star_empty";
        dim.color = new Color(1f, 1f, 1f, 0.55f);
        dim.raycastTarget = false;
        var lit = UiParts.Element(marker.transform, "Reached", Vector2.Zero, new Vector2(38f, 38f));
        var face = lit.AddComponent<Image>();
        face.sprite = "star_won";
        face.color = new Color(1f, 0.84f, 0.25f);
        face.raycastTarget = false;
        lit.SetActive(false);
        return marker;
    }

    /// <summary>The floating score texts, on the level's canvas.</summary>
    public static void BuildFloatingTexts(Transform levelCanvas)
    {
        var root = UiParts.Element(levelCanvas, "TextScoreManager", Vector2.Zero, Vector2.Zero);
        var manager = root.AddComponent<TextScoreManager>();
        // Above the popup at the candy: the text rises on from where the popup goes.
        manager.offset = new Vector2(0f, 44f);
        manager.textRedMaterial = Material(0);
        manager.textYelloMaterial = Material(1);
        manager.textGreenMaterial = Material(2);
        manager.textPurpleMaterial = Material(3);
        manager.textBlueMaterial = Material(4);

        var template = GameObject.CreateTemplate("TextScore");
        template.AddComponent<UIRect>().size = new Vector2(120f, 40f);
        var text = template.AddComponent<Text>();
        text.fontSize = 34f;
        text.bold = true;
        text.raycastTarget = false;
        template.AddComponent<FloatingScore>().label = text;
        manager.textScore = template;
    }

    /// <summary>"CanvasScore", where the popups go, and the controller's popup template and colours.</summary>
    public static void BuildPopups(LevelManager lm)
    {
        new GameObject(LevelManager.ScoreCanvasName).AddComponent<ScorePopups>();
        var template = GameObject.CreateTemplate("PopupScore");
        var label = template.AddComponent<TextLabel>();
        label.fontSize = 0.62f;
        label.bold = true;
        label.sortingLayerName = "Overlay";
        label.outline = new Color(0.16f, 0.1f, 0.3f);
        template.AddComponent<ScorePopup>().label = label;
        lm.popupScore = template;
        lm.scoresColors = new Color[5];
        lm.scoresColorsOutline = new Color[5];
        for (var i = 0; i < 5; i++)
        {
            var m = Material(i);
            lm.scoresColors[i] = m.face;
            lm.scoresColorsOutline[i] = m.outline;
        }
    }

    /// <summary>A candy colour's lettering: a light face of the colour on a deep outline of it.</summary>
    public static TextMaterial Material(int color)
    {
        var c = CandyColorsRgb.Of(color);
        return new TextMaterial(Color.Lerp(c, Color.white, 0.35f), Color.Lerp(c, new Color(0.08f, 0.04f, 0.16f), 0.7f));
    }
}
